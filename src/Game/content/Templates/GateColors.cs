using System.Numerics;
using Content.Figures;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>The two sides of a choice gate: warm green and gold for the good one, dark purple for the bad one.</summary>
internal static class GateColors
{
    public static readonly Material GoodFrame = new("Gate good frame", HeroinePaint.Rgb(1f, 0.8f, 0.25f));
    public static readonly Material BadFrame = new("Gate bad frame", HeroinePaint.Rgb(0.3f, 0.12f, 0.38f));
    public static readonly Material GoodPanel = new("Gate good panel", new Vector4(0.35f, 0.95f, 0.45f, 0.35f)) { Transparent = true, Unlit = true };
    public static readonly Material BadPanel = new("Gate bad panel", new Vector4(0.45f, 0.15f, 0.55f, 0.45f)) { Transparent = true, Unlit = true };
    public static readonly Vector4 GoodText = HeroinePaint.Rgb(0.55f, 1f, 0.55f);
    public static readonly Vector4 BadText = HeroinePaint.Rgb(0.8f, 0.5f, 1f);
}

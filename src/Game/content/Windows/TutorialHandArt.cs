using System.Numerics;
using System.Runtime.CompilerServices;
using Content.Figures;
using Engine.Rendering;

namespace Content.Windows;

/// <summary>
/// The tutorial's pointing hand: a cartoon hand, index finger up, the other fingers curled and the thumb across,
/// light skin in a dark outline over a soft shadow, a sleeve cuff at the wrist. Painted at the size it is drawn.
/// </summary>
internal static class TutorialHandArt
{
    public const int SIZE = 260;

    // In the picture's units (0 to 1, y down).
    private const float OUTLINE = 0.024f;
    private const float RIM_SHADE = 0.028f;
    private static readonly Vector2 ShadowOffset = new(0.035f, 0.045f);

    private static readonly Vector4 Ink = HeroinePaint.Rgb(0.25f, 0.12f, 0.2f);
    private static readonly Vector4 Skin = HeroinePaint.Rgb(1f, 0.87f, 0.76f);
    private static readonly Vector4 SkinShade = HeroinePaint.Rgb(0.95f, 0.74f, 0.64f);
    private static readonly Vector4 Nail = HeroinePaint.Rgb(1f, 0.78f, 0.82f);
    private static readonly Vector4 Cuff = HeroinePaint.Rgb(0.55f, 0.8f, 1f);
    private static readonly Vector4 CuffShade = HeroinePaint.Rgb(0.42f, 0.66f, 0.92f);
    private static readonly Vector4 Shadow = new(0.1f, 0.04f, 0.12f, 0.32f);

    private static readonly Vector2 Light = Vector2.Normalize(new Vector2(-1f, -1f));

    public static readonly Lazy<Sprite> Hand = new(() => new Sprite("TutorialHand", SIZE, SIZE, static pixels => HeroinePaint.Fill(pixels, SIZE, SIZE, Shade)));

    private enum Part
    {
        Cuff,
        Palm,
        Ring,
        Middle,
        Little,
        Thumb,
        Index,
    }

    // Back to front: each part's outline is drawn over the parts behind it.
    private static readonly Part[] Order = [Part.Cuff, Part.Palm, Part.Little, Part.Ring, Part.Middle, Part.Thumb, Part.Index];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector4 Shade(float u, float v)
    {
        var p = new Vector2(u, v);
        var color = AlphaPaint.Over(Vector4.Zero, Shadow, Soft(Hull(p - ShadowOffset), 0.03f));
        if (Hull(p) > 1f / SIZE)
            return color;
        foreach (var part in Order)
        {
            var d = Distance(part, p);
            if (d > OUTLINE + 0.01f)
                continue;
            color = AlphaPaint.Over(color, Ink, Edge(d - OUTLINE));
            color = AlphaPaint.Over(color, Tone(part, p), Edge(d));
        }
        // A rounded nail at the fingertip.
        var nail = RoundedBox(p, new Vector2(0.47f, 0.16f), new Vector2(0.04f, 0.045f), 0.035f);
        return AlphaPaint.Over(color, Nail, Edge(nail));
    }

    // Lit from the top left: the side away from the light darker, toon-style.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector4 Tone(Part part, Vector2 p)
    {
        var shaded = Distance(part, p - (Light * RIM_SHADE)) > 0f;
        return part == Part.Cuff ? (shaded ? CuffShade : Cuff) : (shaded ? SkinShade : Skin);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Hull(Vector2 p)
    {
        var d = float.MaxValue;
        foreach (var part in Order)
            d = MathF.Min(d, Distance(part, p));
        return d - OUTLINE;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Distance(Part part, Vector2 p) => part switch
    {
        Part.Index => Capsule(p, new Vector2(0.47f, 0.15f), new Vector2(0.47f, 0.56f), 0.085f),
        Part.Middle => Capsule(p, new Vector2(0.6f, 0.49f), new Vector2(0.6f, 0.6f), 0.072f),
        Part.Ring => Capsule(p, new Vector2(0.71f, 0.52f), new Vector2(0.71f, 0.62f), 0.068f),
        Part.Little => Capsule(p, new Vector2(0.8f, 0.57f), new Vector2(0.8f, 0.65f), 0.06f),
        Part.Thumb => Capsule(p, new Vector2(0.41f, 0.72f), new Vector2(0.28f, 0.58f), 0.07f),
        Part.Palm => RoundedBox(p, new Vector2(0.6f, 0.68f), new Vector2(0.23f, 0.15f), 0.12f),
        Part.Cuff => RoundedBox(p, new Vector2(0.62f, 0.87f), new Vector2(0.19f, 0.075f), 0.05f),
        _ => throw new ArgumentOutOfRangeException(nameof(part), part, "The hand has no such part."),
    };

    private static float Capsule(Vector2 p, Vector2 a, Vector2 b, float radius) => new StrokeSegment(a, b).DistanceTo(p) - radius;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float RoundedBox(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    // Coverage of a shape edge one pixel wide.
    private static float Edge(float distance) => Math.Clamp(0.5f - (distance * SIZE), 0f, 1f);

    private static float Soft(float distance, float width) => Math.Clamp(0.5f - (distance / width), 0f, 1f);
}

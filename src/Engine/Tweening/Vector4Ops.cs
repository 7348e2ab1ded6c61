/*
 * Interpolates all four components alike, alpha included, without clamping: t 1.1 carries a 0 to 1
 * channel to 1.1.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>RGBA colours and other four-component values.</summary>
internal sealed class Vector4Ops : ValueOps<Vector4>
{
    public static readonly Vector4Ops Instance = new();

    public override Vector4 Evaluate(Vector4 start, Vector4 end, float t, int increments) => start + ((end - start) * (t + increments));
}

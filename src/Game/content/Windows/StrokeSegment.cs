using System.Numerics;
using System.Runtime.CompilerServices;

namespace Content.Windows;

/// <summary>A straight piece of a drawn stroke, in pixels, with its bounds for skipping far pixels.</summary>
internal readonly record struct StrokeSegment(Vector2 A, Vector2 B)
{
    public Vector2 Min => Vector2.Min(A, B);

    public Vector2 Max => Vector2.Max(A, B);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float DistanceTo(Vector2 p)
    {
        var ab = B - A;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - A, ab) / lengthSquared, 0f, 1f);
        return Vector2.Distance(p, A + (t * ab));
    }
}

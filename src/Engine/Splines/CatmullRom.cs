using System.Numerics;

namespace Engine.Splines;

/// <summary>
/// Centripetal Catmull–Rom through a row of points: it passes through every point, does not overshoot on
/// uneven spacing and never loops within a segment. An open row gets mirrored end points, so its ends
/// leave straight toward their neighbours.
/// </summary>
internal static class CatmullRom
{
    private const float MinKnotGap = 1e-4f;

    public static int SegmentCount(int pointCount, bool closed)
    {
        if (pointCount < 2)
            return 0;
        return closed ? pointCount : pointCount - 1;
    }

    /// <summary>Position and derivative (per unit of u) at u in [0, 1] of the segment from point segment to the next.</summary>
    public static void Evaluate(ReadOnlySpan<Vector3> points, bool closed, int segment, float u, out Vector3 position, out Vector3 tangent)
    {
        var p0 = At(points, closed, segment - 1);
        var p1 = At(points, closed, segment);
        var p2 = At(points, closed, segment + 1);
        var p3 = At(points, closed, segment + 2);

        // Knot gaps are the square roots of the chord lengths; a coincident pair borrows its neighbour's gap.
        var d12 = KnotGap(p1, p2, 1f);
        var d01 = KnotGap(p0, p1, d12);
        var d23 = KnotGap(p2, p3, d12);

        var m1 = ((p1 - p0) / d01 - (p2 - p0) / (d01 + d12) + (p2 - p1) / d12) * d12;
        var m2 = ((p2 - p1) / d12 - (p3 - p1) / (d12 + d23) + (p3 - p2) / d23) * d12;

        var u2 = u * u;
        var u3 = u2 * u;
        position = ((2f * u3) - (3f * u2) + 1f) * p1
            + (u3 - (2f * u2) + u) * m1
            + ((-2f * u3) + (3f * u2)) * p2
            + (u3 - u2) * m2;
        tangent = ((6f * u2) - (6f * u)) * p1
            + ((3f * u2) - (4f * u) + 1f) * m1
            + ((-6f * u2) + (6f * u)) * p2
            + ((3f * u2) - (2f * u)) * m2;
    }

    private static float KnotGap(Vector3 a, Vector3 b, float fallback)
    {
        var gap = MathF.Sqrt(Vector3.Distance(a, b));
        return gap > MinKnotGap ? gap : fallback;
    }

    private static Vector3 At(ReadOnlySpan<Vector3> points, bool closed, int index)
    {
        var count = points.Length;
        if (closed)
            return points[((index % count) + count) % count];
        if (index < 0)
            return (2f * points[0]) - points[1];
        if (index >= count)
            return (2f * points[count - 1]) - points[count - 2];
        return points[index];
    }
}

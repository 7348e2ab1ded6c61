using System.Numerics;
using Engine.Splines;
using Engine.Testing;

namespace Engine.Tests.Splines;

/// <summary>Point sets with known geometry, and a way to put one in a test world.</summary>
internal static class SplineShapes
{
    public const float CircleRadius = 5f;

    /// <summary>Collinear along +X, unevenly spaced, 10 long.</summary>
    public static readonly Vector3[] Line = [Vector3.Zero, new(4f, 0f, 0f), new(10f, 0f, 0f)];

    /// <summary>Two equal legs, +X then +Z; mirror-symmetric about the corner.</summary>
    public static readonly Vector3[] LShape = [Vector3.Zero, new(10f, 0f, 0f), new(10f, 0f, 10f)];

    /// <summary>A square walked +X, +Z, -X, -Z; closed, it is symmetric under a half turn.</summary>
    public static readonly Vector3[] Square = [Vector3.Zero, new(10f, 0f, 0f), new(10f, 0f, 10f), new(0f, 0f, 10f)];

    /// <summary>24 points round a circle in the ground plane, starting on +X and turning toward +Z.</summary>
    public static Vector3[] Circle()
    {
        var points = new Vector3[24];
        for (var i = 0; i < points.Length; i++)
            points[i] = OnCircle(2.0 * Math.PI * i / points.Length, CircleRadius);
        return points;
    }

    public static Vector3 OnCircle(double angle, float radius) =>
        new((float)(radius * Math.Cos(angle)), 0f, (float)(radius * Math.Sin(angle)));

    public static Vector3[] Named(string name) => name switch
    {
        "line" => Line,
        "L" => LShape,
        "square" => Square,
        "circle" => Circle(),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };

    public static SplinePoint[] Points(IEnumerable<Vector3> positions) => positions.Select(p => new SplinePoint(p)).ToArray();

    public static SplineComputer Create(TestWorld world, IEnumerable<Vector3> positions, bool closed = false)
    {
        var spline = world.Create("Spline").AddComponent<SplineComputer>();
        spline.SetPoints(Points(positions));
        spline.Closed = closed;
        return spline;
    }
}

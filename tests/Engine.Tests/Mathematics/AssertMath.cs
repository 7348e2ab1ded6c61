using System.Numerics;

namespace Engine.Tests.Mathematics;

/// <summary>Tolerant comparisons for vectors, rotations and angles.</summary>
internal static class AssertMath
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-5f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-5f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    /// <summary>Same rotation, judged by where the three axes go, so q and -q count as equal.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float tolerance = 1e-4f)
    {
        Near(Vector3.Transform(Vector3.UnitX, expected), Vector3.Transform(Vector3.UnitX, actual), tolerance);
        Near(Vector3.Transform(Vector3.UnitY, expected), Vector3.Transform(Vector3.UnitY, actual), tolerance);
        Near(Vector3.Transform(Vector3.UnitZ, expected), Vector3.Transform(Vector3.UnitZ, actual), tolerance);
    }

    /// <summary>Angles equal up to whole turns.</summary>
    public static void SameAngle(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(
            Math.Abs(Math.IEEERemainder(actual - expected, 360.0)) <= tolerance,
            $"Expected {expected} degrees (mod 360), got {actual}.");
}

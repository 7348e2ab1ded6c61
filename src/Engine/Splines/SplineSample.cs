using System.Numerics;
using Engine.Mathematics;

namespace Engine.Splines;

/// <summary>
/// The curve at one place, in world space: where it is, its frame (forward along the curve, up from the
/// control points' normals), its size and colour, and how far along it is as a fraction of its length.
/// </summary>
public readonly record struct SplineSample(Vector3 Position, Quaternion Rotation, float Size, Vector4 Color, double Percent)
{
    /// <summary>A sample at the origin with no turn, for a follower that has not been placed yet.</summary>
    internal static SplineSample Origin { get; } = new(Vector3.Zero, Quaternion.Identity, 1f, Vector4.One, 0.0);

    public Vector3 Forward => Rotations.Forward(Rotation);

    public Vector3 Up => Rotations.Up(Rotation);

    public Vector3 Right => Rotations.Right(Rotation);
}

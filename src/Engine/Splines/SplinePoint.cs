using System.Numerics;
using Engine.Mathematics;

namespace Engine.Splines;

/// <summary>One control point of a spline: where the curve passes, which way is up there, its size and colour.</summary>
public readonly record struct SplinePoint
{
    public SplinePoint(Vector3 position)
        : this(position, Vector3.UnitY, 1f, Vector4.One)
    {
    }

    public SplinePoint(Vector3 position, Vector3 normal, float size, Vector4 color)
    {
        Position = position;
        Normal = normal;
        Size = size;
        Color = color;
    }

    public Vector3 Position { get; init; }

    /// <summary>The up direction of the curve at this point.</summary>
    public Vector3 Normal { get; init; }

    /// <summary>A width factor carried along the curve (for example the half-width of a road).</summary>
    public float Size { get; init; }

    public Vector4 Color { get; init; }

    /// <summary>
    /// The point between a and b at t (clamped to [0, 1]): positions, sizes and colours blend linearly and the
    /// normal (as a unit direction) turns from a's toward b's along the shortest arc.
    /// </summary>
    public static SplinePoint Lerp(in SplinePoint a, in SplinePoint b, float t)
    {
        t = MathUtil.Clamp01(t);
        var turn = Rotations.Slerp(Quaternion.Identity, Rotations.FromToRotation(a.Normal, b.Normal), t);
        return new SplinePoint(
            Vector3.Lerp(a.Position, b.Position, t),
            Vectors.Normalized(Vector3.Transform(a.Normal, turn)),
            MathUtil.LerpUnclamped(a.Size, b.Size, t),
            Vector4.Lerp(a.Color, b.Color, t));
    }
}

/*
 * Slerps from start to end and, for incremental loops, multiplies on the left by the start-to-end
 * rotation raised to the number of increments. A quarter turn with two increments therefore begins
 * half a turn further on.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>Rotations the shortest way; incremental loops repeat the rotation from start to end.</summary>
internal sealed class QuaternionOps : ValueOps<Quaternion>
{
    public static readonly QuaternionOps Instance = new();

    public override Quaternion Evaluate(Quaternion start, Quaternion end, float t, int increments)
    {
        var rotation = Quaternion.Slerp(start, end, t);
        return increments == 0 ? rotation : Power(end * Quaternion.Inverse(start), increments) * rotation;
    }

    private static Quaternion Power(Quaternion rotation, int exponent)
    {
        rotation = Quaternion.Normalize(rotation);
        // A quaternion and its negative are the same rotation; the one with W of zero or more has
        // the smaller angle, so Power repeats the short way round.
        if (rotation.W < 0f)
            rotation = -rotation;
        var halfAngle = MathF.Acos(Math.Clamp(rotation.W, -1f, 1f));
        var sin = MathF.Sin(halfAngle);
        // With almost no angle there is no usable axis, and the division below would blow up.
        if (sin < 1e-6f)
            return Quaternion.Identity;
        var axis = new Vector3(rotation.X, rotation.Y, rotation.Z) / sin;
        return Quaternion.CreateFromAxisAngle(axis, 2f * halfAngle * exponent);
    }
}

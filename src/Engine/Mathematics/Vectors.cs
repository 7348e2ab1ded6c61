using System.Numerics;

namespace Engine.Mathematics;

/// <summary>Vector helpers in the engine's left-handed, Y-up space; angles are in degrees.</summary>
public static class Vectors
{
    private const float NormalizeThreshold = 1e-5f;
    private const float ZeroLengthSquared = 1e-15f;

    /// <summary>Steps current toward target by at most maxDistanceDelta without passing it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        var toTarget = target - current;
        var distanceSquared = toTarget.LengthSquared();
        if (distanceSquared == 0f || (maxDistanceDelta >= 0f && distanceSquared <= maxDistanceDelta * maxDistanceDelta))
        {
            return target;
        }

        return current + (toTarget / MathF.Sqrt(distanceSquared) * maxDistanceDelta);
    }

    /// <summary>Steps current toward target by at most maxDistanceDelta without passing it.</summary>
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        var toTarget = target - current;
        var distanceSquared = toTarget.LengthSquared();
        if (distanceSquared == 0f || (maxDistanceDelta >= 0f && distanceSquared <= maxDistanceDelta * maxDistanceDelta))
        {
            return target;
        }

        return current + (toTarget / MathF.Sqrt(distanceSquared) * maxDistanceDelta);
    }

    /// <summary>Unsigned angle between two directions in [0, 180]; 0 when either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        // atan2 keeps small angles exact where acos of a dot product would round them to zero.
        var a = Normalized(from);
        var b = Normalized(to);
        return MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * MathUtil.Rad2Deg;
    }

    /// <summary>
    /// Angle from one direction to another, positive when the turn is clockwise seen from the tip of axis,
    /// the same sense as a positive rotation about axis.
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var angle = Angle(from, to);
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -angle : angle;
    }

    /// <summary>Angle from one 2D direction to another in (-180, 180], counter-clockwise positive with y up.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        var a = Normalized(from);
        var b = Normalized(to);
        var cross = (a.X * b.Y) - (a.Y * b.X);
        var angle = MathF.Atan2(MathF.Abs(cross), Vector2.Dot(a, b)) * MathUtil.Rad2Deg;
        return cross < 0f ? -angle : angle;
    }

    /// <summary>Projects vector onto the line along onNormal; zero when onNormal is zero.</summary>
    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        var lengthSquared = onNormal.LengthSquared();
        if (lengthSquared < ZeroLengthSquared)
        {
            return Vector3.Zero;
        }

        return onNormal * (Vector3.Dot(vector, onNormal) / lengthSquared);
    }

    /// <summary>Removes the part of vector along planeNormal.</summary>
    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal) => vector - Project(vector, planeNormal);

    /// <summary>Shortens vector to maxLength when it is longer; keeps its direction.</summary>
    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        var lengthSquared = vector.LengthSquared();
        if (lengthSquared <= maxLength * maxLength)
        {
            return vector;
        }

        return vector * (maxLength / MathF.Sqrt(lengthSquared));
    }

    /// <summary>Unit vector along vector, or zero when vector is too short to have a reliable direction.</summary>
    public static Vector3 Normalized(Vector3 vector)
    {
        var length = vector.Length();
        return length > NormalizeThreshold ? vector / length : Vector3.Zero;
    }

    /// <summary>Unit vector along vector, or zero when vector is too short to have a reliable direction.</summary>
    public static Vector2 Normalized(Vector2 vector)
    {
        var length = vector.Length();
        return length > NormalizeThreshold ? vector / length : Vector2.Zero;
    }

    /// <summary>Interpolates from a to b with t clamped to [0, 1].</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, MathUtil.Clamp01(t));
}

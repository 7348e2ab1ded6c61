using System.Numerics;
using Engine.Mathematics;

namespace Engine.Cameras;

/// <summary>
/// A camera pose with its lens: what a virtual camera computes and a brain writes to the real camera. <see cref="Aim"/>
/// is the point it aims at, when it aims at a target.
/// </summary>
public readonly record struct CameraState(Vector3 Position, Quaternion Rotation, float FieldOfView, Vector3? Aim = null)
{
    private const float MIN_AIM_DISTANCE = 1e-3f;

    /// <summary>
    /// The pose a share <paramref name="t"/> (clamped to [0, 1]) of the way from one to the other. Two poses that aim at
    /// something swing round their blended aim, keeping it in the middle of the picture; others move in a straight line
    /// and turn along the shorter arc.
    /// </summary>
    public static CameraState Lerp(in CameraState from, in CameraState to, float t)
    {
        t = MathUtil.Clamp01(t);
        var fieldOfView = MathUtil.LerpUnclamped(from.FieldOfView, to.FieldOfView, t);
        if (from.Aim is { } fromAim && to.Aim is { } toAim
            && Vector3.Distance(from.Position, fromAim) > MIN_AIM_DISTANCE && Vector3.Distance(to.Position, toAim) > MIN_AIM_DISTANCE)
        {
            return Orbit(from, fromAim, to, toAim, t, fieldOfView);
        }
        return new CameraState(
            Vector3.Lerp(from.Position, to.Position, t),
            Rotations.Slerp(from.Rotation, to.Rotation, t),
            fieldOfView);
    }

    // Round the aim: the bearing about Y turns the shorter way, height and reach change evenly, and each end's
    // own tilt off the straight look at its aim fades from one to the other, so both ends are met exactly.
    private static CameraState Orbit(in CameraState from, Vector3 fromAim, in CameraState to, Vector3 toAim, float t, float fieldOfView)
    {
        var aim = Vector3.Lerp(fromAim, toAim, t);
        var a = from.Position - fromAim;
        var b = to.Position - toAim;
        var fromBearing = MathF.Atan2(a.X, a.Z);
        var turn = MathF.IEEERemainder(MathF.Atan2(b.X, b.Z) - fromBearing, MathF.Tau);
        var bearing = fromBearing + (turn * t);
        var reach = MathUtil.LerpUnclamped(new Vector2(a.X, a.Z).Length(), new Vector2(b.X, b.Z).Length(), t);
        var (sin, cos) = MathF.SinCos(bearing);
        var position = aim + new Vector3(sin * reach, MathUtil.LerpUnclamped(a.Y, b.Y, t), cos * reach);
        var fromTilt = Quaternion.Inverse(Rotations.LookRotation(-a)) * from.Rotation;
        var toTilt = Quaternion.Inverse(Rotations.LookRotation(-b)) * to.Rotation;
        var look = aim - position;
        var rotation = (look.LengthSquared() > MIN_AIM_DISTANCE * MIN_AIM_DISTANCE ? Rotations.LookRotation(look) : Rotations.Slerp(from.Rotation, to.Rotation, t))
            * Rotations.Slerp(fromTilt, toTilt, t);
        return new CameraState(position, Quaternion.Normalize(rotation), fieldOfView, aim);
    }
}

using System.Numerics;
using Engine.Mathematics;

namespace Engine.Cameras;

/// <summary>A camera pose with its lens: what a virtual camera computes and a brain writes to the real camera.</summary>
public readonly record struct CameraState(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    /// <summary>Position and field of view interpolated, rotation along the shorter arc; t clamped to [0, 1].</summary>
    public static CameraState Lerp(in CameraState from, in CameraState to, float t)
    {
        t = MathUtil.Clamp01(t);
        return new CameraState(
            Vector3.Lerp(from.Position, to.Position, t),
            Rotations.Slerp(from.Rotation, to.Rotation, t),
            MathUtil.LerpUnclamped(from.FieldOfView, to.FieldOfView, t));
    }
}

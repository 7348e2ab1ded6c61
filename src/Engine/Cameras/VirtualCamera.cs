using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Cameras;

/// <summary>
/// A camera pose that a <see cref="CameraBrain"/> can put on the real camera. It sits at its Follow target
/// plus <see cref="FollowOffset"/> turned by the target's full rotation, and aims at its LookAt target plus
/// <see cref="LookAtOffset"/> turned the same way; without Follow it keeps its own position, without LookAt
/// its own rotation. The pose is computed in the brain's pass and written to its own transform.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    private const float MinAimDistanceSquared = 1e-8f;

    private bool _hasState;

    [field: Authored]
    public Transform? Follow { get; set; }

    [field: Authored]
    public Transform? LookAt { get; set; }

    /// <summary>Where the camera sits, in the Follow target's axes.</summary>
    [field: Authored]
    public Vector3 FollowOffset { get; set; }

    /// <summary>The aimed point, in the LookAt target's axes.</summary>
    [field: Authored]
    public Vector3 LookAtOffset { get; set; }

    /// <summary>About the seconds it takes to close 99% of a gap to the follow position; 0 follows rigidly.</summary>
    [field: Authored]
    public float PositionDamping { get; set; }

    /// <summary>About the seconds it takes to turn 99% of the way to the aim; 0 aims rigidly.</summary>
    [field: Authored]
    public float RotationDamping { get; set; }

    /// <summary>Vertical field of view of the lens, degrees.</summary>
    [field: Authored]
    public float FieldOfView { get; set; } = 60f;

    /// <summary>The enabled camera with the highest priority is live; ties go to the one enabled last.</summary>
    [field: Authored]
    public int Priority { get; set; } = 10;

    /// <summary>The pose computed in the last camera pass.</summary>
    public CameraState State { get; private set; }

    /// <summary>Orders cameras of equal priority: larger was enabled later.</summary>
    internal long EnabledOrder { get; set; }

    /// <summary>Moves to this frame's pose; the first pass after enabling jumps there without damping.</summary>
    internal void UpdateState(float deltaTime)
    {
        var follow = Follow.IsAlive() ? Follow : null;
        var lookAt = LookAt.IsAlive() ? LookAt : null;
        var position = Transform.Position;
        if (follow is not null)
        {
            var desired = follow.Position + Rotations.Rotate(follow.Rotation, FollowOffset);
            position = _hasState ? Vector3.Lerp(State.Position, desired, Damping.Factor(PositionDamping, deltaTime)) : desired;
        }

        var rotation = Transform.Rotation;
        Vector3? aimed = null;
        if (lookAt is not null)
        {
            aimed = lookAt.Position + Rotations.Rotate(lookAt.Rotation, LookAtOffset);
            var aim = aimed.Value - position;
            var current = _hasState ? State.Rotation : rotation;
            var desired = aim.LengthSquared() > MinAimDistanceSquared ? Rotations.LookRotation(aim) : current;
            rotation = _hasState ? Rotations.Slerp(current, desired, Damping.Factor(RotationDamping, deltaTime)) : desired;
        }

        State = new CameraState(position, rotation, FieldOfView, aimed);
        _hasState = true;
        if (follow is not null || lookAt is not null)
            Transform.SetPositionAndRotation(position, rotation);
    }

    /// <summary>Jumps to this frame's pose without damping.</summary>
    internal void Snap()
    {
        _hasState = false;
        UpdateState(0f);
    }

    protected internal override void OnEnable()
    {
        _hasState = false;
        State = new CameraState(Transform.Position, Transform.Rotation, FieldOfView);
        VirtualCameraSystem.For(EngineContext.Require()).Add(this);
    }

    protected internal override void OnDisable()
    {
        if (EngineContext.Current is { } context)
            VirtualCameraSystem.For(context).Remove(this);
    }
}

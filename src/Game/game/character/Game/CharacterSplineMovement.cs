using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;

namespace Game;

/// <summary>
/// Keeps the heroine on a spline: a follower runs along it and she stands beside it, at a sideways offset
/// from -1 (left edge) to 1 (right edge) that eases toward where the steering wants it.
/// </summary>
public sealed class CharacterSplineMovement : Behaviour, ICharacterMovement
{
    [Authored] private readonly PathFollower? _targetFollower = null;
    [Authored] private readonly float _strafeSpeed = 10f;
    [Authored] private readonly float _velocityInterpolation = 0.3f;
    [Authored] private bool _isMoving;

    private float _desiredOffset;

    public float DesiredInput { get; set; }

    /// <summary>Where the steering wants her, from -1 to 1.</summary>
    public float DesiredOffset => _desiredOffset;

    /// <summary>The offset she stands at.</summary>
    public float CurrentOffset { get; private set; }

    /// <summary>Kept for callers; nothing on a spline falls.</summary>
    public bool IsAffectedByGravity { get; set; }

    /// <summary>The smoothed displacement per frame.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The last frame's displacement.</summary>
    public Vector3 RawVelocity { get; private set; }

    public Vector3 LocalVelocity => Transform.InverseTransformDirection(Velocity);

    public float StrafeMaxSpeed => _strafeSpeed;

    /// <summary>Runs the follower too, so she never stays behind it and jumps to it later.</summary>
    public bool IsMoving
    {
        get => _isMoving;
        set
        {
            if (value == _isMoving)
                return;
            _isMoving = value;
            if (value)
                StartMoving();
            else
                StopMoving();
        }
    }

    /// <summary>Levels on a spline have no jumps or flights.</summary>
    public bool MoveInAir
    {
        get => throw new NotImplementedException("The spline movement never leaves its spline.");
        set => throw new NotImplementedException("The spline movement never leaves its spline.");
    }

    public void TurnTo(Vector3 direction, float turnSpeed) => throw new NotImplementedException("The spline decides the heading.");

    public void TurnTo(Vector3 direction) => throw new NotImplementedException("The spline decides the heading.");

    /// <summary>Sets the follower running along the spline.</summary>
    public void StartMoving()
    {
        if (_targetFollower.IsAlive())
            _targetFollower.Follow = true;
    }

    /// <summary>Stops the follower where it is.</summary>
    public void StopMoving()
    {
        if (_targetFollower.IsAlive())
            _targetFollower.Follow = false;
        Velocity = Vector3.Zero;
    }

    protected override void Start()
    {
        Place();
        if (_isMoving)
            StartMoving();
        else
            StopMoving();
    }

    protected override void Update() => _desiredOffset = Math.Clamp(_desiredOffset + DesiredInput, -1f, 1f);

    protected override void LateUpdate()
    {
        if (!_isMoving)
            return;
        CurrentOffset = MathUtil.MoveTowards(CurrentOffset, _desiredOffset, _strafeSpeed * Time.DeltaTime);
        var old = Transform.Position;
        Place();
        RawVelocity = Transform.Position - old;
        Velocity = Vector3.Lerp(Velocity, RawVelocity, _velocityInterpolation);
    }

    private void Place()
    {
        if (!_targetFollower.IsAlive())
            return;
        var anchor = _targetFollower.Transform;
        var offset = Vector3.Transform(Vector3.UnitX * (CurrentOffset * _targetFollower.MaxOffset), anchor.Rotation);
        Transform.SetPositionAndRotation(anchor.Position + offset, anchor.Rotation);
    }
}

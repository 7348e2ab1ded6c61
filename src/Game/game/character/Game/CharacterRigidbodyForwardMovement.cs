using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Timing;
using Engine.Tweening;

namespace Game;

/// <summary>
/// Runs the heroine forward on her physics body and steers her sideways. The body's velocity is written
/// in full every physics step, so falling comes from the movement's own vertical speed.
/// </summary>
public sealed class CharacterRigidbodyForwardMovement : Behaviour, ICharacterMovement
{
    /// <summary>The physics step the sideways term is tuned for.</summary>
    public const float CONSTANT_TIMESTEP = 0.02f;

    private const float PROBE_LIFT = 0.1f;
    private const float PROBE_LENGTH = 0.3f;
    private const float GROUND_PRESS_SPEED = -0.1f;

    [Authored] private readonly float _moveSpeed = 8f;
    [Authored] private readonly float _strafeSensitivity = 1f;
    [Authored] private readonly float _strafeMaxSpeed = 15f;
    [Authored] private readonly float _inputAcceleration = 15f;
    [Authored] private readonly float _defaultTurnTime = 1f;

    private bool _moveInAir;
    private bool _inPit;
    private bool _isMoving;
    private float _currentInputSpeed;
    private float _currentVerticalSpeed;
    private Tween? _turnTween;
    private RigidBody? _rigidbody;
    private Collider? _collider;

    /// <summary>The body on her root; looked up on first use, so the order in which her parts are added does not matter.</summary>
    public RigidBody Rigidbody =>
        _rigidbody.IsAlive() ? _rigidbody : _rigidbody = GetComponent<RigidBody>() ?? throw new InvalidOperationException($"{Name} has no physics body.");

    public Collider Collider =>
        _collider.IsAlive() ? _collider : _collider = GetComponent<Collider>() ?? throw new InvalidOperationException($"{Name} has no collider.");

    /// <summary>Whether the last ground probe missed.</summary>
    public bool InAir { get; private set; }

    public float DesiredInput { get; set; }

    public bool IsStrafe { get; set; } = true;

    /// <summary>Runs forward at full speed without a finger on the screen, in the air too.</summary>
    public bool AutoMove { get; set; }

    public bool IsAffectedByGravity { get; set; } = true;

    public Vector3 Velocity { get; private set; }

    /// <summary>The sum of what track zones add on top of running; each adds its share and later takes it back.</summary>
    public Vector3 AdditionalVelocity { get; set; }

    /// <summary>
    /// How many times every push has been cleared at once; a share added before a clear is already gone and is
    /// not taken back again.
    /// </summary>
    public int AdditionalVelocityClears { get; private set; }

    /// <summary>Clears every push at once.</summary>
    public void ClearAdditionalVelocity()
    {
        AdditionalVelocity = Vector3.Zero;
        AdditionalVelocityClears++;
    }

    public Vector3 LocalVelocity => Transform.InverseTransformDirection(Velocity);

    public float StrafeMaxSpeed => _strafeMaxSpeed;

    public bool IsMoving
    {
        get => _isMoving || AutoMove;
        set => _isMoving = value;
    }

    public bool MoveInAir
    {
        get => _moveInAir || !InAir;
        set => _moveInAir = value;
    }

    /// <summary>Frees the body's height (true) or freezes it (false).</summary>
    public void UseY(bool value)
    {
        var body = Rigidbody;
        body.Constraints = value
            ? body.Constraints & ~RigidbodyConstraints.FreezePositionY
            : body.Constraints | RigidbodyConstraints.FreezePositionY;
    }

    public void ResetVelocity() => _currentInputSpeed = 0f;

    public void TurnTo(Vector3 direction) => TurnTo(direction, _defaultTurnTime);

    /// <summary>Turns the body, in the physics step, to look along the horizontal part of <paramref name="direction"/>.</summary>
    public void TurnTo(Vector3 direction, float turnSpeed)
    {
        var flat = direction with { Y = 0f };
        // Straight up or down has no heading to turn to.
        if (flat.LengthSquared() < 1e-8f)
            return;
        _turnTween?.Kill();
        var body = Rigidbody;
        var target = Rotations.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        _turnTween = Tweens.To(() => body.Rotation, body.MoveRotation, target, turnSpeed)
            .SetUpdate(UpdateKind.Fixed)
            .SetTarget(this);
    }

    protected override void FixedUpdate()
    {
        var body = Rigidbody;
        var step = Time.DeltaTime;
        // The transform, not the physics pose: a placement written since the last step counts at once.
        var origin = Transform.Position + (Vector3.UnitY * PROBE_LIFT);
        InAir = !Physics.Raycast(origin, -Vector3.UnitY, PROBE_LENGTH, LayerMask.Of(TrackLayers.Ground));
        _inPit = Physics.Raycast(origin, -Vector3.UnitY, PROBE_LENGTH, LayerMask.Of(TrackLayers.Pit));

        var unscaledFrame = Time.UnscaledDeltaTime;
        var targetInputSpeed = IsStrafe && unscaledFrame > 0f ? CapStrafe(DesiredInput * _strafeSensitivity / unscaledFrame) : 0f;
        _currentInputSpeed = IsStrafe ? MathUtil.MoveTowards(_currentInputSpeed, targetInputSpeed, _inputAcceleration * step) : 0f;

        var forward = Transform.Forward;
        var right = Transform.Right;
        var velocity = Vector3.Zero;
        if (IsMoving)
        {
            var runsForward = !AutoMove && (!InAir || _moveInAir || _inPit);
            if (runsForward)
                velocity += forward * _moveSpeed;
            if (IsStrafe)
                velocity += right * (CapStrafe(DesiredInput * _strafeSensitivity) / CONSTANT_TIMESTEP);
        }
        if (AutoMove)
            velocity += forward * _moveSpeed;

        _currentVerticalSpeed = !IsAffectedByGravity ? 0f
            : InAir ? _currentVerticalSpeed - (Physics.Gravity.Length() * step)
            : GROUND_PRESS_SPEED;
        body.Velocity = velocity + AdditionalVelocity + (Vector3.UnitY * _currentVerticalSpeed);
        Velocity = AdditionalVelocity + (right * _currentInputSpeed);
    }

    /// <summary>Bounds steering both ways; touch input stays far below the cap.</summary>
    private float CapStrafe(float value) => Math.Clamp(value, -_strafeMaxSpeed, _strafeMaxSpeed);
}

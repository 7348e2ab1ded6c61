using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Timing;
using Engine.Tweening;

namespace Game;

/// <summary>
/// A doll that walks to and fro across the track, <c>_maxDeviation</c> to each side of where it stands.
/// Running into it from anywhere but behind shoves the heroine back; the doll then pauses and turns back.
/// </summary>
public sealed class DollBlocking : BrickWall
{
    public const string IS_RIGHT = "IsRight";
    public const string PUNCH = "Punch";

    private const float DOLL_HIT_ANGLE = 190f;
    private const float ARRIVAL_DISTANCE = 0.1f;
    private const float HIT_TURN = 30f;
    private const float TURN_BACK_DURATION = 1f;

    [Authored] private readonly float _maxAcceleration = 3f;
    [Authored] private readonly float _maxSpeed = 5f;
    [Authored] private readonly float _maxDeviation = 5f;
    [Authored] private readonly float _hitMoveDelay = 1f;
    [Authored] private readonly bool _inverseMotion = false;
    private bool _shouldMove;
    private Vector3 _initialPosition;
    private Vector3 _targetPosition;
    private Vector3 _velocity;
    private bool _movingRight;
    private Animator? _animator;
    private RigidBody? _rb;
    private Quaternion _initialRotation;
    private Routine? _resume;

    public override float HitAngle => DOLL_HIT_ANGLE;

    /// <summary>Whether it is walking, rather than pausing after a hit.</summary>
    public bool ShouldMove => _shouldMove;

    public Vector3 TargetPosition => _targetPosition;

    public Vector3 Velocity => _velocity;

    protected override void Awake()
    {
        base.Awake();
        _shouldMove = true;
        _movingRight = _inverseMotion;
        _animator = GetComponentInChildren<Animator>(true);
        _rb = GetComponent<RigidBody>();
    }

    // Placed after creation by the level, so its pose is taken once it is in place.
    protected override void Start()
    {
        _initialPosition = Transform.Position;
        _initialRotation = Transform.Rotation;
        PickTarget();
    }

    protected override void Update()
    {
        if (Horizontal(_targetPosition - Transform.Position).Length() < ARRIVAL_DISTANCE)
            PickTarget();
    }

    protected override void FixedUpdate()
    {
        var goal = _shouldMove ? Vectors.Normalized(Horizontal(_targetPosition - Transform.Position)) * _maxSpeed : Vector3.Zero;
        _velocity = Vectors.MoveTowards(_velocity, goal, _maxAcceleration * Time.FixedDeltaTime);
        if (_rb is not null)
            _rb.Velocity = _velocity;
    }

    protected override void OnHitPlayer(Character player)
    {
        base.OnHitPlayer(player);
        _velocity = Vector3.Zero;
        if (_rb is not null)
            _rb.Velocity = Vector3.Zero;
        _animator?.SetTrigger(PUNCH);
        var toPlayer = Horizontal(player.Transform.Position - Transform.Position);
        if (toPlayer != Vector3.Zero)
            Turn(Rotations.RotateTowards(Transform.Rotation, Rotations.LookRotation(toPlayer), HIT_TURN));
        _shouldMove = false;
        // A hit during the pause starts the pause over.
        StopRoutine(_resume);
        Tweens.Kill(this);
        _resume = StartRoutine(ResumeAfterHit());
    }

    private IEnumerator ResumeAfterHit()
    {
        yield return Wait.Seconds(_hitMoveDelay);
        Tweens.To(() => Transform.Rotation, Turn, _initialRotation, TURN_BACK_DURATION).SetTarget(this);
        _shouldMove = true;
    }

    // The patrol line runs across the doll's start heading, so a turned doll still walks the same line.
    private void PickTarget()
    {
        _movingRight = !_movingRight;
        var side = Rotations.Rotate(_initialRotation * Rotations.Euler(0f, -90f, 0f), _movingRight ? Vector3.UnitZ : -Vector3.UnitZ);
        _targetPosition = _initialPosition + (side * _maxDeviation);
        _animator?.SetBool(IS_RIGHT, _movingRight);
    }

    private void Turn(Quaternion rotation)
    {
        if (_rb is not null)
            _rb.Rotation = rotation;
        else
            Transform.Rotation = rotation;
    }

    private static Vector3 Horizontal(Vector3 vector) => new(vector.X, 0f, vector.Z);
}

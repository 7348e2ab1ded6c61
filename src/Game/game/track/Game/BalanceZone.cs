using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;
using Engine.Tweening;
using Game.UI.Windows;

namespace Game;

/// <summary>
/// A balance beam: on it the heroine walks on by herself while her balance drifts away from the middle, the player
/// drags against the drift, and a lean past the limit topples her off and loses the level.
/// </summary>
public sealed class BalanceZone : Behaviour
{
    public const float START_DURATION = 0.3f;

    /// <summary>How the level's loss is described when she falls off.</summary>
    public const string FALL_DESCRIPTION = "Balancer_fall";

    private const string PLAYER_TAG = "Player";
    private const float CLAMP_SLACK = 0.05f;
    private const float FALL_TURN = 1f;
    private const float EXIT_TURN = 0.5f;
    private const float FALL_PUSH = 2f;
    private const float TOPPLE_ANGLE = 90f;
    private const int SIDE_DRAW = 100;
    private const int LEFT_DRAW_MAX = 49;

    [Authored] private float _deathDelta = 0.5f;
    [Authored] private float _skewSpeed = 1f;
    [Authored] private Curve _resistanceCurve = Curve.Linear();
    [Authored] private float _resistanceForce = 1f;
    [Authored] private readonly bool _deathPossible = true;

    private Collider? _collider;
    private Character? _character;
    private BalanceScaleWindow? _window;
    private bool _isDeath;
    private BalanceInput? _input;
    private Routine? _balancing;
    private float _currentValue;

    /// <summary>Her lean, negative to the right and positive to the left; a magnitude past the limit is a fall.</summary>
    public float CurrentValue
    {
        get => _currentValue;
        private set
        {
            var limit = _deathDelta + CLAMP_SLACK;
            _currentValue = Math.Clamp(value, -limit, limit);
            if (MathF.Abs(_currentValue) > _deathDelta)
                Fall();
        }
    }

    /// <summary>The lean past which she falls.</summary>
    public float DeathDelta => _deathDelta;

    /// <summary>A heroine is on the beam and her balance runs.</summary>
    public bool IsBalancing { get; private set; }

    internal void Setup(float deathDelta, float skewSpeed, Curve resistanceCurve, float resistanceForce)
    {
        _deathDelta = deathDelta;
        _skewSpeed = skewSpeed;
        _resistanceCurve = resistanceCurve;
        _resistanceForce = resistanceForce;
    }

    protected override void Awake()
    {
        _collider = GetComponent<Collider>();
        _input = GetComponent<BalanceInput>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_character.IsAlive() || !other.CompareTag(PLAYER_TAG) || other.GetComponent<Character>() is not { } character)
            return;
        _character = character;
        if (character.Movement is CharacterRigidbodyForwardMovement movement)
        {
            movement.IsAffectedByGravity = false;
            movement.IsStrafe = false;
            movement.AutoMove = true;
        }
        var target = EntryEnd();
        var heroine = character.Transform;
        heroine.DoMove(new Vector3(target.X, heroine.Position.Y, target.Z), START_DURATION).SetUpdate(UpdateKind.Fixed);
        character.View.Rotate = false;
        _balancing = StartRoutine(Balancing());
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (_isDeath || !_character.IsAlive() || !other.CompareTag(PLAYER_TAG) || other.GetComponent<Character>() != _character)
            return;
        StopBalancing();
        if (_character.Movement is CharacterRigidbodyForwardMovement movement)
        {
            movement.IsAffectedByGravity = true;
            movement.IsStrafe = true;
            movement.AutoMove = false;
        }
        var view = _character.View;
        view.Rotate = true;
        view.Transform.DoRotate(_character.Transform.EulerAngles, EXIT_TURN);
        view.SetBalancing(false);
        _character = null;
    }

    /// <summary>The resistance of this frame: away from the middle, by the curve at her lean; from the very middle to a random side.</summary>
    public float Resistance()
    {
        var sign = _currentValue != 0f ? MathF.Sign(_currentValue)
            : SequenceBuilder.Random.Next(0, SIDE_DRAW + 1) <= LEFT_DRAW_MAX ? -1f : 1f;
        return sign * _resistanceCurve.Evaluate(MathF.Abs(_currentValue)) * _resistanceForce;
    }

    /// <summary>Where she steps onto the beam: the middle of the collider's near end along the zone's right axis.</summary>
    private Vector3 EntryEnd()
    {
        var bounds = _collider?.Bounds ?? new Bounds(Transform.Position, Vector3.Zero);
        var size = Vector3.Transform(bounds.Size, Transform.Rotation);
        return bounds.Center - (Transform.Right * MathF.Abs(size.X) / 2f);
    }

    private IEnumerator Balancing()
    {
        yield return Wait.Seconds(START_DURATION);
        var character = _character!;
        _window = Singleton<G>.Instance?.Windows.GetOrCreateWindow<BalanceScaleWindow>();
        _window?.Show();
        character.View.SetBalancing(true);
        IsBalancing = true;
        while (!_isDeath)
        {
            var desired = _input.IsAlive() ? _input.DesiredInput : 0f;
            CurrentValue = _currentValue + ((Resistance() * Time.DeltaTime) - (desired * _skewSpeed));
            if (_isDeath)
                yield break;
            character.View.BalanceRotate(_currentValue);
            if (_window.IsAlive())
                _window.UpdateValue(_currentValue);
            yield return null;
        }
    }

    private void StopBalancing()
    {
        IsBalancing = false;
        StopRoutine(_balancing);
        _balancing = null;
        if (_window.IsAlive())
            _window.Close();
        _window = null;
    }

    private void Fall()
    {
        if (_isDeath || !_deathPossible || !_character.IsAlive())
            return;
        _isDeath = true;
        StopBalancing();
        var character = _character;
        var side = MathF.Sign(_currentValue);
        var view = character.View.Transform;
        character.Transform.Rotation = view.Rotation;
        view.LocalRotation = Quaternion.Identity;
        view.DoRotate(character.Transform.EulerAngles + new Vector3(0f, 0f, side * TOPPLE_ANGLE), FALL_TURN);
        if (character.Movement is CharacterRigidbodyForwardMovement movement)
        {
            movement.IsAffectedByGravity = true;
            movement.AdditionalVelocity = -character.Transform.Right * side * FALL_PUSH;
            movement.AutoMove = false;
            movement.IsMoving = false;
            movement.Collider.Enabled = false;
        }
        var level = GetComponentInParent<Level>(true) ?? Singleton<G>.Instance?.Game.Session.Level;
        level?.Lose(FALL_DESCRIPTION);
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;

namespace Game;

/// <summary>
/// A push along the track: adds its velocity to the heroine's for <see cref="time"/> seconds, then takes
/// exactly that share back, so pushes that overlap compose.
/// </summary>
public sealed class CharacterVelocityBooster : Behaviour
{
    private const string PAD_SOUND = "pad_boing";

    /// <summary>Seconds the push lasts.</summary>
    public float time;

    [Authored] private Vector3 _direction = -Vector3.UnitZ;
    [Authored] private float _strength = 1f;
    [Authored] private readonly bool _triggerOnce = true;

    private bool _triggered;
    private Vector3? _worldDirection;

    internal void Setup(Vector3 direction, float strength)
    {
        _direction = direction;
        _strength = strength;
    }

    /// <summary>Pushes along <paramref name="worldDirection"/> from now on instead of the trigger's own direction.</summary>
    public void ChangeDirection(Vector3 worldDirection) => _worldDirection = worldDirection;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_triggered || other.GetComponent<CharacterRigidbodyForwardMovement>() is not { } movement)
            return;
        _triggered = _triggerOnce;
        var push = (_worldDirection ?? Vector3.Transform(_direction, Transform.Rotation)) * _strength;
        movement.AdditionalVelocity += push;
        Sound.Play(PAD_SOUND);
        var clears = movement.AdditionalVelocityClears;
        // Not tied to this object: a push must be taken back even if the booster goes away meanwhile, but not
        // after a clear took it already (she would stand still, or run backwards).
        Schedule.After(time, () =>
        {
            if (movement.IsAlive() && movement.AdditionalVelocityClears == clears)
                movement.AdditionalVelocity -= push;
        });
    }
}

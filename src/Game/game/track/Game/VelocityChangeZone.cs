using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game;

/// <summary>Pushes whatever runs on the heroine's movement along its direction while it is inside, and takes exactly that push back when it leaves.</summary>
public sealed class VelocityChangeZone : Behaviour
{
    private const string PUSH_SOUND = "push_pad";

    [Authored] private Vector3 _direction = -Vector3.UnitZ;
    [Authored] private float _strength = 1f;

    private CharacterRigidbodyForwardMovement? _characterMovement;

    /// <summary>The push's direction in the zone's own axes; kept unit length.</summary>
    public Vector3 Direction
    {
        get => _direction;
        set => _direction = value.LengthSquared() > 0f ? Vector3.Normalize(value) : value;
    }

    public float Strength
    {
        get => _strength;
        set => _strength = value;
    }

    // The direction is authored in the zone's axes; from here on it is the world's.
    protected override void Start()
    {
        Direction = _direction;
        _direction = Vector3.Transform(_direction, Transform.Rotation);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_characterMovement.IsAlive() || other.GetComponent<CharacterRigidbodyForwardMovement>() is not { } movement)
            return;
        _characterMovement = movement;
        movement.AdditionalVelocity += _direction * _strength;
        Sound.Play(PUSH_SOUND);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!_characterMovement.IsAlive())
            return;
        _characterMovement.AdditionalVelocity -= _direction * _strength;
        _characterMovement = null;
    }
}

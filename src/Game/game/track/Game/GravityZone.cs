using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;

namespace Game;

/// <summary>
/// Pulls the heroine down harder while she is inside, in place of her own gravity; leaving takes the pull's vertical
/// speed away, keeps whatever pushes her along and gives her own gravity back.
/// </summary>
public sealed class GravityZone : Behaviour
{
    private const string PLAYER_TAG = "Player";
    private const string PULL_SOUND = "gravity_pad";

    [Authored] private float _acceleration = 10f;

    private CharacterRigidbodyForwardMovement? _movement;

    internal void Setup(float acceleration) => _acceleration = acceleration;

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(PLAYER_TAG))
            return;
        if (!_movement.IsAlive())
        {
            if (other.GetComponent<CharacterRigidbodyForwardMovement>() is not { } movement)
                return;
            _movement = movement;
            movement.IsAffectedByGravity = false;
            Sound.Play(PULL_SOUND);
        }
        _movement.AdditionalVelocity += -Vector3.UnitY * _acceleration * Time.FixedDeltaTime;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(PLAYER_TAG) || !_movement.IsAlive() || other.GetComponent<CharacterRigidbodyForwardMovement>() != _movement)
            return;
        _movement.AdditionalVelocity = _movement.AdditionalVelocity with { Y = 0f };
        // Without it she would run on over every later drop as if the ground were there.
        _movement.IsAffectedByGravity = true;
        _movement = null;
    }
}

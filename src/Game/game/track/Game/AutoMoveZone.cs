/*
 * Turns AutoMove on when a Player-tagged collider with the movement component enters, and off when
 * that same component leaves. The stored reference ties the two events together, and is null while
 * nobody is held.
 */
using Engine.Core;
using Engine.Physics;

namespace Game;

/// <summary>A stretch where the heroine runs on by herself, finger or not.</summary>
public sealed class AutoMoveZone : Behaviour
{
    private const string PLAYER_TAG = "Player";
    private const string WALKWAY_SOUND = "walkway";

    private CharacterRigidbodyForwardMovement? _characterMovement;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PLAYER_TAG) || other.GetComponent<CharacterRigidbodyForwardMovement>() is not { } movement)
            return;
        _characterMovement = movement;
        movement.AutoMove = true;
        Sound.Play(WALKWAY_SOUND);
    }

    protected override void OnTriggerExit(Collider other)
    {
        // An exit by a different movement, or after the stored one was destroyed, changes nothing.
        if (!other.CompareTag(PLAYER_TAG) || !_characterMovement.IsAlive() || other.GetComponent<CharacterRigidbodyForwardMovement>() != _characterMovement)
            return;
        _characterMovement.AutoMove = false;
        _characterMovement = null;
    }
}

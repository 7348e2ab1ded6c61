using Engine.Core;
using Engine.Physics;

/// <summary>Clears every push that track zones have added to the heroine's velocity.</summary>
public sealed class DisableAdditionalVelocity : Behaviour
{
    private const string PLAYER_TAG = "Player";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PLAYER_TAG) && other.GetComponent<Game.CharacterRigidbodyForwardMovement>() is { } movement)
            movement.ClearAdditionalVelocity();
    }
}

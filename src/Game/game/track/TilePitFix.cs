using Engine.Core;
using Engine.Physics;

/// <summary>Keeps the heroine running while her feet are off the ground inside it, over a gap or through a hop.</summary>
public sealed class TilePitFix : Behaviour
{
    private const string PLAYER_TAG = "Player";

    protected override void OnTriggerEnter(Collider other)
    {
        if (Movement(other) is { } movement)
            movement.MoveInAir = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Movement(other) is { } movement)
            movement.MoveInAir = false;
    }

    private static Game.ICharacterMovement? Movement(Collider other) =>
        other.CompareTag(PLAYER_TAG) ? other.GetComponent<Game.ICharacterMovement>() : null;
}

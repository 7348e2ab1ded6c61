using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game;

/// <summary>Turns the heroine who enters it to face <see cref="Direction"/>, taken in the trigger's own axes.</summary>
public sealed class CharacterTurnTrigger : Behaviour
{
    public Vector3 Direction;

    /// <summary>Seconds the turn takes.</summary>
    public float TurnTime = 1f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<Character>() is not { } character)
            return;
        var direction = Vector3.Transform(Direction, Transform.Rotation);
        if (direction.LengthSquared() > 0f)
            character.TurnTo(Vector3.Normalize(direction), TurnTime);
    }
}

using Engine.Core;
using Engine.Physics;

namespace Game;

/// <summary>Marks the heroine as inside while she is in this volume; her running state turns that into the charge at a doll.</summary>
public sealed class PlayerChargeZone : Behaviour
{
    protected override void OnTriggerEnter(Collider other) => SetInside(other, true);

    protected override void OnTriggerExit(Collider other) => SetInside(other, false);

    private static void SetInside(Collider other, bool inside)
    {
        if ((other.GetComponent<Character>() ?? other.AttachedRigidBody?.GetComponent<Character>()) is { } character)
            character.IsInChargeZone = inside;
    }
}

using Engine.Core;
using Engine.Physics;

namespace Game;

/// <summary>Passes its object's collision-enter callbacks to subscribers that are not behaviours themselves.</summary>
public sealed class CollisionEnterEvents : Behaviour
{
    public event Action<Collision>? OnEnter;

    /// <summary>The events of <paramref name="owner"/>, added on first use.</summary>
    public static CollisionEnterEvents Of(SceneObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return owner.GetComponent<CollisionEnterEvents>() ?? owner.AddComponent<CollisionEnterEvents>();
    }

    protected override void OnCollisionEnter(Collision collision) => OnEnter?.Invoke(collision);
}

using Engine.Core;

namespace Game;

/// <summary>Moves its object under the current level when it starts, so the object goes with the level.</summary>
public sealed class ParentToLevel : Behaviour
{
    protected override void Start() => Transform.SetParent(G.Instance.Game.Session.Level?.Transform, true);
}

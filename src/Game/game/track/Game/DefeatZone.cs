using Engine.Core;
using Engine.Physics;

namespace Game;

/// <summary>A volume that ends the run as a loss when the heroine gets into it, such as the floor of a pit.</summary>
public sealed class DefeatZone : Behaviour
{
    private const string PLAYER_TAG = "Player";

    /// <summary>Why the level was lost, as the loss reports it.</summary>
    public string description = "fall";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PLAYER_TAG))
            return;
        var level = GetComponentInParent<Level>(true) ?? Singleton<G>.Instance?.Game.Session.Level;
        level?.Lose(description);
    }
}

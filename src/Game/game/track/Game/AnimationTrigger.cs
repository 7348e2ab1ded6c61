/*
 * Hands the authored trigger name to the CharacterView found through an entering collider tagged
 * Player; without that tag or view nothing happens, and each new entry fires again.
 */
using Engine.Core;
using Engine.Physics;

namespace Game;

/// <summary>Fires one animator trigger on the heroine as she enters.</summary>
public sealed class AnimationTrigger : Behaviour
{
    private const string PLAYER_TAG = "Player";

    [Authored] private string _triggerName = "";

    internal void Setup(string triggerName) => _triggerName = triggerName;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PLAYER_TAG) && other.GetComponentInChildren<CharacterView>() is { } view)
            view.TriggeredAnimation(_triggerName);
    }
}

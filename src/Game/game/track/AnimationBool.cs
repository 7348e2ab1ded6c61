/*
 * Sets a named animator bool on the level's character: both trigger callbacks go through Set,
 * passing true on entry and false on exit.
 */
using Engine.Core;
using Engine.Physics;

/// <summary>Holds one animator bool of the level's heroine on while she is inside.</summary>
public sealed class AnimationBool : Behaviour
{
    private const string PLAYER_TAG = "Player";

    [Authored] private string _triggerName = "";

    internal void Setup(string triggerName) => _triggerName = triggerName;

    protected override void OnTriggerEnter(Collider other) => Set(other, true);

    protected override void OnTriggerExit(Collider other) => Set(other, false);

    private void Set(Collider other, bool value)
    {
        if (!other.CompareTag(PLAYER_TAG))
            return;
        // The collider only shows that the player touched the zone; the level above this object is
        // preferred, then the session's level.
        var level = GetComponentInParent<Level>(true) ?? Singleton<G>.Instance?.Game.Session.Level;
        if (level?.Character is { } heroine && heroine.IsAlive())
            heroine.View.TriggerBoolAnimation(_triggerName, value);
    }
}

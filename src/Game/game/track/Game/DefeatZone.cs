using Engine.Core;
using Engine.Physics;

namespace Game;

/// <summary>A volume that ends the run as a loss when the heroine gets into it, such as the floor of a pit.</summary>
public sealed class DefeatZone : Behaviour
{
    private const string PLAYER_TAG = "Player";
    private const string FALL_SOUND = "pit_fall";

    /// <summary>Why the level was lost, as the loss reports it.</summary>
    public string description = "fall";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PLAYER_TAG))
            return;
        var level = GetComponentInParent<Level>(true) ?? Singleton<G>.Instance?.Game.Session.Level;
        if (level is null || level.GameOver)
            return;
        level.Lose(description);
        // After the loss, whose sounds replace everything playing.
        Sound.Play(FALL_SOUND);
    }
}

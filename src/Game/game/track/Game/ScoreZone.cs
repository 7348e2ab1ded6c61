using Engine.Core;
using Engine.Physics;
using Engine.Timing;

namespace Game;

/// <summary>Drains (or fills) the heroine's score at a steady rate while she stays inside.</summary>
public sealed class ScoreZone : Behaviour
{
    private const string PLAYER_TAG = "Player";
    private const string ZONE_SOUND = "zone_shimmer";

    /// <summary>Score change per second of contact.</summary>
    public float deltaPerSecond = -1f;

    private CharacterScore? _scoreComponent;

    // The step she comes in is a step of contact too, so a second inside changes the score by deltaPerSecond.
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PLAYER_TAG))
            Sound.Play(ZONE_SOUND);
        Drain(other);
    }

    protected override void OnTriggerStay(Collider other) => Drain(other);

    private void Drain(Collider other)
    {
        if (!other.CompareTag(PLAYER_TAG))
            return;
        _scoreComponent ??= other.GetComponent<CharacterScore>();
        _scoreComponent?.ChangeScore(deltaPerSecond * Time.FixedDeltaTime, true);
    }
}

using Engine.Core;
using Engine.Physics;

namespace Game;

/// <summary>A one-shot score change: whatever enters first uses it up, and only the heroine is paid.</summary>
public sealed class ScoreTrigger : Behaviour
{
    private const string PLAYER_TAG = "Player";
    private const string GIFT_SOUND = "zone_shimmer";

    [Authored] private float _value;

    private bool _triggered;

    /// <summary>The score change it gives: a gift above zero, a penalty below.</summary>
    public float Value => _value;

    internal void Setup(float value) => _value = value;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_triggered)
            return;
        _triggered = true;
        if (!other.CompareTag(PLAYER_TAG) || other.GetComponent<CharacterScore>() is not { } score)
            return;
        score.ChangeScore(_value, true);
        if (_value > 0f)
            Sound.Play(GIFT_SOUND);
    }
}

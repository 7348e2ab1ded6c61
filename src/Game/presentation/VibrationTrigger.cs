using Engine.Core;
using Engine.Haptics;
using Engine.Physics;

/// <summary>A trigger zone that plays one haptic pulse when the heroine enters it.</summary>
public sealed class VibrationTrigger : Behaviour
{
    private const string PLAYER_TAG = "Player";

    [Authored]
    private HapticKind _hapticType = HapticKind.LightImpact;

    public void Setup(HapticKind hapticType) => _hapticType = hapticType;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PLAYER_TAG))
            Vibration.Vibrate(_hapticType);
    }
}

namespace Engine.Haptics;

/// <summary>The haptic pulses a device can play, in the platform's order.</summary>
public enum HapticKind
{
    Selection = 0,
    Success = 1,
    Warning = 2,
    Failure = 3,
    LightImpact = 4,
    MediumImpact = 5,
    HeavyImpact = 6,
    RigidImpact = 7,
    SoftImpact = 8,
    None = 9,
}

namespace Engine.Haptics;

/// <summary>A platform's vibration motor.</summary>
public interface IHapticsBackend
{
    /// <summary>The device can play haptics at all.</summary>
    bool IsSupported { get; }

    void Play(HapticKind kind);

    void StopAll();
}

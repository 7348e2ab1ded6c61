using Engine.Haptics;

namespace Engine.Tests.Haptics;

/// <summary>A vibration motor that writes down what it was asked to do.</summary>
internal sealed class RecordingHapticsBackend(bool supported) : IHapticsBackend
{
    public bool IsSupported { get; } = supported;

    public List<string> Calls { get; } = [];

    public void Play(HapticKind kind) => Calls.Add(kind.ToString());

    public void StopAll() => Calls.Add("StopAll");
}

using Engine.Haptics;

namespace Game.Tests.Presentation;

/// <summary>A vibration motor that writes down what it was asked to play.</summary>
internal sealed class RecordingHapticsBackend(bool supported) : IHapticsBackend
{
    public bool IsSupported { get; } = supported;

    public List<string> Calls { get; } = [];

    public void Play(HapticKind kind) => Calls.Add(kind.ToString());

    public void StopAll() => Calls.Add("StopAll");
}

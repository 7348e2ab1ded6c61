/*
 * Stands in for a real audio output in tests by turning the calls it receives into text in one
 * shared list, whose order is the order of the calls.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>Writes down every call it gets, one line each, and hands out voice handles from 100.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    private int _nextVoice = 100;

    public List<string> Calls { get; } = [];

    public int Load(AudioClip clip)
    {
        Calls.Add($"load {clip.Name}");
        // The clip's handle is the position of its load line, counted from 1: a load logged as the
        // fifth call gives 5, which later play lines show.
        return Calls.Count;
    }

    public int Play(int clip, float volume, float pitch, bool loop)
    {
        Calls.Add($"play {clip} volume {volume:0.##} pitch {pitch:0.##} loop {loop} -> {_nextVoice}");
        return _nextVoice++;
    }

    public void Stop(int voice) => Calls.Add($"stop {voice}");

    public void Pause(int voice) => Calls.Add($"pause {voice}");

    public void Resume(int voice) => Calls.Add($"resume {voice}");

    public void SetVolume(int voice, float volume) => Calls.Add($"volume {voice} {volume:0.##}");

    public void SetPitch(int voice, float pitch) => Calls.Add($"pitch {voice} {pitch:0.##}");
}

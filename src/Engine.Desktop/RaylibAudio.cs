using Engine.Audio;
using Engine.Hosting;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Sound through Raylib's audio device; installed only when the device opened. Each clip is one
/// sound; each voice plays an alias of it, so one clip can overlap itself. Raylib's sounds do not
/// loop: a looping voice that ran out is started again once a frame.
/// </summary>
internal sealed class RaylibAudio : IAudioBackend, IFrameSystem, IDisposable
{
    private readonly List<Sound> _clips = [];
    private readonly List<SoundVoice> _voices = [];

    private RaylibAudio()
    {
    }

    /// <summary>Opens the audio device; none when there is no device to play on.</summary>
    public static RaylibAudio? Open()
    {
        AlsaErrors.Silence();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new RaylibAudio() : null;
    }

    public unsafe int Load(AudioClip clip)
    {
        var pcm = new short[clip.SampleCount];
        clip.CopyPcm16(pcm);
        Sound sound;
        fixed (short* data = pcm)
        {
            // Raylib copies the samples: the wave only borrows the managed buffer and is never unloaded.
            sound = Raylib.LoadSoundFromWave(new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            });
        }
        _clips.Add(sound);
        return _clips.Count - 1;
    }

    public int Play(int clip, float volume, float pitch, bool loop)
    {
        var source = _clips[clip];
        if (!Raylib.IsSoundValid(source))
            return -1;
        var handle = RentVoice(clip);
        var voice = _voices[handle];
        voice.Loop = loop;
        voice.Playing = true;
        Raylib.SetSoundVolume(voice.Sound, volume);
        Raylib.SetSoundPitch(voice.Sound, pitch);
        Raylib.PlaySound(voice.Sound);
        return handle;
    }

    public void Stop(int voice)
    {
        if (!IsVoice(voice) || !_voices[voice].Playing)
            return;
        _voices[voice].Playing = false;
        _voices[voice].Paused = false;
        Raylib.StopSound(_voices[voice].Sound);
    }

    public void Pause(int voice)
    {
        if (!IsVoice(voice))
            return;
        _voices[voice].Paused = true;
        Raylib.PauseSound(_voices[voice].Sound);
    }

    public void Resume(int voice)
    {
        if (!IsVoice(voice))
            return;
        _voices[voice].Paused = false;
        Raylib.ResumeSound(_voices[voice].Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (IsVoice(voice))
            Raylib.SetSoundVolume(_voices[voice].Sound, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (IsVoice(voice))
            Raylib.SetSoundPitch(_voices[voice].Sound, pitch);
    }

    /// <summary>Starts looping voices again that reached their end.</summary>
    public void Run()
    {
        for (var i = 0; i < _voices.Count; i++)
        {
            var voice = _voices[i];
            if (voice.Playing && voice.Loop && !voice.Paused && !Raylib.IsSoundPlaying(voice.Sound))
                Raylib.PlaySound(voice.Sound);
        }
    }

    public void Dispose()
    {
        foreach (var voice in _voices)
            Raylib.UnloadSoundAlias(voice.Sound);
        foreach (var clip in _clips)
            Raylib.UnloadSound(clip);
        _voices.Clear();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private bool IsVoice(int voice) => (uint)voice < (uint)_voices.Count;

    /// <summary>A stopped voice of the same clip when there is one, else a new alias.</summary>
    private int RentVoice(int clip)
    {
        for (var i = 0; i < _voices.Count; i++)
        {
            if (!_voices[i].Playing && _voices[i].Clip == clip)
                return i;
        }
        _voices.Add(new SoundVoice(clip, Raylib.LoadSoundAlias(_clips[clip])));
        return _voices.Count - 1;
    }
}

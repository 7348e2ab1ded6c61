using Engine.Core;
using Engine.Hosting;

namespace Engine.Audio;

/// <summary>Plays clips: its own <see cref="Clip"/> (one at a time) and any number of one-shots over it.</summary>
public sealed class AudioSource : Behaviour
{
    private readonly AudioVoice _voice;

    public AudioSource() => _voice = new AudioVoice(this, false);

    [field: Authored]
    public AudioClip? Clip { get; set; }

    /// <summary>From 0 to 1.</summary>
    [field: Authored]
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0f, 1f);
            RefreshVolume();
        }
    } = 1f;

    /// <summary>Playback speed: 2 plays twice as fast and an octave up, and ends in half the time.</summary>
    [field: Authored]
    public float Pitch
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            field = value;
            if (EngineContext.Current is { } context)
                AudioSystem.For(context).RefreshPitch(this);
        }
    } = 1f;

    [field: Authored]
    public bool Loop { get; set; }

    /// <summary>Plays <see cref="Clip"/> whenever the source is enabled.</summary>
    [field: Authored]
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Silent, while still keeping time.</summary>
    [field: Authored]
    public bool Mute
    {
        get;
        set
        {
            field = value;
            RefreshVolume();
        }
    }

    /// <summary>Its clip is sounding (not paused), or a one-shot is.</summary>
    public bool IsPlaying => (_voice.Active && !_voice.Paused) || (EngineContext.Current is { } context && AudioSystem.For(context).HasOneShots(this));

    /// <summary>Seconds into its clip; 0 when it is not playing.</summary>
    public float Time => _voice.Active ? _voice.Position : 0f;

    /// <summary>Plays <see cref="Clip"/> from the start; nothing without a clip.</summary>
    public void Play()
    {
        if (Clip is null)
            return;
        var system = System;
        system.Stop(_voice);
        system.Start(_voice, Clip, Loop, 1f);
    }

    /// <summary>Stops its clip and every one-shot.</summary>
    public void Stop()
    {
        if (EngineContext.Current is { } context)
            AudioSystem.For(context).StopAll(this);
    }

    /// <summary>Holds its clip where it is until <see cref="UnPause"/>; one-shots play on.</summary>
    public void Pause()
    {
        if (_voice.Active)
            System.SetPaused(_voice, true);
    }

    public void UnPause()
    {
        if (_voice.Active)
            System.SetPaused(_voice, false);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever is playing, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var system = System;
        system.Start(system.RentOneShot(this), clip, false, Math.Max(volumeScale, 0f));
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    private static AudioSystem System => AudioSystem.For(EngineContext.Require());

    private void RefreshVolume()
    {
        if (EngineContext.Current is { } context)
            AudioSystem.For(context).RefreshVolume(this);
    }
}

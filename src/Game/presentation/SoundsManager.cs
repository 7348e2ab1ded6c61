using Content.Sounds;
using Engine.Audio;
using Engine.Core;
using Engine.Timing;

/// <summary>
/// "Main/SoundsManager": the clip table, with one audio player per clip on its own object. A looping clip fades out
/// when stopped and carries on when played again while it plays; a play asked for before its clip is made waits
/// for it.
/// </summary>
public sealed class SoundsManager : Behaviour
{
    /// <summary>How long a stopped loop takes to fade out: short enough to leave no gap, long enough to leave no click.</summary>
    public const float LOOP_FADE_SECONDS = 0.25f;

    public SoundClip[] sounds = [];

    private readonly List<SoundClip> _unmade = [];
    private readonly List<SoundClip> _waiting = [];
    private readonly SoundFades _fades = new();

    public IReadOnlyList<SoundClip> Clips => sounds;

    /// <summary>Starts the clip; a loop that is playing carries on (back up to its volume if it was fading out).</summary>
    internal void Play(SoundClip sound)
    {
        var source = Source(sound);
        if (source.Clip is null)
        {
            if (!_waiting.Contains(sound))
                _waiting.Add(sound);
            return;
        }
        if (sound.loop && source.IsPlaying)
        {
            _fades.FadeBack(source, LOOP_FADE_SECONDS);
            return;
        }
        _fades.Cancel(source);
        source.Play();
    }

    /// <summary>Stops the clip: a loop fades out, anything else stops at once.</summary>
    internal void Stop(SoundClip sound)
    {
        _waiting.Remove(sound);
        var source = Source(sound);
        if (sound.loop && source.IsPlaying)
        {
            _fades.FadeOut(source, LOOP_FADE_SECONDS);
            return;
        }
        _fades.Cancel(source);
        source.Stop();
    }

    /// <summary>Sounding and not on its way out, or waiting for its clip.</summary>
    internal bool IsPlaying(SoundClip sound)
        => _waiting.Contains(sound) || (Source(sound).IsPlaying && !_fades.IsFadingOut(Source(sound)));

    protected override void Awake()
    {
        foreach (var sound in sounds)
        {
            var source = SceneObject.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.Clip = sound.clip;
            source.Volume = sound.volume;
            source.Pitch = sound.pitch;
            source.Loop = sound.loop;
            sound.source = source;
            if (sound.clip is null)
                _unmade.Add(sound);
        }
        if (_unmade.Count > 0)
            SoundLibrary.MakeLaterClips();
    }

    protected override void Update()
    {
        _fades.Advance(Time.UnscaledDeltaTime);
        for (var i = _unmade.Count - 1; i >= 0; i--)
        {
            var sound = _unmade[i];
            if (!SoundLibrary.TryGetMade(sound.name, out var clip))
                continue;
            _unmade.RemoveAt(i);
            sound.clip = clip;
            Source(sound).Clip = clip;
            if (_waiting.Remove(sound))
                Play(sound);
        }
    }

    private static AudioSource Source(SoundClip sound)
        => sound.source ?? throw new InvalidOperationException("Sound " + sound.name + " has no player yet.");
}

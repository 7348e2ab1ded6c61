using Content;
using Engine.Audio;
using Engine.Core;

/// <summary>Sounds played by name from anywhere, and the global mute.</summary>
public static class Sound
{
    private static SoundsManager? _sounds;
    private static bool _isMuted;
    private static readonly Dictionary<string, string[]> _suffixNames = new(StringComparer.Ordinal);

    public static bool IsMuted => _isMuted;

    /// <summary>Whether the sounds manager is up, so that a name can be played.</summary>
    public static bool IsLoaded => _sounds.IsAlive();

    private static IReadOnlyList<SoundClip> Clips => _sounds.IsAlive() ? _sounds.Clips : [];

    // The engine has one global listener; it is ours once the sounds manager is loaded.
    private static bool HasListener => _sounds.IsAlive();

    /// <summary>Loads the sounds manager, then mutes or unmutes by the player's sound setting.</summary>
    public static async Task Init()
    {
        await LoadSounds();
        if (GameSettings.SoundIsActive)
            Unmute();
        else
            Mute();
    }

    public static void Mute()
    {
        _isMuted = true;
        if (!HasListener)
            return;
        AudioListener.Pause = true;
        AudioListener.Volume = 0f;
    }

    /// <summary>
    /// Resumes the audio. Coming out of a mute, effects started or held meanwhile are stopped first, so they
    /// do not all burst out at once; looping clips (the music) carry on where they were.
    /// </summary>
    public static void Unmute()
    {
        var wasMuted = _isMuted;
        _isMuted = false;
        if (!HasListener)
            return;
        if (wasMuted)
            StopEffects();
        AudioListener.Pause = false;
        AudioListener.Volume = 1f;
    }

    /// <summary>Plays a clip from its start; a name with no clip is only logged.</summary>
    public static void Play(string name)
    {
        var sound = TryFind(name);
        if (sound is null)
        {
            Log.Error(NotFound(name));
            return;
        }
        if (!sound.disabled)
            _sounds!.Play(sound);
    }

    /// <summary>Plays one of name1 to name(variationsCount - 1), drawn at random.</summary>
    public static void PlayRandomBySuffix(string name, int variationsCount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(variationsCount, 2);
        var sound = Find(SuffixNames(name, variationsCount)[Random.Shared.Next(1, variationsCount)]);
        if (!sound.disabled)
            Source(sound).Play();
    }

    /// <summary>Stops a clip (a loop fades out); a name with no clip is only a warning.</summary>
    public static void Stop(string name)
    {
        var sound = TryFind(name);
        if (sound is null)
        {
            Log.Warn(NotFound(name));
            return;
        }
        _sounds!.Stop(sound);
    }

    /// <summary>Stops every clip that plays or waits to; loops fade out.</summary>
    public static void StopAll()
    {
        foreach (var sound in Clips)
        {
            if (Source(sound).IsPlaying || _sounds!.IsPlaying(sound))
                _sounds!.Stop(sound);
        }
    }

    /// <summary>Playing and not fading out, or waiting for its clip to be made.</summary>
    public static bool IsPlaying(string name) => _sounds!.IsPlaying(Find(name));

    /// <summary>The clip's configured volume.</summary>
    public static float GetVolume(string name) => Find(name).volume;

    public static void SetVolume(string name, float value) => Source(Find(name)).Volume = value;

    public static void SetVolume(SoundClip clip, float value)
    {
        if (clip is null || !Clips.Contains(clip))
            throw new KeyNotFoundException("Sound not found!");
        Source(clip).Volume = value;
    }

    public static void SetPitch(string name, float pitch) => Source(Find(name)).Pitch = pitch;

    private static void StopEffects()
    {
        foreach (var sound in Clips)
        {
            if (!sound.loop)
                Source(sound).Stop();
        }
    }

    private static async Task LoadSounds()
    {
        if (_sounds.IsAlive())
            return;
        _sounds = EngineObject.FindObjectOfType<SoundsManager>() ?? await Assets.CreateImmortalAsync<SoundsManager>(ResourceCatalogue.Sounds.SOUNDS_MANAGER);
    }

    // The first match wins, so a duplicate name shadows later entries.
    private static SoundClip? TryFind(string name)
    {
        foreach (var sound in Clips)
        {
            if (sound.name == name)
                return sound;
        }
        return null;
    }

    // name0 to name(count - 1), built once per name so a pickup does not build a string.
    private static string[] SuffixNames(string name, int count)
    {
        if (_suffixNames.TryGetValue(name, out var names) && names.Length >= count)
            return names;
        names = new string[count];
        for (var i = 0; i < count; i++)
            names[i] = name + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _suffixNames[name] = names;
        return names;
    }

    private static SoundClip Find(string name) => TryFind(name) ?? throw new KeyNotFoundException(NotFound(name));

    private static AudioSource Source(SoundClip sound)
        => sound.source ?? throw new InvalidOperationException("Sound " + sound.name + " has no player yet.");

    private static string NotFound(string name) => "Sound " + name + " not found!";
}

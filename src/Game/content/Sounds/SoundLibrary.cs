using Engine.Audio;

namespace Content.Sounds;

/// <summary>Every sound the game plays by name, synthesised on first use (or ahead of it, off the main thread) and kept for the run.</summary>
public static class SoundLibrary
{
    /// <summary>The music plays quietly under the effects.</summary>
    private const float MUSIC_VOLUME = 0.35f;

    private const float EFFECT_VOLUME = 0.8f;

    private static readonly (string Name, float Volume, bool Loop, Func<string, AudioClip> Make)[] Recipes =
    [
        ("bgr_menu", MUSIC_VOLUME, true, MusicSounds.Menu),
        ("bgr_level", MUSIC_VOLUME, true, MusicSounds.Level),
        ("win", EFFECT_VOLUME, false, EffectSounds.Fanfare),
        ("lose", EFFECT_VOLUME, false, EffectSounds.Fall),
        ("tap1", EFFECT_VOLUME, false, static name => EffectSounds.Tap(name, 1)),
        ("tap2", EFFECT_VOLUME, false, static name => EffectSounds.Tap(name, 2)),
        ("tap3", EFFECT_VOLUME, false, static name => EffectSounds.Tap(name, 3)),
        ("tap4", EFFECT_VOLUME, false, static name => EffectSounds.Tap(name, 4)),
        ("tap5", EFFECT_VOLUME, false, static name => EffectSounds.Tap(name, 5)),
        ("reward_appear", EFFECT_VOLUME, false, EffectSounds.Arpeggio),
        ("pop_tap", EFFECT_VOLUME, false, EffectSounds.Click),
        ("process_begin", EFFECT_VOLUME, false, EffectSounds.Rise),
        ("window_open", EFFECT_VOLUME, false, static name => EffectSounds.Swish(name, true)),
        ("window_close", EFFECT_VOLUME, false, static name => EffectSounds.Swish(name, false)),
        ("bad_item", EFFECT_VOLUME, false, EffectSounds.Thud),
        ("wall_hit", EFFECT_VOLUME, false, EffectSounds.Crunch),
    ];

    // Every clip is deferred: its samples are synthesised when first needed, or ahead of that by PrepareInBackground.
    private static readonly Dictionary<string, AudioClip> Made = Defer();

    private static Task? _prepared;

    public static IEnumerable<string> Names => Recipes.Select(static recipe => recipe.Name);

    /// <summary>The clip table: one record per sound, with its volume and loop flag.</summary>
    public static SoundClip[] CreateClips()
        => [.. Recipes.Select(static recipe => new SoundClip { name = recipe.Name, clip = Clip(recipe.Name), volume = recipe.Volume, loop = recipe.Loop })];

    public static AudioClip Clip(string name)
        => Made.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException("Sound " + name + " not found!");

    /// <summary>Synthesises every clip on worker threads (once a run); the task ends when all are made.</summary>
    public static Task PrepareInBackground()
        => _prepared ??= Task.WhenAll(Made.Values.Select(static clip => clip.PrepareInBackground()));

    // The first recipe of a name wins.
    private static Dictionary<string, AudioClip> Defer()
    {
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var (name, _, _, make) in Recipes)
            clips.TryAdd(name, AudioClip.Deferred(name, () => make(name)));
        return clips;
    }
}

using System.Diagnostics.CodeAnalysis;
using Engine.Audio;

namespace Content.Sounds;

/// <summary>
/// Every sound the game plays by name. The effects of the first screens are made on worker threads from the
/// program's start, and at the latest when the table is built; the effects of the run's pads, finishes and shops, then the music loops, which
/// take far longer, are made on a worker thread once the sounds manager wakes, so neither the boot nor a frame of
/// play waits for them.
/// </summary>
public static class SoundLibrary
{
    /// <summary>The music plays quietly under the effects.</summary>
    private const float MUSIC_VOLUME = 0.35f;

    private const float EFFECT_VOLUME = 0.8f;

    // Every music loop's name starts so; the worker makes them after the short effects.
    private const string MUSIC_PREFIX = "bgr_";

    // Soft beds under the action: the drone's hum, the splash of the pool.
    private const float BED_VOLUME = 0.6f;

    private static readonly SoundRecipe[] Recipes =
    [
        Music("bgr_menu", MusicSounds.Menu),
        Music("bgr_tutorial", LocationMusic.Tutorial),
        Music("bgr_beach", LocationMusic.Beach),
        Music("bgr_city", LocationMusic.CityNight),
        Music("bgr_garden", LocationMusic.Garden),
        Music("bgr_snow", LocationMusic.Snow),
        Music("bgr_level", MusicSounds.Level),
        Effect("win", EffectSounds.Fanfare),
        Effect("lose", EffectSounds.Fall),
        Effect("tap1", static name => EffectSounds.Tap(name, 1)),
        Effect("tap2", static name => EffectSounds.Tap(name, 2)),
        Effect("tap3", static name => EffectSounds.Tap(name, 3)),
        Effect("tap4", static name => EffectSounds.Tap(name, 4)),
        Effect("tap5", static name => EffectSounds.Tap(name, 5)),
        Effect("reward_appear", EffectSounds.Arpeggio),
        Effect("pop_tap", EffectSounds.Click),
        Effect("process_begin", EffectSounds.Rise),
        Effect("window_open", static name => EffectSounds.Swish(name, true)),
        Effect("window_close", static name => EffectSounds.Swish(name, false)),
        Effect("bad_item", EffectSounds.Thud),
        Effect("wall_hit", EffectSounds.Crunch),
        LateEffect("pad_boing", TrackSounds.Boing),
        LateEffect("springboard", TrackSounds.Springboard),
        LateEffect("gravity_pad", TrackSounds.Gravity),
        LateEffect("push_pad", TrackSounds.Push),
        LateEffect("zone_shimmer", TrackSounds.Shimmer),
        LateEffect("vacuum", TrackSounds.Vacuum),
        LateEffect("tile_hop", TrackSounds.Hop),
        LateEffect("turntable", TrackSounds.Turntable),
        LateEffect("walkway", TrackSounds.Walkway),
        LateEffect("pole_swing", TrackSounds.PoleSwing),
        LateEffect("pit_fall", TrackSounds.PitFall),
        new("drone_hum", BED_VOLUME, true, true, TrackSounds.DroneHum),
        LateEffect("key_pickup", TrackSounds.Key),
        LateEffect("boss_shot", FinishSounds.Pew),
        LateEffect("boss_hit", FinishSounds.Thump),
        LateEffect("boss_death", FinishSounds.BossDown),
        LateEffect("battle_hit", FinishSounds.BeatHit),
        LateEffect("battle_crit", FinishSounds.BeatCrit),
        LateEffect("battle_round_won", FinishSounds.RoundWon),
        LateEffect("battle_round_lost", FinishSounds.RoundLost),
        LateEffect("pool_dive", FinishSounds.Dive),
        LateEffect("pool_splash", FinishSounds.Splash),
        LateEffect("camera_flash", FinishSounds.Flash),
        LateEffect("dress_tap", FinishSounds.Dress),
        LateEffect("doll_punch", FinishSounds.Punch),
        LateEffect("doll_land", FinishSounds.Landing),
        LateEffect("chest_open", MetaSounds.ChestOpen),
        LateEffect("purchase", MetaSounds.Purchase),
        LateEffect("buff_purchase", MetaSounds.PowerUp),
        LateEffect("reward_claim", MetaSounds.Claim),
    ];

    private static int _laterStarted;

    private static Task? _firstPrepared;

    public static IEnumerable<string> Names => Recipes.Select(static recipe => recipe.Name);

    /// <summary>The clip table: one record per sound, with its volume and loop flag; a clip still to be made is left empty.</summary>
    public static SoundClip[] CreateClips()
        => [.. Recipes.Select(static recipe => new SoundClip
        {
            name = recipe.Name,
            clip = recipe.Later && !recipe.Clip.IsValueCreated ? null : recipe.Clip.Value,
            volume = recipe.Volume,
            loop = recipe.Loop,
        })];

    /// <summary>The clip of <paramref name="name"/>, made now if it is not yet; waits for it when a worker is making it.</summary>
    public static AudioClip Clip(string name) => Find(name).Clip.Value;

    /// <summary>The clip of <paramref name="name"/> when it is made; never waits.</summary>
    public static bool TryGetMade(string name, [NotNullWhen(true)] out AudioClip? clip)
    {
        // Asked every frame while music is being made: a plain loop, so the question does not allocate.
        foreach (var recipe in Recipes)
        {
            if (recipe.Name == name)
            {
                clip = recipe.Clip.IsValueCreated ? recipe.Clip.Value : null;
                return clip is not null;
            }
        }
        clip = null;
        return false;
    }

    /// <summary>Makes the first screens' effects on worker threads, once a run; the task ends when all are made.</summary>
    public static Task PrepareInBackground()
        => _firstPrepared ??= Task.WhenAll(Recipes.Where(static recipe => !recipe.Later).Select(static recipe => Task.Run(() => recipe.Clip.Value)));

    /// <summary>Starts making the later clips on a worker thread, once per run: the short effects first, then the music, the menu's first.</summary>
    public static void MakeLaterClips()
    {
        if (Interlocked.Exchange(ref _laterStarted, 1) != 0)
            return;
        _ = Task.Run(static () =>
        {
            foreach (var music in (ReadOnlySpan<bool>)[false, true])
            {
                foreach (var recipe in Recipes)
                {
                    if (recipe.Later && recipe.Name.StartsWith(MUSIC_PREFIX, StringComparison.Ordinal) == music)
                        _ = recipe.Clip.Value;
                }
            }
        });
    }

    private static SoundRecipe Find(string name)
        => Array.Find(Recipes, recipe => recipe.Name == name) ?? throw new KeyNotFoundException("Sound " + name + " not found!");

    private static SoundRecipe Music(string name, Func<string, AudioClip> make) => new(name, MUSIC_VOLUME, true, true, make);

    private static SoundRecipe Effect(string name, Func<string, AudioClip> make) => new(name, EFFECT_VOLUME, false, false, make);

    private static SoundRecipe LateEffect(string name, Func<string, AudioClip> make) => new(name, EFFECT_VOLUME, false, true, make);
}

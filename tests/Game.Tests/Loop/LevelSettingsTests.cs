/*
 * Covers the rules built from the level catalogue and the player's stored switches. LevelSettings
 * is constructed directly where its own checks and queries are tested, while the SequenceBuilder
 * and GameSettings tests first call LevelsConfig.Load, because those static classes work from the
 * loaded configuration. Tests that need an unusual catalogue alter a fresh Standard()
 * configuration before loading it. The sound and vibration tests go through Prefs, so what is
 * stored beforehand decides what loading yields.
 */
using Engine.Platform;
using Engine.Testing;
using game;

namespace Game.Tests.Loop;

public sealed class LevelSettingsTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The standard finish pattern is DANCE, POOL, TAP, BED, indexed by completed levels modulo its
    /// length: 5 % 4 = 1 gives POOL and 10 % 4 = 2 gives TAP.
    /// </summary>
    [Theory]
    [InlineData(0, EnumLevelFinish.DANCE)]
    [InlineData(3, EnumLevelFinish.BED)]
    [InlineData(5, EnumLevelFinish.POOL)]
    [InlineData(10, EnumLevelFinish.TAP)]
    public void Finishes_follow_the_configured_cycle(int completed, EnumLevelFinish expected)
        => Assert.Equal(expected, new LevelSettings(LevelsConfig.Standard()).GetFinishByLevel(completed));

    [Fact]
    public void A_default_sequence_with_a_tutorial_level_is_refused()
    {
        var config = LevelsConfig.Standard();
        // Id 2 is one of the tutorial entries 1, 2 and 3, so its presence in the default list
        // makes the constructor throw.
        config.original.Add(2);

        var error = Assert.Throws<InvalidOperationException>(() => new LevelSettings(config));

        Assert.Equal("Default sequence has tutorial level.", error.Message);
    }

    [Fact]
    public void The_catalogue_keeps_its_order_and_counts_its_tutorial()
    {
        var settings = new LevelSettings(LevelsConfig.Standard());

        Assert.Equal(3, settings.TutorialLenght);
        Assert.True(settings.HasTutorial);
        Assert.Equal([20u, 21u], settings.GetIDsBy(static level => level.Type == EnumLevelType.BOSS));
        Assert.Equal("conditional", Assert.Throws<ArgumentNullException>(() => settings.GetBy(null!)).ParamName);
    }

    /// <summary>
    /// Several seeds are tried because the draw is random, and the rule has to hold whichever of
    /// the two levels comes out first.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_type_with_fewer_levels_than_the_pattern_uses_each_once_then_repeats(int seed)
    {
        var config = LevelsConfig.Standard();
        // Two common levels must fill three slots, so the pattern outlasts the supply by one. The
        // default list is emptied because it names ids that this catalogue no longer has.
        config.levels = [LevelsConfig.Entry(4, EnumLevelType.COMMON), LevelsConfig.Entry(5, EnumLevelType.COMMON)];
        config.original = [];
        LevelsConfig.Load(config);
        SequenceBuilder.Random = new Random(seed);

        var sequence = SequenceBuilder.BuildByPattern([EnumLevelType.COMMON, EnumLevelType.COMMON, EnumLevelType.COMMON]);

        Assert.Equal(3, sequence.Count);
        Assert.NotEqual(sequence[0], sequence[1]);
        // Both levels are used up by now, so the third slot may hold either of them.
        Assert.Contains(sequence[2], new[] { 4u, 5u });
    }

    [Fact]
    public void Drawing_a_type_the_catalogue_lacks_or_without_a_list_fails()
    {
        var config = LevelsConfig.Standard();
        // Removes the sole reward level, leaving the REWARD pattern below with nothing to draw
        // from.
        config.levels.RemoveAll(static level => level.levelType == EnumLevelType.REWARD);
        LevelsConfig.Load(config);

        Assert.Throws<ArgumentOutOfRangeException>(() => SequenceBuilder.BuildByPattern([EnumLevelType.REWARD]));
        Assert.Equal("shuffled", Assert.Throws<ArgumentNullException>(() => SequenceBuilder.AddRandomLevelToShuffle([], null!, EnumLevelType.COMMON)).ParamName);
    }

    [Fact]
    public void The_tutorial_sequence_is_a_new_list_of_the_tutorial_then_the_default_levels()
    {
        LevelsConfig.Load(LevelsConfig.Standard());

        var sequence = SequenceBuilder.BuildDefaultWithTutorial();

        Assert.Equal([.. LevelsConfig.Tutorial, .. LevelsConfig.Default], sequence);
        // BuildDefault hands out the settings' own list, so changing its result would change the
        // settings. The tutorial variant must be a separate list, or joining the two parts would
        // alter the default sequence.
        Assert.NotSame(GameSettings.Levels.DefaultSequence, sequence);
        Assert.Same(GameSettings.Levels.DefaultSequence, SequenceBuilder.BuildDefault());
    }

    /// <summary>
    /// A missing value on either side resets both: with vibration stored as 0 and no sound value,
    /// vibration still comes out on. Once both exist, zero means off and any other value tried
    /// here, such as 5 or 2, means on.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData(0, null, true, true)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 0, false, false)]
    [InlineData(5, 2, true, true)]
    public void Player_switches_start_on_until_both_are_stored(int? vibration, int? sound, bool vibrationOn, bool soundOn)
    {
        if (vibration is { } v)
            Prefs.SetInt(GameSettings.VIBRATION_KEY, v);
        if (sound is { } s)
            Prefs.SetInt(GameSettings.SOUND_KEY, s);

        LevelsConfig.Load(LevelsConfig.Standard());

        Assert.Equal(vibrationOn, GameSettings.VibrationIsActive);
        Assert.Equal(soundOn, GameSettings.SoundIsActive);
        if (vibration is null || sound is null)
        {
            // The defaults must also be written back, overwriting a lone stored 0. The fallback of
            // -1 tells a missing key from a stored value.
            Assert.Equal(1, Prefs.GetInt(GameSettings.VIBRATION_KEY, -1));
            Assert.Equal(1, Prefs.GetInt(GameSettings.SOUND_KEY, -1));
        }
    }

    [Fact]
    public void Toggling_a_switch_stores_it_for_the_next_start()
    {
        LevelsConfig.Load(LevelsConfig.Standard());

        GameSettings.SoundToggle();
        GameSettings.VibrationToggle();
        // Two toggles bring vibration back to 1 while the single sound toggle leaves 0, so the two
        // keys end up different and a mix-up between them would show.
        GameSettings.VibrationToggle();

        Assert.Equal(0, Prefs.GetInt(GameSettings.SOUND_KEY, -1));
        Assert.Equal(1, Prefs.GetInt(GameSettings.VIBRATION_KEY, -1));
        Assert.True(Sound.IsMuted);
        // Reads the switches back from Prefs, as a new start would, to show that the stored values
        // and not just the in-memory ones changed.
        GameSettings.LoadPlayerSettings();
        Assert.False(GameSettings.SoundIsActive);
        Assert.True(GameSettings.VibrationIsActive);
        GameSettings.SoundToggle();
        Assert.False(Sound.IsMuted);
    }
}

/*
 * Checks how a player's progress turns a count of completed levels into the level to play. The
 * count selects the phase: below 3 the tutorial, from 3 to 12 the default sequence, and from 13 on
 * a sequence built from a pattern, where the saved sequence and position matter. Most tests load a
 * made-up saved state, read the level, complete it and read again. The last one goes through a
 * real save file.
 */
using Engine.Testing;
using game;

namespace Game.Tests.Loop;

public sealed class PlayerProgressTests : IDisposable
{
    private readonly TestWorld _world = new();

    /// <summary>
    /// The catalogue must be loaded first, since progress looks up its sequences and level types
    /// there.
    /// </summary>
    public PlayerProgressTests() => LevelsConfig.Load(LevelsConfig.Standard());

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Each call makes a separate instance, so one test can compare two players or a player with
    /// its restored copy.
    /// </summary>
    private static PlayerProgress Loaded(DataGame data)
    {
        var progress = new PlayerProgress();
        progress.Load(data);
        return progress;
    }

    [Fact]
    public void A_new_player_plays_the_tutorial_in_order_then_the_first_default_level()
    {
        var progress = Loaded(GameData.CreateInitial());
        var notified = new List<bool>();
        // Subscribed after loading, so only the change made by playing is recorded, and it must
        // come exactly once.
        progress.TutorialIsOver.OnChanged += notified.Add;

        var played = new List<uint>();
        for (var i = 0; i < 3; i++)
        {
            // The level is read before it is completed, as completing it moves on to the next.
            played.Add(progress.LevelId);
            Assert.False(progress.TutorialIsOver.Value);
            progress.IncLevel();
        }

        Assert.Equal(LevelsConfig.Tutorial, played);
        Assert.Equal(LevelsConfig.Default[0], progress.LevelId);
        Assert.True(progress.TutorialIsOver.Value);
        Assert.Equal([true], notified);
        Assert.Equal(0u, progress.LevelSeqIndex);
        Assert.Equal(3u, progress.Level);
    }

    /// <summary>
    /// The position is the completed count less the three tutorial levels, so 12 gives 9, the last
    /// of ten. The saved position 7 and the saved boss and reward ids must have no effect.
    /// </summary>
    [Theory]
    [InlineData(3u, 0)]
    [InlineData(5u, 2)]
    [InlineData(12u, 9)]
    public void Inside_the_default_sequence_the_saved_sequence_is_ignored(uint completed, int expectedPosition)
    {
        var progress = Loaded(LevelsConfig.Saved(completed, 7, 20, 21, LevelsConfig.REWARD_LEVEL, 20, 21, LevelsConfig.REWARD_LEVEL, 20, 21, LevelsConfig.REWARD_LEVEL, 20));

        Assert.True(progress.TutorialIsOver.Value);
        Assert.Equal((uint)expectedPosition, progress.LevelSeqIndex);
        Assert.Equal(LevelsConfig.Default[expectedPosition], progress.LevelId);
        Assert.Equal(LevelsConfig.Default, progress.Sequnce);
    }

    [Fact]
    public void The_completed_count_stops_at_its_largest_value_and_the_map_stays_in_its_range()
    {
        // One more level would wrap the count to 0 and put the player back in the tutorial. The
        // count stays put instead, and the signed map index is capped rather than overflowing.
        var progress = Loaded(LevelsConfig.Saved(uint.MaxValue, 2, [.. LevelsConfig.Default]));

        progress.IncLevel();

        Assert.Equal(uint.MaxValue, progress.Level);
        Assert.Equal(int.MaxValue - PlayerProgress.TUTORIAL_COUNT, progress.LevelMapIndex);
    }

    [Fact]
    public void A_player_inside_the_tutorial_resumes_at_the_level_after_the_last_completed()
    {
        // Two completed levels lead to the third tutorial level; the saved position 9 and the
        // reward id are ignored. In this phase the sequence is the tutorial followed by the
        // default levels.
        var progress = Loaded(LevelsConfig.Saved(2, 9, LevelsConfig.REWARD_LEVEL));

        Assert.False(progress.TutorialIsOver.Value);
        Assert.Equal(LevelsConfig.Tutorial[2], progress.LevelId);
        Assert.Equal([.. LevelsConfig.Tutorial, .. LevelsConfig.Default], progress.Sequnce);
    }

    [Fact]
    public void Past_the_default_sequence_the_saved_sequence_and_position_are_kept()
    {
        uint[] saved = [20, 21, LevelsConfig.REWARD_LEVEL, 4, 5, 6, 7, 8, 9, 10];

        var progress = Loaded(LevelsConfig.Saved(40, 2, saved));

        Assert.Equal(saved, progress.Sequnce);
        Assert.Equal(LevelsConfig.REWARD_LEVEL, progress.LevelId);
    }

    /// <summary>
    /// Ten saved ids allow positions 0 to 9, so 10 is the first one beyond the end.
    /// </summary>
    [Theory]
    [InlineData(10u)]
    [InlineData(11u)]
    public void A_saved_position_beyond_the_saved_sequence_starts_a_new_pattern_sequence(uint position)
    {
        var progress = Loaded(LevelsConfig.Saved(40, position, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13));

        Assert.Equal(0u, progress.LevelSeqIndex);
        // Types are compared rather than ids, because a pattern fixes only the type at each place.
        // The catalogue holds a single custom pattern, so the expected types are certain.
        Assert.Equal(LevelsConfig.BossRewardPattern(), LevelsConfig.TypesOf(progress.Sequnce));
    }

    [Fact]
    public void Completing_the_last_level_of_a_pattern_sequence_builds_the_next_one_at_its_start()
    {
        // Position 8 is the last but one. The first completion reaches 13 at position 9, and the
        // second runs off the end and starts a new sequence, with 42 levels completed.
        var progress = Loaded(LevelsConfig.Saved(40, 8, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13));

        progress.IncLevel();
        Assert.Equal(13u, progress.LevelId);
        progress.IncLevel();

        Assert.Equal(0u, progress.LevelSeqIndex);
        Assert.Equal(42u, progress.Level);
        Assert.Equal(LevelsConfig.BossRewardPattern(), LevelsConfig.TypesOf(progress.Sequnce));
    }

    [Fact]
    public void The_end_of_the_default_sequence_moves_on_to_a_pattern_sequence()
    {
        // Twelve completed levels are the last place in the default sequence; the thirteenth
        // completion leaves it.
        var progress = Loaded(LevelsConfig.Saved(12, 0));
        Assert.Equal(LevelsConfig.Default[^1], progress.LevelId);

        progress.IncLevel();

        Assert.Equal(0u, progress.LevelSeqIndex);
        Assert.Equal(LevelsConfig.BossRewardPattern(), LevelsConfig.TypesOf(progress.Sequnce));
    }

    [Fact]
    public void Save_writes_the_place_in_the_sequence_that_load_restores()
    {
        var progress = Loaded(LevelsConfig.Saved(40, 3, 20, 21, LevelsConfig.REWARD_LEVEL, 4, 5, 6, 7, 8, 9, 10));
        progress.SetMarketAvaialble(true);
        progress.IncLevel();
        // Fresh data, so the values read back below can only have come from the save.
        var data = GameData.CreateInitial();

        progress.Save(data);
        var restored = Loaded(data);

        Assert.Equal(41u, data.progress.completed);
        Assert.Equal(4u, data.progress.position);
        Assert.True(data.progress.marketAvailability);
        Assert.Equal(progress.Sequnce, restored.Sequnce);
        Assert.Equal(progress.LevelId, restored.LevelId);
        // Completing a level moved the position from 3 to 4, where the saved sequence holds id 5.
        Assert.Equal(5u, restored.LevelId);
        Assert.True(restored.IsMarketAvaialble);
    }

    [Fact]
    public void The_sequence_set_is_none_in_the_tutorial_and_the_first_ten_ids_after_it()
    {
        Assert.Null(Loaded(LevelsConfig.Saved(1, 0)).GetCurrentSequenceSet());
        Assert.Equal(LevelsConfig.Default, Loaded(LevelsConfig.Saved(7, 0)).GetCurrentSequenceSet());
    }

    /// <summary>
    /// The index is signed and goes negative inside the tutorial: 0 - 3 = -3.
    /// </summary>
    [Theory]
    [InlineData(0u, -3)]
    [InlineData(3u, 0)]
    [InlineData(17u, 14)]
    public void The_level_map_index_counts_from_the_first_level_after_the_tutorial(uint completed, int expected)
        => Assert.Equal(expected, Loaded(LevelsConfig.Saved(completed, 0)).LevelMapIndex);

    /// <summary>
    /// Covers starts from inside the tutorial and after it, with start levels before and after the
    /// player's own and a boss that is not in the default sequence.
    /// </summary>
    [Theory]
    [InlineData(0u, 7u)]
    [InlineData(1u, 12u)]
    [InlineData(5u, 2u)]
    [InlineData(5u, 9u)]
    [InlineData(11u, 20u)]
    public void A_start_level_is_played_until_completed_and_then_the_sequence_goes_on_as_it_would_have(uint completed, uint start)
    {
        // A second player without a start level serves as the yardstick. With 5 completed and
        // start level 2, both go on to id 7 at 6 completed.
        var usual = Loaded(LevelsConfig.Saved(completed, 0));
        var progress = Loaded(LevelsConfig.Saved(completed, 0));
        var player = progress.LevelId;

        progress.StartWith(start);
        var first = progress.LevelId;
        var saved = GameData.CreateInitial();
        progress.Save(saved);
        // Read again after saving, to show that a save does not use up the start level.
        var replayed = progress.LevelId;
        progress.IncLevel();
        usual.IncLevel();

        Assert.Equal((start, start), (first, replayed));
        Assert.Equal(usual.LevelId, progress.LevelId);
        Assert.Equal(usual.Level, progress.Level);
        // The save holds the player's own place, not the start level, so loading it returns to the
        // level that was due before.
        Assert.Equal(player, Loaded(saved).LevelId);
    }

    [Fact]
    public void A_start_level_outside_the_catalogue_is_refused()
    {
        var progress = Loaded(GameData.CreateInitial());

        Assert.Throws<ArgumentOutOfRangeException>(() => progress.StartWith(99));
        // The refused call must leave the current level as it was.
        Assert.Equal(LevelsConfig.Tutorial[0], progress.LevelId);
    }

    [Theory]
    [InlineData(0u, 0f)]
    [InlineData(12_114_033u, 37.5f)]
    [InlineData(uint.MaxValue, 100f)]
    public void The_level_reward_item_and_progress_survive_the_save_file(uint itemId, float progress)
    {
        var first = new PlayerProgress();
        var data = new GameData(Path.Combine(_world.DataFolder, Settings.DATA_FILE), "test");
        // The progress is registered before the data is loaded or created, so that it takes part
        // in both the load and the later save.
        data.RegisterPersistentStructure(first);
        data.TryLoadOrCreateNew();
        first.LevelReward.ChangeItemWithProgress(itemId, progress);
        Assert.True(data.SaveLocal().IsOk());

        // A new progress and a new data object on the same path, so the values have to come from
        // the file and not from memory.
        var second = new PlayerProgress();
        var reread = new GameData(Path.Combine(_world.DataFolder, Settings.DATA_FILE), "test");
        reread.RegisterPersistentStructure(second);
        // The status shows that the file was found and read, rather than a new state being created
        // in its place.
        Assert.Equal(LoadOrCreateStatus.LOAD, reread.TryLoadOrCreateNew().Status);

        Assert.Equal((itemId, progress), (second.LevelReward.ItemId, second.LevelReward.Progress));
    }
}

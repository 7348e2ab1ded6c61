/*
 * Plays one hundred levels through a fresh PlayerProgress and checks the order of their ids
 * against the loaded catalogue. The loop notes the level id on each turn and copies a sequence
 * when its first level comes up, once the tutorial and the default sequence are over. The asserts
 * then cut the played list into those three parts. SequenceBuilder.Random is static, so the test
 * seeds it for a repeatable run and Dispose puts the saved generator back.
 */
using Engine.Testing;
using Game.Tests.Content;
using game;

namespace Game.Tests.Loop;

/// <summary>The levels a new player meets, in order, with the game's own level catalogue, sequence and patterns.</summary>
public sealed class ContentSequenceTests : IDisposable
{
    private const int PLAYED = 100;

    private readonly TestWorld _world = new();
    /// <summary>
    /// Field initialisers run before the test body, so this holds the generator as it was before
    /// the test replaces it.
    /// </summary>
    private readonly Random _savedRandom = SequenceBuilder.Random;

    public void Dispose()
    {
        SequenceBuilder.Random = _savedRandom;
        _world.Dispose();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_first_hundred_levels_are_the_tutorial_the_default_sequence_then_pattern_sequences_never_one_level_twice_in_a_row(int seed)
    {
        using var configs = ContentConfigs.Load();
        var config = configs.Get<ConfGameLevels>("@game_levels");
        GameSettings.Load(config, new ConfGameBuffs());
        SequenceBuilder.Random = new Random(seed);
        var types = config.levels.ToDictionary(static l => l.levelID, static l => l.levelType);
        var tutorial = config.levels.Where(static l => l.levelType == EnumLevelType.TUTORIAL).Select(static l => l.levelID).ToList();
        // A pattern is a row of level types. Joining it to one string lets a drawn sequence,
        // turned into types the same way, be looked up as a whole.
        var patterns = config.customPatterns.Select(static p => string.Join(",", p.sequence)).ToHashSet();
        var progress = new PlayerProgress();
        progress.Load(GameData.CreateInitial());

        var played = new List<uint>();
        var drawn = new List<List<uint>>();
        for (var i = 0; i < PLAYED; i++)
        {
            var id = progress.LevelId;
            played.Add(id);
            if (progress.TutorialIsOver.Value)
            {
                // The strip marks the current level among the first ten of the sequence: it must show her level's type.
                var strip = progress.GetCurrentSequenceSet()!;
                // Types are compared, not ids, so a strip entry with another id passes if its type
                // matches.
                Assert.Equal(types[id], types[strip[(int)(progress.LevelSeqIndex % PlayerProgress.LEVEL_COUNT_IN_MINI_SEQUENCE)]]);
                // Index 0 is the first level of a sequence, so each one is copied once, and the
                // copy keeps its ids when progress moves on to the next.
                if (i >= tutorial.Count + config.original.Count && progress.LevelSeqIndex == 0)
                    drawn.Add([.. progress.Sequnce]);
            }
            progress.IncLevel();
        }

        Assert.Equal(tutorial, played.Take(tutorial.Count));
        Assert.Equal(config.original, played.Skip(tutorial.Count).Take(config.original.Count));
        var rest = played.Skip(tutorial.Count + config.original.Count).ToList();
        Assert.NotEmpty(drawn);
        // The last drawn sequence may reach past the hundredth level, so the joined list is cut to
        // the number played.
        Assert.Equal(rest, drawn.SelectMany(static s => s).Take(rest.Count));
        Assert.All(drawn, sequence => Assert.Contains(string.Join(",", sequence.Select(id => types[id])), patterns));
        // A hundred levels give 99 neighbouring pairs, including those across the seam between two
        // sequences.
        Assert.DoesNotContain(played.Zip(played.Skip(1)), static pair => pair.First == pair.Second);
    }
}

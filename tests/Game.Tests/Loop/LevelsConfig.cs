using Content;
using game;

namespace Game.Tests.Loop;

/// <summary>Level catalogues for the sequencing tests, loaded into the game settings.</summary>
internal static class LevelsConfig
{
    public static readonly uint[] Tutorial = [1, 2, 3];
    public static readonly uint[] Default = [4, 5, 6, 7, 8, 9, 10, 11, 12, 13];

    /// <summary>The reward level of the patterns: an id past every level of the real catalogue, so that it has no level file.</summary>
    public const uint REWARD_LEVEL = 900;

    /// <summary>Three tutorial levels, ten common ones played by default, two bosses and a reward level for the patterns.</summary>
    public static ConfGameLevels Standard(params List<EnumLevelType>[] patterns) => new()
    {
        strid = "@game_levels",
        levels =
        [
            .. Tutorial.Select(static id => Entry(id, EnumLevelType.TUTORIAL)),
            .. Default.Select(static id => Entry(id, EnumLevelType.COMMON)),
            Entry(20, EnumLevelType.BOSS),
            Entry(21, EnumLevelType.BOSS),
            Entry(REWARD_LEVEL, EnumLevelType.REWARD),
        ],
        original = [.. Default],
        originalPattern = new ConfLevelsPattern { sequence = [.. Enumerable.Repeat(EnumLevelType.COMMON, 10)] },
        customPatterns = patterns.Length > 0
            ? [.. patterns.Select(static p => new ConfLevelsPattern { sequence = p })]
            : [new ConfLevelsPattern { sequence = BossRewardPattern() }],
        finishPattern = [EnumLevelFinish.DANCE, EnumLevelFinish.POOL, EnumLevelFinish.TAP, EnumLevelFinish.BED],
    };

    /// <summary>Ten entries that no default sequence could be mistaken for.</summary>
    public static List<EnumLevelType> BossRewardPattern() =>
    [
        EnumLevelType.BOSS, EnumLevelType.REWARD, EnumLevelType.BOSS, EnumLevelType.COMMON, EnumLevelType.COMMON,
        EnumLevelType.COMMON, EnumLevelType.COMMON, EnumLevelType.COMMON, EnumLevelType.COMMON, EnumLevelType.COMMON,
    ];

    public static ConfLevelData Entry(uint id, EnumLevelType type) => new() { levelID = id, levelType = type, skinSet = ResourceCatalogue.Heroine.SkinSets.PathOf("Casual") };

    public static void Load(ConfGameLevels config) => GameSettings.Load(config, new ConfGameBuffs());

    /// <summary>A saved state at <paramref name="completed"/> levels with the given saved sequence and position.</summary>
    public static DataGame Saved(uint completed, uint position, params uint[] sequence)
    {
        var data = GameData.CreateInitial();
        data.progress.completed = completed;
        data.progress.position = position;
        data.progress.sequence = [.. sequence];
        return data;
    }

    /// <summary>The type of each id in <paramref name="ids"/>, by the loaded catalogue.</summary>
    public static List<EnumLevelType> TypesOf(IEnumerable<uint> ids)
        => [.. ids.Select(static id => GameSettings.Levels.GetAll.First(level => level.ID == id).Type)];
}

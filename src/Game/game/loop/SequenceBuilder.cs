using game;

/// <summary>Builds the sequences of level ids that the player plays.</summary>
public static class SequenceBuilder
{
    private const int DEFAULT_WITH_TUTORIAL_CAPACITY = 50;

    /// <summary>Seeded from the clock; the command line may replace it with a seeded one.</summary>
    public static Random Random { get; set; } = new(Environment.TickCount);

    private static LevelSettings Levels => GameSettings.Levels;

    /// <summary>The configured default sequence itself.</summary>
    public static List<uint> BuildDefault() => Levels.DefaultSequenceList;

    public static List<uint> BuildDefaultWithTutorial()
    {
        var sequence = new List<uint>(DEFAULT_WITH_TUTORIAL_CAPACITY);
        sequence.AddRange(Levels.GetIDsBy(static level => level.Type == EnumLevelType.TUTORIAL));
        sequence.AddRange(Levels.DefaultSequence);
        return sequence;
    }

    /// <summary>One random level per pattern entry; each level of a type is used once until that type runs out.</summary>
    public static List<uint> BuildByPattern(IList<EnumLevelType> pattern)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        var tutorial = Levels.GetBy(static level => level.Type == EnumLevelType.TUTORIAL);
        var common = Levels.GetBy(static level => level.Type == EnumLevelType.COMMON);
        var reward = Levels.GetBy(static level => level.Type == EnumLevelType.REWARD);
        var boss = Levels.GetBy(static level => level.Type == EnumLevelType.BOSS);
        var result = new List<uint>(pattern.Count);
        foreach (var type in pattern)
        {
            var pool = type switch
            {
                EnumLevelType.TUTORIAL => tutorial,
                EnumLevelType.COMMON => common,
                EnumLevelType.REWARD => reward,
                EnumLevelType.BOSS => boss,
                _ => throw new ArgumentOutOfRangeException(nameof(pattern), type, "Unknown level type in the pattern."),
            };
            AddRandomLevelToShuffle(pool, result, type);
        }
        return result;
    }

    /// <summary>
    /// Moves a random level of <paramref name="levelType"/> from <paramref name="original"/> to
    /// <paramref name="shuffled"/>; once the pool is empty, levels of that type are drawn from the whole catalogue.
    /// </summary>
    public static void AddRandomLevelToShuffle(IList<LevelData> original, List<uint> shuffled, EnumLevelType levelType)
    {
        ArgumentNullException.ThrowIfNull(shuffled);
        ArgumentNullException.ThrowIfNull(original);
        var pool = original.Count > 0 ? original : Levels.GetBy(level => level.Type == levelType);
        if (pool.Count == 0)
            throw new ArgumentOutOfRangeException(nameof(levelType), levelType, "The catalogue has no level of this type.");
        var index = Random.Next(pool.Count);
        shuffled.Add(pool[index].ID);
        pool.RemoveAt(index);
    }
}

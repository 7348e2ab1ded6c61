/*
 * Turns the loaded level config into the catalogue and the rules that decide which level comes
 * next. The constructor rejects a default sequence holding a tutorial level, because
 * PlayerProgress counts the tutorial and that sequence as separate stretches. PlayerProgress then
 * takes its tutorial length, default sequence and random patterns from here, while the static
 * methods load a level's prefab by id.
 */
using Content;
using Engine.Core;
using game;

/// <summary>The level catalogue with its default sequence, its patterns and its finish cycle.</summary>
public sealed class LevelSettings
{
    private readonly List<uint> _defaultSequence;
    private readonly List<EnumLevelType> _defaultPattern;
    private readonly List<ConfLevelsPattern> _patterns;
    private readonly List<LevelData> _levels;
    private readonly List<EnumLevelFinish> _finishPattern;

    public LevelSettings(ConfGameLevels config)
    {
        ArgumentNullException.ThrowIfNull(config);
        // The sequence and pattern lists are the config's own objects, not copies, so a change
        // made through either side shows in both.
        _defaultSequence = config.original;
        _defaultPattern = config.originalPattern.sequence;
        _patterns = config.customPatterns;
        _finishPattern = config.finishPattern;
        _levels = config.levels.ConvertAll(static level => new LevelData(level));
        TutorialLenght = _levels.Count(static level => level.Type == EnumLevelType.TUTORIAL);
        if (_levels.Exists(level => level.Type == EnumLevelType.TUTORIAL && _defaultSequence.Contains(level.ID)))
            throw new InvalidOperationException("Default sequence has tutorial level.");
    }

    public int TutorialLenght { get; }

    public bool HasTutorial => TutorialLenght > 0;

    public IReadOnlyList<uint> DefaultSequence => _defaultSequence;

    public IReadOnlyList<EnumLevelType> DefaultPattern => _defaultPattern;

    public IReadOnlyList<ConfLevelsPattern> Patterns => _patterns;

    public IReadOnlyList<LevelData> GetAll => _levels;

    /// <summary>The list object of the default sequence itself, for the progress to play.</summary>
    internal List<uint> DefaultSequenceList => _defaultSequence;

    public static SceneObject GetPrefabByID(uint id) => Assets.Load<SceneObject>(ResourceCatalogue.Levels.PathOf(id));

    public static Task<SceneObject?> GetPrefabByIDAsync(uint id) => Assets.LoadAsync<SceneObject>(ResourceCatalogue.Levels.PathOf(id));

    /// <summary>
    /// The result is a new list in catalogue order, so changing it leaves the catalogue as it is.
    /// </summary>
    public List<LevelData> GetBy(Predicate<LevelData> conditional)
    {
        ArgumentNullException.ThrowIfNull(conditional);
        return _levels.FindAll(conditional);
    }

    public List<uint> GetIDsBy(Predicate<LevelData> conditional) => GetBy(conditional).ConvertAll(static level => level.ID);

    public List<EnumLevelType> GetRandomPattern()
    {
        if (_patterns.Count == 0)
            throw new ArgumentOutOfRangeException(nameof(Patterns), "The level config has no patterns.");
        // Next excludes its upper bound, so the index stays within the list; the caller gets the
        // config's own pattern list.
        return _patterns[SequenceBuilder.Random.Next(_patterns.Count)].sequence;
    }

    /// <summary>
    /// The remainder makes the finishes repeat: with four entries, 6 gives index 2. The id must not
    /// be negative and the pattern must have an entry, or this throws.
    /// </summary>
    public EnumLevelFinish GetFinishByLevel(int id) => _finishPattern[id % _finishPattern.Count];
}

using game;

/// <summary>The player's place in the level sequences; saved with the game state.</summary>
public sealed class PlayerProgress : IPersistent
{
    public const int LEVEL_COUNT_IN_MINI_SEQUENCE = 10;
    public const int TUTORIAL_COUNT = 3;

    private uint _completed;
    private uint _positionInSequence;
    private List<uint> _sequence = [];
    private uint? _startLevel;

    public PlayerProgress()
    {
        TutorialIsOver = new ObservableValue<bool>(!Levels.HasTutorial);
    }

    public ObservableValue<bool> TutorialIsOver { get; }

    /// <summary>The level-reward bar's item and progress, rebuilt on each load.</summary>
    public LevelReward LevelReward { get; private set; } = new();

    public bool IsMarketAvaialble { get; private set; }

    /// <summary>Levels completed so far.</summary>
    public uint Level => _completed;

    /// <summary>The id of the level to play now.</summary>
    public uint LevelId => _startLevel ?? _sequence[(int)_positionInSequence];

    public uint LevelSeqIndex => _positionInSequence;

    /// <summary>
    /// The completed-level count the level in play comes at, which picks its generated finish: the count itself,
    /// except for a level started out of turn, which comes at its place in the tutorial and default sequence, or,
    /// for a level those do not hold, at its place in the catalogue.
    /// </summary>
    public uint TurnOfLevelInPlay
    {
        get
        {
            if (_startLevel is not { } id)
                return _completed;
            var place = SequenceBuilder.BuildDefaultWithTutorial().IndexOf(id);
            return place >= 0 ? (uint)place : id - 1;
        }
    }

    /// <summary>The level's place on the level map, counted from the first level after the tutorial.</summary>
    public int LevelMapIndex => (int)Math.Min(_completed, int.MaxValue) - TUTORIAL_COUNT;

    public IReadOnlyList<uint> Sequnce => _sequence;

    private static LevelSettings Levels => GameSettings.Levels;

    public void Load(DataGame data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var progress = data.progress;
        _startLevel = null;
        IsMarketAvaialble = progress.marketAvailability;
        _completed = progress.completed;
        _sequence = progress.sequence;
        TutorialIsOver.Value = _completed >= Levels.TutorialLenght;
        if (SequenceMustBeDefault())
        {
            if (TutorialIsOver.Value)
            {
                _sequence = SequenceBuilder.BuildDefault();
                var played = _completed - (uint)Levels.TutorialLenght;
                _positionInSequence = _sequence.Count > 0 ? played % (uint)_sequence.Count : played;
            }
            else
            {
                _sequence = SequenceBuilder.BuildDefaultWithTutorial();
                _positionInSequence = _completed;
            }
        }
        else if (progress.position < _sequence.Count)
        {
            _positionInSequence = progress.position;
        }
        else
        {
            StartPatternSequence();
        }
        LevelReward = new LevelReward(progress.levelReward);
    }

    public void Save(DataGame data)
    {
        ArgumentNullException.ThrowIfNull(data);
        data.progress.completed = _completed;
        data.progress.position = _positionInSequence;
        data.progress.sequence = _sequence;
        data.progress.marketAvailability = IsMarketAvaialble;
        LevelReward.Save(data);
    }

    /// <summary>A level was completed: move on to the next one.</summary>
    public void IncLevel()
    {
        _startLevel = null;
        // The count stops at its largest value rather than wrapping round to a fresh player's.
        if (_completed < uint.MaxValue)
            _completed++;
        if (TutorialIsOver.Value)
        {
            _positionInSequence++;
            if (_positionInSequence >= _sequence.Count)
                StartPatternSequence();
        }
        else if (_completed >= Levels.TutorialLenght)
        {
            foreach (var id in Levels.GetIDsBy(static level => level.Type == EnumLevelType.TUTORIAL))
                _sequence.Remove(id);
            _positionInSequence = 0;
            TutorialIsOver.Value = true;
        }
        else
        {
            _positionInSequence++;
        }
    }

    /// <summary>The first ids of the current sequence for the level map; none during the tutorial.</summary>
    public uint[]? GetCurrentSequenceSet()
    {
        if (!TutorialIsOver.Value)
            return null;
        var set = new uint[LEVEL_COUNT_IN_MINI_SEQUENCE];
        for (var i = 0; i < set.Length; i++)
            set[i] = _sequence[i];
        return set;
    }

    /// <summary>
    /// Plays catalogue level <paramref name="id"/> now, in place of the current one, until it is completed; then the
    /// sequence goes on as it would have. Nothing of it is saved.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="id"/> is not in the level catalogue.</exception>
    public void StartWith(uint id)
    {
        if (!Levels.GetAll.Any(level => level.ID == id))
            throw new ArgumentOutOfRangeException(nameof(id), id, "The level catalogue has no such level.");
        _startLevel = id;
    }

    public void SetMarketAvaialble(bool value) => IsMarketAvaialble = value;

    /// <summary>Until the tutorial and the default sequence are done, the saved sequence is not used.</summary>
    public bool SequenceMustBeDefault() => _completed < Levels.DefaultSequence.Count + Levels.TutorialLenght;

    private void StartPatternSequence()
    {
        _sequence = SequenceBuilder.BuildByPattern(Levels.GetRandomPattern());
        _positionInSequence = 0;
    }
}

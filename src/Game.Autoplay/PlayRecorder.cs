namespace Game.Autoplay;

/// <summary>
/// Writes down every level the game loop plays, from its launch until the next level stands built (or, unwatched,
/// the next launch), so the coins the result window saved count and what the menu then spends does not.
/// </summary>
public sealed class PlayRecorder : IDisposable
{
    private readonly GameLoop _loop;
    private readonly Func<int> _coins;
    private readonly List<LevelRecord> _levels = [];
    private LevelRecord? _open;
    private global::Level? _endedLevel;
    private int _coinsAtLaunch;

    /// <param name="loop">The game loop to follow.</param>
    /// <param name="coins">The inventory's coin balance now.</param>
    public PlayRecorder(GameLoop loop, Func<int> coins)
    {
        _loop = loop ?? throw new ArgumentNullException(nameof(loop));
        _coins = coins ?? throw new ArgumentNullException(nameof(coins));
        _loop.OnLaunch += OnLaunch;
        _loop.OnComplete += OnComplete;
    }

    /// <summary>Levels that ended; the last one's coins are settled by <see cref="Close"/> or the next launch.</summary>
    public IReadOnlyList<LevelRecord> Levels => _levels;

    public int Ended => _levels.Count + (_open is null ? 0 : 1);

    /// <summary>Settles the level that ended last with the coins saved since its launch.</summary>
    public void Close()
    {
        if (_open is null)
            return;
        _levels.Add(_open with { Coins = _coins() - _coinsAtLaunch });
        _open = null;
    }

    /// <summary>Called every frame: settles the level that ended once the game has built the next one.</summary>
    public void Update()
    {
        if (_open is not null && _loop.Session.Level is { } current && current != _endedLevel)
            Close();
    }

    public void Dispose()
    {
        _loop.OnLaunch -= OnLaunch;
        _loop.OnComplete -= OnComplete;
    }

    private void OnLaunch()
    {
        Close();
        _coinsAtLaunch = _coins();
    }

    private void OnComplete(EnumLevelResult result, string? description)
    {
        var level = _loop.Session.Level;
        _endedLevel = level;
        var multiplier = level?.GetComponentInChildren<IHasScoreMultiplier>()?.ScoreMultiplier ?? 1;
        var score = level?.Character?.Score.ScoreProgress ?? 0f;
        _open = new LevelRecord(Save.Progress.LevelId, result, multiplier, 0, score);
    }
}

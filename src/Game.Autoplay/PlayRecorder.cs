namespace Game.Autoplay;

/// <summary>
/// Writes down every level the game loop plays, from its launch until the next level stands built (or, unwatched,
/// the next launch), so the coins the result window saved count and what the menu then spends does not; and keeps
/// the coin ledger between two settled levels: what the result windows showed and paid, what else came in and what
/// was spent.
/// </summary>
public sealed class PlayRecorder : IDisposable
{
    private readonly GameLoop _loop;
    private readonly Func<int> _coins;
    private readonly List<LevelRecord> _levels = [];
    private LevelRecord? _open;
    private global::Level? _endedLevel;
    private int _coinsAtLaunch;
    private int _shown;
    private int _paid;
    private long _received;
    private long _spent;

    /// <param name="loop">The game loop to follow.</param>
    /// <param name="coins">The inventory's coin balance now.</param>
    public PlayRecorder(GameLoop loop, Func<int> coins)
    {
        _loop = loop ?? throw new ArgumentNullException(nameof(loop));
        _coins = coins ?? throw new ArgumentNullException(nameof(coins));
        CoinsAtStart = coins();
        _loop.OnLaunch += OnLaunch;
        _loop.OnComplete += OnComplete;
        _loop.Session.EarnedCoinsSaved += OnEarnedCoinsSaved;
        Save.Inventory.CurrencyChanged += OnCurrencyChanged;
    }

    /// <summary>The coin balance when the recording began.</summary>
    public int CoinsAtStart { get; }

    /// <summary>Levels that ended; the last one's coins are settled by <see cref="Close"/> or the next launch.</summary>
    public IReadOnlyList<LevelRecord> Levels => _levels;

    public int Ended => _levels.Count + (_open is null ? 0 : 1);

    /// <summary>Settles the level that ended last with the coins saved since its launch.</summary>
    public void Close()
    {
        if (_open is null)
            return;
        _levels.Add(_open with { Coins = _coins() - _coinsAtLaunch, Shown = _shown, Paid = _paid, OtherIncome = _received - _paid, Spent = _spent });
        _open = null;
        (_shown, _paid, _received, _spent) = (0, 0, 0, 0);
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
        _loop.Session.EarnedCoinsSaved -= OnEarnedCoinsSaved;
        Save.Inventory.CurrencyChanged -= OnCurrencyChanged;
    }

    // A result window pays the run's coins while it is up: the win window or its try-again variant. Other
    // windows that pay through the run's coins count as other income.
    private void OnEarnedCoinsSaved(int paid)
    {
        if (G.Instance.Windows.GetVisibleStack().OfType<WinWindow>().FirstOrDefault() is not { } window)
            return;
        _paid += paid;
        _shown += window.ShownCoins;
    }

    private void OnCurrencyChanged(game.EnumConsumable type, long change)
    {
        if (type != game.EnumConsumable.COIN)
            return;
        if (change > 0)
            _received += change;
        else
            _spent -= change;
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

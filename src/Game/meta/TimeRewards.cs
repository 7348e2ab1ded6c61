using game;

/// <summary>The daily and the offline reward, each a stand-in that gives nothing until it is built or when it is switched off.</summary>
public sealed class TimeRewards
{
    public const string DAILY_CONFIG = "@time_rewards/daily_reward";
    public const string OFFLINE_CONFIG = "@time_rewards/offline_reward";

    private readonly bool _offlineEnabled;
    private readonly bool _dailyEnabled;
    private Configs? _configs;
    private IClock? _clock;
    private Func<uint, bool>? _isOwned;

    /// <param name="offlineEnabled">Whether <see cref="Init"/> builds the offline reward.</param>
    /// <param name="dailyEnabled">Whether <see cref="Init"/> builds the daily reward.</param>
    public TimeRewards(bool offlineEnabled, bool dailyEnabled)
    {
        _offlineEnabled = offlineEnabled;
        _dailyEnabled = dailyEnabled;
    }

    public ITimeReward Offline { get; private set; } = new NullTimeReward();

    public ITimeReward Daily { get; private set; } = new NullTimeReward();

    /// <summary>Builds the rewards that are switched on, from their configs, on <paramref name="clock"/>; before the save is loaded.</summary>
    /// <param name="isOwned">Whether the player owns the item of a config id.</param>
    /// <param name="extraCoinsPerHour">Offline coins per hour on top of the configured bonus.</param>
    /// <exception cref="ConfigsException">A config of a reward that is switched on is missing.</exception>
    public void Init(Configs configs, IClock clock, Func<uint, bool> isOwned, Func<int> extraCoinsPerHour)
    {
        ArgumentNullException.ThrowIfNull(configs);
        (_configs, _clock, _isOwned) = (configs, clock, isOwned);
        if (_offlineEnabled)
        {
            Offline = new OfflineReward(configs.Get<ConfOfflineReward>(OFFLINE_CONFIG), clock, extraCoinsPerHour);
            Log.Info("TimeRewards: Offline reward initiated.");
        }
        if (_dailyEnabled)
        {
            Daily = NewDailyReward();
            Log.Info("TimeRewards: Daily reward initiated.");
        }
    }

    /// <summary>A fresh daily calendar on the clock and ownership the rewards were built with, apart from the saved one.</summary>
    /// <exception cref="InvalidOperationException"><see cref="Init"/> has not run.</exception>
    public DailyReward NewDailyReward()
        => _configs is { } configs && _clock is { } clock && _isOwned is { } isOwned
            ? new DailyReward(configs.Get<ConfDailyReward>(DAILY_CONFIG), clock, isOwned)
            : throw new InvalidOperationException("The time rewards are not built yet.");
}

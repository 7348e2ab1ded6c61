using System.Diagnostics.CodeAnalysis;
using game;

/// <summary>
/// Coins earned while the player was away: a bonus per whole hour between the last time in the game and this
/// start, at most <see cref="MAX_HOURS"/> hours' worth, paid once per start.
/// </summary>
public sealed class OfflineReward : ITimeReward
{
    public const int MAX_HOURS = 24;

    private const int HOUR_SECONDS = 3600;

    private readonly ConfOfflineReward _config;
    private readonly IClock _clock;
    private readonly Func<int> _extraCoinsPerHour;
    private readonly DateTime _enterTime;
    private DateTime? _lastEntryTime;
    private int _hoursAway;

    /// <param name="config">The bonus per hour and the reward's look.</param>
    /// <param name="clock">The clock; read now for the time of this start.</param>
    /// <param name="extraCoinsPerHour">Coins per hour added to the configured bonus, read when the bonus is asked for.</param>
    public OfflineReward(ConfOfflineReward config, IClock clock, Func<int> extraCoinsPerHour)
    {
        _config = config;
        _clock = clock;
        _extraCoinsPerHour = extraCoinsPerHour;
        _enterTime = clock.Time;
    }

    public bool IsAvailable => _lastEntryTime is not null;

    /// <summary>The coins earned while away, not yet paid.</summary>
    public int Bonus => (int)Math.Clamp(((long)_config.bonusPerHour + _extraCoinsPerHour()) * _hoursAway, 0, int.MaxValue);

    public bool TryGetReward([NotNullWhen(true)] out ConfRewardItem? item)
    {
        item = Bonus > 0 ? _config.item : null;
        return item is not null;
    }

    /// <summary>The bonus has been paid: nothing more is earned until the player is away again.</summary>
    public void Collect()
    {
        _hoursAway = 0;
        MarkPresent();
    }

    public void Load(DataGame data)
    {
        _lastEntryTime = RewardTime.Parse(data.timeRewards.offline.lastEntryTime) ?? _clock.Time;
        // A clock set back before the last visit earns nothing.
        _hoursAway = (int)Math.Clamp(RewardTime.SecondsBetween(_lastEntryTime.Value, _enterTime) / HOUR_SECONDS, 0, MAX_HOURS);
    }

    /// <summary>Saved as the player leaves, so the save holds the last time in the game.</summary>
    public void Save(DataGame data)
    {
        MarkPresent();
        data.timeRewards.offline.lastEntryTime = _lastEntryTime is { } last ? RewardTime.Format(last) : "";
    }

    private void MarkPresent() => _lastEntryTime = _lastEntryTime is { } last ? RewardTime.Later(last, _clock.Time) : _clock.Time;
}

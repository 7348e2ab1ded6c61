using System.Diagnostics.CodeAnalysis;
using game;

/// <summary>
/// A calendar of configured days: one day's reward can be collected every 24 hours; missing a day by more than
/// another 24 hours starts the calendar again at its first day, and so does collecting its last day. The clock
/// is read once, when the reward is built at start-up.
/// </summary>
public sealed class DailyReward : ITimeReward
{
    public const int DAY_SECONDS = 86400;

    private readonly ConfDailyReward _rewards;
    private readonly IClock _clock;
    private readonly Func<uint, bool> _isOwned;
    private readonly DateTime _enterTime;
    private DateTime _lastEntryTime;
    private DateTime _nextRewardTime;

    /// <param name="rewards">The configured days.</param>
    /// <param name="clock">The clock; read now for the time of this start, and whenever a collection is timed.</param>
    /// <param name="isOwned">Whether the player owns the item of a config id.</param>
    public DailyReward(ConfDailyReward rewards, IClock clock, Func<uint, bool> isOwned)
    {
        _rewards = rewards;
        _clock = clock;
        _isOwned = isOwned;
        _enterTime = clock.Time;
        _lastEntryTime = _enterTime;
        ResetTime();
    }

    /// <summary>The day to collect next, 0 the first; it equals <see cref="DaysCount"/> once the last day is collected, until the calendar starts again.</summary>
    public int DayIndex { get; private set; }

    public int DaysCount => _rewards.days.Count;

    public bool IsAvailable => true;

    /// <summary>
    /// Whether a day is due, and its reward. A return more than a day after the due time starts the calendar again
    /// and reports nothing this once; the first day is then due at the next query.
    /// </summary>
    public bool TryGetReward([NotNullWhen(true)] out ConfRewardItem? item)
    {
        item = null;
        if (DaysCount == 0)
            return false;
        if (RewardIsWasted())
        {
            DayIndex = 0;
            ResetTime();
            return false;
        }
        var dueByTime = RewardTime.SecondsBetween(_nextRewardTime, _enterTime) >= 0;
        if (dueByTime && DayIndex >= DaysCount)
            DayIndex = 0;
        // A calendar started afresh gives its first day at once; after a full round the first day waits its 24 hours.
        if (!dueByTime && DayIndex != 0)
            return false;
        item = GetItemForTheDay(DayIndex);
        return true;
    }

    /// <summary>The first unique item of the day that the player does not own, or the day's reserve item.</summary>
    public ConfRewardItem GetItemForTheDay(int day)
    {
        var items = _rewards.days[day].items;
        return items.uniqueItems.Find(unique => !_isOwned(unique.item.protoId)) ?? items.reserveItem;
    }

    /// <summary>The day due now has been paid: the next one falls due 24 hours from now.</summary>
    public void Collect()
    {
        DayIndex = Math.Min(DayIndex + 1, DaysCount);
        ResetTime();
    }

    /// <summary>Times the next day from now; a clock set back behind the last collection times it from that collection instead.</summary>
    public void ResetTime()
    {
        _lastEntryTime = RewardTime.Later(_lastEntryTime, _clock.Time);
        _nextRewardTime = _lastEntryTime.AddSeconds(DAY_SECONDS);
    }

    public void ResetReward()
    {
        DayIndex = 0;
        ResetTime();
    }

    public void Load(DataGame data)
    {
        var saved = data.timeRewards.daily;
        DayIndex = (int)Math.Min(saved.dayIndex, int.MaxValue);
        if (RewardTime.Parse(saved.lastEntryTime) is { } last && RewardTime.Parse(saved.nextRewardTime) is { } next)
        {
            _lastEntryTime = last;
            _nextRewardTime = next;
        }
        else
        {
            ResetTime();
        }
    }

    public void Save(DataGame data)
    {
        data.timeRewards.daily.dayIndex = (uint)DayIndex;
        data.timeRewards.daily.lastEntryTime = RewardTime.Format(_lastEntryTime);
        data.timeRewards.daily.nextRewardTime = RewardTime.Format(_nextRewardTime);
    }

    private bool RewardIsWasted() => RewardTime.SecondsBetween(_nextRewardTime, _enterTime) > DAY_SECONDS;
}

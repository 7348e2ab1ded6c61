/*
 * Checks the rules of DailyReward without a booted game: which calendar day is due, when the
 * calendar starts over and which prize a day offers. Time comes from a TestClock that the tests
 * move by hand, and Restart and Saved pass a DataGame from one DailyReward to the next to play a
 * closed and reopened game. Querying through TryGetReward can itself move the calendar on, so the
 * number and order of Offered calls is part of what is tested.
 */
using Game.Tests.Boot;
using game;

namespace Game.Tests.Rewards;

public sealed class DailyRewardTests
{
    private const uint OWNED_FIRST = 11;
    private const uint OWNED_SECOND = 12;
    private static readonly DateTime Start = new(2024, 3, 10, 9, 30, 0, DateTimeKind.Local);

    /// <summary>
    /// Shared with every DailyReward that Restart builds, so setting Time also affects instances
    /// that already exist.
    /// </summary>
    private readonly TestClock _clock = new() { Time = Start };
    /// <summary>
    /// Restart passes its Contains method as the ownership check, so the set can be filled before
    /// or after the reward object is built.
    /// </summary>
    private readonly HashSet<uint> _owned = [];

    // Days paying 10, 20 and 30 coins; the last cannot be multiplied.
    private static ConfDailyReward Calendar(int days = 3)
    {
        var calendar = new ConfDailyReward();
        for (var day = 0; day < days; day++)
            calendar.days.Add(new ConfDailyRewardDay { items = new ConfDailyRewardItemsCollection { reserveItem = Coins((uint)(10 * (day + 1)), day + 1 < days) } });
        return calendar;
    }

    private static ConfRewardItem Coins(uint amount, bool canMultiply = true, uint protoId = 166039439)
        => new() { iconPath = "UI/Rewards/CoinsSmall", canMultiplie = canMultiply, item = new ConfItemAmount { protoId = protoId, amount = amount } };

    // The game started again at the clock's time, from what the last run saved.
    private DailyReward Restart(DataGame saved, ConfDailyReward? calendar = null)
    {
        var daily = new DailyReward(calendar ?? Calendar(), _clock, _owned.Contains);
        daily.Load(saved);
        return daily;
    }

    private static DataGame Saved(DailyReward daily)
    {
        var data = GameData.CreateInitial();
        daily.Save(data);
        return data;
    }

    /// <summary>
    /// Null stands for nothing due. This is not a plain read: see the 49 hour case below, where the
    /// first call gives null and the second gives 10.
    /// </summary>
    private static uint? Offered(DailyReward daily) => daily.TryGetReward(out var item) ? item.item.amount : null;

    [Fact]
    public void On_the_first_start_the_first_day_is_due_at_once_and_once_only()
    {
        var daily = Restart(GameData.CreateInitial());

        Assert.Equal(10u, Offered(daily));
        daily.Collect();

        Assert.Null(Offered(daily));
        Assert.Equal(1, daily.DayIndex);
        var saved = Saved(daily).timeRewards.daily;
        // The next reward is stored as exactly one day after the last entry. Both are saved as
        // text, hence the culture-independent parsing.
        Assert.Equal(DateTime.Parse(saved.lastEntryTime, System.Globalization.CultureInfo.InvariantCulture).AddDays(1),
            DateTime.Parse(saved.nextRewardTime, System.Globalization.CultureInfo.InvariantCulture));
    }

    // Hours after the first day was collected, and what the queries of that start offer, in order.
    [Theory]
    [InlineData(1, new[] { -1, -1 })]
    [InlineData(23, new[] { -1 })]
    [InlineData(24, new[] { 20, 20 })]
    [InlineData(48, new[] { 20 })]
    [InlineData(49, new[] { -1, 10, 10 })]
    [InlineData(200, new[] { -1, 10 })]
    public void A_restart_offers_the_next_day_after_a_day_and_starts_over_after_two(int hours, int[] offers)
    {
        var first = Restart(GameData.CreateInitial());
        first.Collect();
        var saved = Saved(first);

        // The next day is due from 24 up to and including 48 hours. At 49 hours the first query
        // finds the calendar lapsed and offers nothing, and the following ones offer day one
        // again.
        _clock.Time = Start.AddHours(hours);
        var daily = Restart(saved);

        // Makes one query per expected entry, so the length of the array sets how often
        // TryGetReward is called; -1 stands for null.
        Assert.Equal(offers, offers.Select(_ => (int?)Offered(daily) ?? -1));
    }

    [Fact]
    public void After_the_last_day_the_calendar_starts_again_at_the_first_a_day_later()
    {
        var saved = GameData.CreateInitial();
        var paid = new List<uint?>();
        for (var day = 0; day < 4; day++)
        {
            // Steps of 25 hours fall inside the window of 24 to 48 hours, so each start finds the
            // next day due. The fourth round, at 75 hours, pays 10 again.
            _clock.Time = Start.AddHours(25 * day);
            var daily = Restart(saved);
            paid.Add(Offered(daily));
            daily.Collect();
            paid.Add(Offered(daily));
            saved = Saved(daily);
        }
        // The first day is not due again straight after the last one.
        _clock.Time = Start.AddHours((25 * 3) + 1);
        // This start is at 76 hours, one hour after the fourth collection.
        var early = Restart(saved);

        Assert.Equal([10u, null, 20u, null, 30u, null, 10u, null], paid);
        Assert.Null(Offered(early));
        Assert.Equal(1, early.DayIndex);
    }

    [Fact]
    public void A_calendar_left_on_its_last_day_collected_starts_again_when_the_next_day_is_due()
    {
        _clock.Time = Start;
        var daily = Restart(GameData.CreateInitial());
        // Collect moves the index on without asking whether a day is due, so three calls at one
        // clock time leave it at 3, one past the last valid index. It goes back to 0 in the next
        // run, not in this one.
        for (var day = 0; day < daily.DaysCount; day++)
            daily.Collect();
        var saved = Saved(daily);

        _clock.Time = Start.AddHours(30);
        var next = Restart(saved);

        Assert.Equal(daily.DaysCount, daily.DayIndex);
        Assert.Equal(10u, Offered(next));
        Assert.Equal(0, next.DayIndex);
    }

    // Owned unique items in the order the day lists them, and the amount of the prize offered.
    [Theory]
    [InlineData(new uint[0], 1u)]
    [InlineData(new[] { OWNED_FIRST }, 2u)]
    [InlineData(new[] { OWNED_SECOND }, 1u)]
    [InlineData(new[] { OWNED_FIRST, OWNED_SECOND }, 99u)]
    public void A_day_offers_its_first_unique_item_not_owned_or_else_its_reserve_item(uint[] owned, uint amount)
    {
        var calendar = Calendar();
        // Amounts 1, 2 and 99 tell the two unique items and the reserve item apart. With the first
        // owned, the second is offered; with both owned, the 99.
        calendar.days[0].items.uniqueItems.AddRange([Coins(1, protoId: OWNED_FIRST), Coins(2, protoId: OWNED_SECOND)]);
        calendar.days[0].items.reserveItem = Coins(99);
        _owned.UnionWith(owned);

        var daily = Restart(GameData.CreateInitial(), calendar);

        Assert.Equal(amount, Offered(daily));
        Assert.Equal(amount, daily.GetItemForTheDay(0).item.amount);
    }

    [Fact]
    public void A_clock_set_back_gives_no_day_twice()
    {
        var first = Restart(GameData.CreateInitial());
        first.Collect();
        var saved = Saved(first);
        var offered = new List<uint?>();

        // Back three days, then a few minutes after the collection, then a day after it.
        foreach (var hours in (ReadOnlySpan<double>)[-72, 0.1, 24])
        {
            _clock.Time = Start.AddHours(hours);
            var daily = Restart(saved);
            offered.Add(Offered(daily));
            offered.Add(Offered(daily));
            // A third query in each round, so a day that became due late would be collected and
            // show up in the next offers. Only the last round, 24 hours after the first
            // collection, has something to collect.
            if (daily.TryGetReward(out _))
                daily.Collect();
            saved = Saved(daily);
        }

        Assert.Equal([null, null, null, null, 20u, 20u], offered);
    }

    [Fact]
    public void The_first_day_taken_with_the_clock_set_back_is_not_due_again_once_the_clock_is_right()
    {
        // Saved at the right time with nothing collected, so this state already knows a later time
        // than the clock shows next.
        var fresh = Saved(Restart(GameData.CreateInitial()));
        _clock.Time = Start.AddDays(-10);
        var back = Restart(fresh);
        Assert.Equal(10u, Offered(back));
        back.Collect();

        // By the clock, ten days have passed since the collection, which would normally start the
        // calendar over.
        _clock.Time = Start.AddMinutes(5);
        var right = Restart(Saved(back));

        // Asked twice because a calendar that starts over gives nothing on the first query and day
        // one on the second.
        Assert.Null(Offered(right));
        Assert.Null(Offered(right));
        Assert.Equal(1, right.DayIndex);
    }
}

/*
 * Checks the coins OfflineReward gives for time away: whole hours, up to 24, times the hourly rate
 * plus any extra. The tests move a TestClock between Saved and Restart, which together play
 * closing and reopening the game. Saving records the last visit, so the clock's time at the moment
 * of Saved matters as much as at Restart.
 */
using Game.Tests.Boot;
using game;

namespace Game.Tests.Rewards;

public sealed class OfflineRewardTests
{
    private const uint BONUS_PER_HOUR = 25;
    private static readonly DateTime Start = new(2024, 3, 10, 9, 30, 0, DateTimeKind.Local);

    private readonly TestClock _clock = new() { Time = Start };
    private readonly ConfOfflineReward _config = new()
    {
        bonusPerHour = BONUS_PER_HOUR,
        item = new ConfRewardItem { iconPath = "UI/Rewards/CoinsMedium", canMultiplie = true, item = new ConfItemAmount { protoId = 166039439, amount = 25 } },
    };

    /// <summary>
    /// Read through a function, so a value set after Restart still counts.
    /// </summary>
    private int _extraPerHour;

    private OfflineReward Restart(DataGame saved)
    {
        var offline = new OfflineReward(_config, _clock, () => _extraPerHour);
        offline.Load(saved);
        return offline;
    }

    private static DataGame Saved(OfflineReward offline)
    {
        var data = GameData.CreateInitial();
        offline.Save(data);
        return data;
    }

    // Hours away and extra coins per hour, and the bonus they pay.
    [Theory]
    [InlineData(0.5, 0, 0)]
    [InlineData(1, 0, 25)]
    [InlineData(5.9, 0, 125)]
    [InlineData(5, 5, 150)]
    [InlineData(24, 0, 600)]
    [InlineData(30, 0, 600)]
    [InlineData(30, 10, 840)]
    [InlineData(-6, 0, 0)]
    public void The_bonus_pays_each_whole_hour_away_up_to_a_day_with_the_extra_coins(double hours, int extra, int bonus)
    {
        var saved = Saved(Restart(GameData.CreateInitial()));
        _clock.Time = Start.AddHours(hours);

        var offline = Restart(saved);
        _extraPerHour = extra;

        // 5.9 hours pay 5 * 25 = 125, and 5 hours with 5 extra pay 5 * 30 = 150. 30 hours are cut
        // to 24, giving 24 * 35 = 840 with 10 extra. Negative time pays nothing.
        Assert.Equal(bonus, offline.Bonus);
        Assert.Equal(bonus > 0, offline.TryGetReward(out var item));
        // The configured item itself is handed out, so its own amount of 25 is not the bonus; that
        // comes from Bonus.
        Assert.Same(bonus > 0 ? _config.item : null, item);
    }

    [Fact]
    public void A_first_start_earns_nothing_and_a_collected_bonus_is_not_paid_again()
    {
        var first = Restart(GameData.CreateInitial());
        Assert.True(first.IsAvailable);
        Assert.Equal(0, first.Bonus);

        var saved = Saved(first);
        _clock.Time = Start.AddHours(3);
        var back = Restart(saved);
        Assert.Equal(75, back.Bonus);
        back.Collect();

        Assert.Equal(0, back.Bonus);
        Assert.False(back.TryGetReward(out _));
        _clock.Time = Start.AddHours(3.5);
        // The save is made after the clock has moved, so no time away has built up; a result above
        // 0 would be the collected 75 coming back.
        Assert.Equal(0, Restart(Saved(back)).Bonus);
    }

    [Fact]
    public void A_clock_set_back_earns_nothing_then_or_when_it_is_put_right()
    {
        var saved = Saved(Restart(GameData.CreateInitial()));
        var bonuses = new List<int>();

        // Back ten hours, then right again a few minutes after the last visit, then two hours after that.
        foreach (var hours in (ReadOnlySpan<double>)[-10, 0.1, 2.2])
        {
            _clock.Time = Start.AddHours(hours);
            var offline = Restart(saved);
            // The second round is 10.1 hours after the first by the clock but still pays 0, so a
            // visit with the clock set back must not move the last visit to an earlier time. The
            // third is 2.1 hours after the second and pays 2 * 25.
            bonuses.Add(offline.Bonus);
            offline.Collect();
            saved = Saved(offline);
        }

        Assert.Equal([0, 0, 50], bonuses);
    }

    [Fact]
    public void The_last_visit_is_when_the_game_was_saved()
    {
        var offline = Restart(GameData.CreateInitial());
        _clock.Time = Start.AddHours(5);
        var saved = Saved(offline);

        _clock.Time = Start.AddHours(7);

        // Two hours since the save pay 50; counting from the load at the start would give 7 * 25 =
        // 175.
        Assert.Equal(50, Restart(saved).Bonus);
    }
}

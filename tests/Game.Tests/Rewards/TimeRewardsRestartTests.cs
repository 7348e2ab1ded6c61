/*
 * Boots the game several times on one save folder to check that the daily reward moves on by one
 * day and is not offered twice, and separately that booting does not depend on the network clock.
 * Each RewardsRun must quit and be disposed before the next one opens the same folder. The clock
 * offset passed to a run stands in for the days between visits.
 */
using Game.Tests.Boot;

namespace Game.Tests.Rewards;

/// <summary>The time rewards across restarts of the real game, saved and loaded through its save file, on a clock moved ahead.</summary>
public sealed class TimeRewardsRestartTests : IDisposable
{
    /// <summary>
    /// The extra minute puts the second visit clearly past the 24-hour mark.
    /// </summary>
    private static readonly TimeSpan NextDay = TimeSpan.FromHours(24) + TimeSpan.FromMinutes(1);

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("rr-daily-").FullName;
    /// <summary>
    /// The server address is static, so it is remembered here and put back in Dispose; otherwise
    /// later tests would keep the local one.
    /// </summary>
    private readonly Uri _server = NetTime.Server;

    public void Dispose()
    {
        NetTime.Server = _server;
        Directory.Delete(_dataFolder, true);
    }

    [Fact]
    public void A_player_back_the_next_day_is_offered_the_next_day_once_and_keeps_it_over_another_boot()
    {
        uint start;
        using (var first = new RewardsRun(_dataFolder))
        {
            start = RewardsRun.Coins;
            first.Collect(first.PressDailyButton());
            Assert.Equal(start + 50u, RewardsRun.Coins);
            first.Quit();
        }

        using (var nextDay = new RewardsRun(_dataFolder, NextDay))
        {
            Assert.Equal(1, nextDay.Daily.DayIndex);
            var window = nextDay.PressDailyButton();
            Assert.True(window.Views[0].IsReceived);
            Assert.True(window.Views[1].IsToday);
            nextDay.Collect(window);
            // The total of 130 is 50 from the first day plus 80 from the second.
            Assert.Equal(start + 130u, RewardsRun.Coins);
            Assert.False(nextDay.DailyButtonShown);
            Assert.False(nextDay.Daily.TryGetReward(out _));
            nextDay.Quit();
        }

        // Five minutes after the second collection the third day is next, index 2, but its wait
        // has barely begun.
        using var again = new RewardsRun(_dataFolder, NextDay + TimeSpan.FromMinutes(5));
        Assert.Equal(2, again.Daily.DayIndex);
        Assert.False(again.Daily.TryGetReward(out _));
        Assert.False(again.DailyButtonShown);
        Assert.Equal(start + 130u, RewardsRun.Coins);
    }

    [Fact]
    public void The_boot_does_not_wait_for_the_network_clock_and_takes_its_time_once_it_answers()
    {
        using var server = DateServer.HeldAt(DateTime.Now.AddHours(2));
        NetTime.Server = server.Address;
        using var boot = new BootWorld();
        RunSettings.Clock = null;
        boot.StartGameSceneOnly();

        boot.World.StepUntil(() => Singleton<G>.Instance is { IsBooted: true }, 2000);
        Assert.True(G.Instance.IsBooted);
        Assert.False(NetTime.Instance.IsAvailable);
        Assert.IsType<DailyReward>(G.Instance.TimeRewards.Daily);

        server.Release();
        // The answer arrives in real time rather than in stepped frames, hence the sleep; the loop
        // gives up after 1000 rounds, at least five seconds.
        for (var i = 0; i < 1000 && !NetTime.Instance.IsAvailable; i++)
        {
            boot.World.Step();
            Thread.Sleep(5);
        }
        Assert.True(NetTime.Instance.IsAvailable);
        Assert.InRange(NetTime.Instance.Time, DateTime.Now.AddHours(2).AddSeconds(-5), DateTime.Now.AddHours(2).AddSeconds(5));
        Assert.Empty(boot.World.Errors);
    }
}

/*
 * Checks that TimeRewards builds a real reward for each switch that is on and a NullTimeReward for
 * each that is off. Init gets the configs, a test clock and two stub delegates; the outcome is
 * then read from the reward types, the log and TryGetReward.
 */
using Engine.Testing;
using Game.Tests.Boot;
using Game.Tests.Content;

namespace Game.Tests.Rewards;

public sealed class TimeRewardsTests
{
    private const string OFFLINE_LINE = "TimeRewards: Offline reward initiated.";
    private const string DAILY_LINE = "TimeRewards: Daily reward initiated.";

    // Which rewards are switched on, and the classes they come out as.
    [Theory]
    [InlineData(false, false, typeof(NullTimeReward), typeof(NullTimeReward))]
    [InlineData(false, true, typeof(NullTimeReward), typeof(DailyReward))]
    [InlineData(true, true, typeof(OfflineReward), typeof(DailyReward))]
    public void Only_the_rewards_switched_on_are_built_from_their_configs(bool offline, bool daily, Type offlineClass, Type dailyClass)
    {
        using var world = new TestWorld();
        using var configs = ContentConfigs.Load();
        var rewards = new TimeRewards(offline, daily);
        // The log history may already hold text, so only what Init adds after this point is
        // searched.
        var before = Log.GetHistory().Length;

        rewards.Init(configs, new TestClock(), static _ => false, static () => 0);

        var logged = Log.GetHistory()[before..];
        Assert.IsType(offlineClass, rewards.Offline);
        Assert.IsType(dailyClass, rewards.Daily);
        Assert.Equal(offline, logged.Contains(OFFLINE_LINE, StringComparison.Ordinal));
        Assert.Equal(daily, logged.Contains(DAILY_LINE, StringComparison.Ordinal));
        // With the daily switch on, a reward is ready straight after Init, with no earlier
        // collection needed.
        Assert.Equal(daily, rewards.Daily.TryGetReward(out _));
        Assert.False(rewards.Offline.TryGetReward(out _));
    }
}

/*
 * Checks the daily calendar window through the whole game: what its day views show, what
 * collecting pays with and without a video, and when the menu offers the daily button. Each test
 * boots a RewardsRun, sets the calendar if it needs another day than the first, opens the window
 * and steps the world until buttons or animations are ready. Coins are compared before and after,
 * since the balance belongs to the running game.
 */
using Engine.Core;
using game;

namespace Game.Tests.Rewards;

/// <summary>The daily calendar on the booted game, opened from the main menu.</summary>
public sealed class DailyWindowTests
{
    /// <summary>
    /// Reads the running game's configs through the static G.Instance, so a RewardsRun has to exist
    /// before this is used.
    /// </summary>
    private static ConfDailyReward Config => G.Instance.Configs.Get<ConfDailyReward>(TimeRewards.DAILY_CONFIG);

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(8)]
    public void The_calendar_shows_every_day_with_its_prize_the_collected_ones_marked_and_today_highlighted(int today)
    {
        using var run = new RewardsRun();
        run.SetCalendar(today, 25);

        var window = run.ShowDaily();
        run.World.Step(30);

        var days = Config.days;
        Assert.Equal(days.Count, window.Views.Count);
        for (var day = 0; day < days.Count; day++)
        {
            var view = window.Views[day];
            Assert.Equal(day < today, view.IsReceived);
            Assert.Equal(day == today, view.IsToday);
            // Today already reads as earned, just like the collected days. Later days show a
            // number counted from one, so index 4 gives "5 Day".
            Assert.Equal(day > today ? $"{day + 1} Day" : " Earned", view.TimeText);
            // Inactive children are searched too, and Single fails the test if a day view has no
            // such text or several.
            var amount = view.SceneObject.GetComponentsInChildren<Engine.UI.Text>(true).Single(t => t.SceneObject.Name == "Message");
            Assert.Equal(days[day].items.reserveItem.item.amount.ToString(System.Globalization.CultureInfo.InvariantCulture), amount.Content);
        }
        // The main menu must be missing from the stack while the calendar is open.
        Assert.Equal([typeof(DailyWindow), typeof(CoinsCounterWindow)], run.Windows.GetVisibleStack().Select(static w => w.GetType()));
    }

    // The day to collect, whether its prize may be multiplied, and what collecting pays.
    [Theory]
    [InlineData(3, true, 160)]
    [InlineData(8, false, 600)]
    public void Collecting_pays_the_plain_amount_and_offers_the_video_only_for_a_day_that_may_be_multiplied(int today, bool video, uint paid)
    {
        using var run = new RewardsRun();
        run.SetCalendar(today, 25);
        var before = RewardsRun.Coins;
        var window = run.ShowDaily();
        var section = window.RewardSection;
        // The skip button appears only after a delay, so the state of the video button is checked
        // once both have had time to show. The 600 caps the wait.
        run.World.StepUntil(() => section.SkipButton.IsShown, 600);

        Assert.Equal(video, section.RewardButton.SceneObject.ActiveInHierarchy);
        run.Collect(window);

        Assert.Equal(before + paid, RewardsRun.Coins);
        Assert.Equal(today + 1, run.Daily.DayIndex);
        Assert.False(run.Daily.TryGetReward(out _));
        Assert.True(run.Windows.IsWindowVisible<MainWindow>());
    }

    [Fact]
    public void A_watched_video_pays_the_prize_times_the_offer_and_closes_without_the_coin_flight()
    {
        using var run = new RewardsRun();
        var before = RewardsRun.Coins;
        var window = run.PressDailyButton();
        var section = window.RewardSection;
        // Tapped while the offer counts down past its first multiplier.
        run.World.StepUntil(() => section.RewardButton.Button.IsInteractable(), 300);
        run.World.StepSeconds(1.5);
        // Taken before the press to fix the multiplier the payment must use: with a power of 3,
        // the first day's 50 coins become 150.
        var power = section.Power;
        var counter = run.Windows.GetWindow<CoinsCounterWindow>()!;

        run.Press(section.RewardButton.Button.OnClick.Invoke);

        Assert.InRange(power, 2, 4);
        Assert.Equal(before + (50u * (uint)power), RewardsRun.Coins);
        // Checked right after the press and again once the window has closed, so a flight that
        // started late would be caught as well.
        Assert.Empty(counter.ScreenCoins.Coins);
        run.WaitClosed(window);
        Assert.Empty(counter.ScreenCoins.Coins);
        Assert.Equal(1, run.Daily.DayIndex);
        Assert.True(run.Windows.IsWindowVisible<MainWindow>());
        Assert.False(run.DailyButtonShown);
    }

    [Fact]
    public void Collecting_without_the_video_flies_the_coins_to_the_counter()
    {
        using var run = new RewardsRun();
        var before = RewardsRun.Coins;
        var window = run.PressDailyButton();
        var counter = run.Windows.GetWindow<CoinsCounterWindow>()!;
        run.World.StepUntil(() => window.RewardSection.SkipButton.IsShown, 600);
        var flew = false;

        run.Press(window.RewardSection.SkipButton.Button.OnClick.Invoke);
        run.World.StepUntil(() =>
        {
            // The flight lasts only part of the wait, so the condition also samples it and keeps
            // any hit. It counts only if the stream is flying with its full number of coins.
            flew |= counter.CoinStream.IsFlying && counter.CoinStream.Count == CoinStream.STREAM_SIZE;
            return !window.IsAlive();
        }, 600);

        Assert.True(flew);
        // StepUntil may also stop at its limit, so the closing is asserted separately.
        Assert.False(window.IsAlive());
        Assert.Equal(before + 50u, RewardsRun.Coins);
    }

    [Fact]
    public void The_daily_button_waits_for_a_ready_video_and_a_due_day()
    {
        using var run = new RewardsRun();
        run.Ads.Ready = false;
        run.World.Step(2);
        Assert.False(run.DailyButtonShown);

        run.Ads.Ready = true;
        run.World.Step(2);
        Assert.True(run.DailyButtonShown);

        // The video stays ready here, so the calendar alone can keep the button away. Hiding and
        // showing the rewards makes them look at the changed calendar.
        run.SetCalendar(1, 2);
        run.Press(run.Rewards.Hide);
        run.World.Step(30);
        run.Press(run.Rewards.Show);
        run.World.Step(30);
        Assert.False(run.DailyButtonShown);
    }

    [Fact]
    public void Playing_the_level_takes_the_daily_button_away_with_the_menu()
    {
        using var run = new RewardsRun();
        Assert.True(run.DailyButtonShown);

        run.Press(run.Windows.GetWindow<MainWindow>()!.SceneObject.GetComponentsInChildren<Engine.UI.Button>().Single(b => b.SceneObject.Name == "PlayButton").OnClick.Invoke);
        run.World.Step(60);

        Assert.False(run.Rewards.IsVisible());
    }
}

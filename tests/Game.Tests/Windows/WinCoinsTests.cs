/*
 * Follows the coins of a win from the count in the win window, through the flight, to the balance
 * in the coins counter, once with a watched video and once with skip. It samples values while
 * frames pass and asserts them together at the end, because most of them exist only for a moment
 * of the animation.
 */
using System.Globalization;

namespace Game.Tests.Windows;

public sealed class WinCoinsTests
{
    private const int FRAMES = 600;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_win_counts_its_coins_up_and_closing_flies_them_into_the_counter_which_ends_on_the_balance(bool watch)
    {
        using var run = new ResultRun();
        var before = ResultRun.Coins;
        run.Ads.Ready = true;
        // Created before the win, so that OnShow can be subscribed in time and the count-up is
        // sampled from its start.
        var window = run.Windows.GetOrCreateWindow<WinWindow>()!;
        var shown = false;
        window.OnShow += _ => shown = true;
        run.Press(() => run.Level.Victory(true));
        run.World.StepUntil(() => shown, FRAMES);
        var earned = run.Loop.Session.EarnedCoins;
        // With a single coin the early sample could only be 0, which would say little about
        // counting.
        Assert.True(earned > 1, "The level should pay a few coins.");
        run.World.Step(3);
        var early = window.CountedCoins;
        run.World.StepSeconds(WinWindow.COUNT_UP_DURATION);
        var counted = window.CountedCoins;
        run.World.StepUntil(() => window.SceneObject.GetComponentInChildren<BaseRewardSection>() is not null, FRAMES);
        var section = window.SceneObject.GetComponentInChildren<BaseRewardSection>()!;
        var text = window.SceneObject.GetComponentsInChildren<Engine.UI.Text>().Single(static t => t.SceneObject.Name == "CoinsCount").Content;

        var paid = earned;
        if (watch)
        {
            run.World.StepUntil(() => section.RewardButton.Button.Interactable, FRAMES);
            run.Tap(section);
            // Power is read after the tap, which stops the arrow on the value that is paid.
            // Earning 10 at power 3 pays 30.
            paid = earned * section.Power;
        }
        else
        {
            run.World.StepUntil(() => section.SkipButton.IsShown, FRAMES);
            run.Skip(section);
        }
        var counter = run.Windows.GetWindow<CoinsCounterWindow>();
        var flew = false;
        var countedWhileFlying = true;
        run.World.StepUntil(() =>
        {
            // The counter may not exist yet when the offer is answered, so it is looked up again
            // until found.
            counter ??= run.Windows.GetWindow<CoinsCounterWindow>();
            if (counter is { CoinStream.IsFlying: true })
            {
                flew = true;
                // The &= keeps a failure from any sampled frame, even if later frames are below
                // the new balance.
                countedWhileFlying &= counter.ShownCount < before + paid;
            }
            return !window.IsVisible();
        }, FRAMES);
        // Lets the counter finish counting after the win window has gone, before ShownCount is
        // compared with the balance.
        run.World.StepSeconds(CoinsCounterWindow.COUNT_DURATION);

        Assert.InRange(early, 0, earned - 1);
        Assert.Equal(earned, counted);
        Assert.Equal("+" + earned.ToString(CultureInfo.InvariantCulture), text);
        Assert.Equal(paid, window.ShownCoins);
        Assert.True(flew, "No coins flew to the counter.");
        Assert.True(countedWhileFlying, "The counter showed the new balance before the coins had landed.");
        Assert.Equal(before + (uint)paid, ResultRun.Coins);
        Assert.Equal(ResultRun.Coins, counter!.ShownCount);
    }
}

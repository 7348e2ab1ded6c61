/*
 * Checks the window that pays the offline bonus in the booted game. Each test opens it through a
 * RewardsRun with a fixed bonus, waits for its buttons, presses them and compares the coin
 * balance. One covers both ways of taking the bonus, the other a video that ends without a reward.
 */
using Engine.Core;

namespace Game.Tests.Rewards;

/// <summary>The coins earned while away, shown over the booted game's main menu.</summary>
public sealed class OfflineWindowTests
{
    private const int BONUS = 225;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bonus_is_paid_once_as_it_is_or_times_the_video_offer_and_the_menu_comes_back(bool watch)
    {
        using var run = new RewardsRun();
        var before = RewardsRun.Coins;
        run.Press(() => run.Windows.ShowWindow<OfflineWindow, int>(BONUS));
        var window = run.Windows.GetWindow<OfflineWindow>()!;
        var section = window.RewardButtons;
        // Both buttons must be ready because the test presses the skip button after either choice.
        run.World.StepUntil(() => section.SkipButton.IsShown && section.RewardButton.Button.IsInteractable(), 600);
        var earned = window.SceneObject.GetComponentsInChildren<Engine.UI.Text>(true).Single(t => t.SceneObject.Name == "CoinsEarn");
        Assert.Equal("+225", earned.Content);
        Assert.False(run.Windows.IsWindowVisible<MainWindow>());

        var power = section.Power;
        run.Press(watch ? section.RewardButton.Button.OnClick.Invoke : section.SkipButton.Button.OnClick.Invoke);
        // A second press after the bonus has been taken must not pay again.
        run.Press(section.SkipButton.Button.OnClick.Invoke);
        run.WaitClosed(window);

        // Skipping pays 225; a video at a power of 3 pays 675.
        Assert.Equal(before + (uint)(BONUS * (watch ? power : 1)), RewardsRun.Coins);
        // The menu may return some steps after the window has closed.
        run.World.StepUntil(() => run.Windows.IsWindowVisible<MainWindow>(), 120);
        Assert.True(run.Windows.IsWindowVisible<MainWindow>());
        Assert.True(run.Windows.IsWindowVisible<CoinsCounterWindow>());
    }

    [Fact]
    public void A_video_closed_before_its_reward_offers_it_again_and_pays_nothing()
    {
        using var run = new RewardsRun();
        var before = RewardsRun.Coins;
        run.Ads.Watched = false;
        run.Press(() => run.Windows.ShowWindow<OfflineWindow, int>(BONUS));
        var window = run.Windows.GetWindow<OfflineWindow>()!;
        var section = window.RewardButtons;
        run.World.StepUntil(() => section.RewardButton.Button.IsInteractable(), 600);

        run.Press(section.RewardButton.Button.OnClick.Invoke);
        run.World.Step(30);

        Assert.Equal(before, RewardsRun.Coins);
        Assert.True(window.IsAlive() && window.IsVisible());
        // The video did run once, so the unchanged balance comes from its missing reward and not
        // from a press that had no effect.
        Assert.Equal(1, run.Ads.Shown);
    }
}

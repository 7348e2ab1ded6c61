/*
 * Plays the booted game to a win, a try-again or a loss, then checks what the result window pays,
 * how progress moves and which level is built next. ResultRun launches the level, End finishes it
 * and returns the reward section on offer, Tap or Skip answers that offer, and WaitForNextLevel
 * waits for the replacement level. Tests that compare coins or progress read them before End,
 * because ending the level and closing its window can change both. Ad outcomes come from flags on
 * run.Ads, set before the offer opens, or from another ad backend installed in its place.
 */
using Engine.Timing;

namespace Game.Tests.Windows;

public sealed class ResultWindowFlowTests
{
    [Fact]
    public void A_watched_video_in_the_win_window_multiplies_once_then_closing_pays_moves_on_and_builds_the_next_level()
    {
        using var run = new ResultRun();
        var coins = ResultRun.Coins;
        var completed = Save.Progress.Level;
        var old = run.Level;
        run.Ads.Ready = true;
        var section = run.End<WinWindow>(static level => level.Victory(true));
        // Read while the window is still open, since closing it pays the coins out and sets the
        // session's amount back to zero.
        var earned = run.Loop.Session.EarnedCoins;
        run.World.StepUntil(() => section.RewardButton.Button.Interactable, 60);
        var power = section.Power;
        Assert.True(power > 1, "The offer should multiply.");

        run.Tap(section);
        var next = run.WaitForNextLevel(old);
        // The counter needs COUNT_DURATION to reach the new balance; ShownCount is compared with
        // it only after that, with half a second to spare.
        run.World.StepSeconds(CoinsCounterWindow.COUNT_DURATION + 0.5);

        // The multiplied amount replaces the plain one: 10 earned at power 3 adds 30, not 40.
        Assert.Equal(coins + (uint)(earned * power), ResultRun.Coins);
        Assert.Equal(0, run.Loop.Session.EarnedCoins);
        Assert.Equal(completed + 1, Save.Progress.Level);
        Assert.Equal(Save.Progress.LevelId, LevelIdOf(next));
        run.WaitHidden(run.Windows.GetWindow<WinWindow>()!);
        Assert.True(run.Windows.IsWindowVisible<CoinsCounterWindow>());
        Assert.Equal(ResultRun.Coins, run.Windows.GetWindow<CoinsCounterWindow>()!.ShownCount);
        Assert.False(section.SceneObject.ActiveSelf);
        Assert.False(section.RewardButton.SceneObject.ActiveSelf);
        Assert.Equal(1, run.Ads.Shown);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// The offer depends on the number of levels completed before the win: none gives the
    /// countdown, one gives the arrow.
    /// </summary>
    [Theory]
    [InlineData(0u, typeof(TimerRewardButtonsSection))]
    [InlineData(1u, typeof(MiniGameRewardButtonsSection))]
    public void The_win_window_offers_the_countdown_and_the_arrow_in_turn_and_pays_the_offer_shown(uint completedBefore, Type offer)
    {
        using var run = new ResultRun();
        for (var i = 0u; i < completedBefore; i++)
            Save.Progress.IncLevel();
        var coins = ResultRun.Coins;
        run.Ads.Ready = true;
        var section = run.End<WinWindow>(static level => level.Victory(true));
        // Collected before the tap, while the offer is open. Assert.Single below then fails if
        // both sections are found together.
        var shown = run.Windows.GetWindow<WinWindow>()!.SceneObject.GetComponentsInChildren<BaseRewardSection>();
        var earned = run.Loop.Session.EarnedCoins;
        run.World.StepUntil(() => section.RewardButton.Button.Interactable, 60);

        run.Tap(section);
        // The tap that plays the video stops the arrow, so the power paid is the one shown now.
        var power = section.Power;
        run.World.StepUntil(() => !run.Windows.IsWindowVisible<WinWindow>(), 600);
        run.World.StepSeconds(CoinsCounterWindow.COUNT_DURATION + 0.5);

        Assert.IsType(offer, Assert.Single(shown));
        Assert.InRange(power, 2, 5);
        Assert.Equal(coins + (uint)(earned * power), ResultRun.Coins);
    }

    [Fact]
    public void Quitting_while_the_win_window_is_up_keeps_the_level_and_its_coins()
    {
        using var run = new ResultRun();
        var coins = ResultRun.Coins;
        var completed = Save.Progress.Level;
        run.End<WinWindow>(static level => level.Victory(true));
        var earned = run.Loop.Session.EarnedCoins;

        // Quits with the offer unanswered. The earned coins must still arrive, unmultiplied, and
        // the level must still count as completed.
        run.World.Context.Application.NotifyQuitting();

        Assert.True(earned > 0);
        Assert.Equal(coins + (uint)earned, ResultRun.Coins);
        Assert.Equal(completed + 1, Save.Progress.Level);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_try_again_window_replays_on_skip_and_passes_the_level_on_a_watched_video(bool watch)
    {
        // Analytics is switched on because DesignEvents reads the event file from the data folder
        // at the end.
        using var run = new ResultRun(analytics: true);
        var coins = ResultRun.Coins;
        var completed = Save.Progress.Level;
        // The id of the level being played; once a watched video moves progress on, LevelId names
        // the next one.
        var id = Save.Progress.LevelId;
        var old = run.Level;
        run.Ads.Ready = true;
        var section = run.End<WinTryAgainWindow>(static level => level.Victory(false));
        var earned = run.Loop.Session.EarnedCoins;
        Assert.True(earned > 0);

        if (watch)
        {
            run.World.StepUntil(() => section.RewardButton.Button.Interactable, 60);
            run.Tap(section);
        }
        else
        {
            // The skip button appears only after its delay, so the replay branch waits that long
            // and checks the button before pressing it.
            run.World.StepSeconds(section.DelayForShowingSkipButton + 0.5);
            Assert.True(section.SkipButton.IsShown);
            run.Skip(section);
        }
        var next = run.WaitForNextLevel(old);

        // Both branches pay the earned coins once and without a multiplier. Here the video buys
        // the level, not more coins.
        Assert.Equal(coins + (uint)earned, ResultRun.Coins);
        Assert.Equal(watch ? completed + 1 : completed, Save.Progress.Level);
        Assert.Equal(watch, LevelIdOf(next) != id);
        Assert.Equal(Save.Progress.LevelId, LevelIdOf(next));
        // Watching must log one skip event carrying the id of the level passed over, and replaying
        // must log none.
        Assert.Equal(watch ? 1 : 0, run.DesignEvents().Count(e => e == $"skip_level_{id}"));
        run.WaitHidden(run.Windows.GetWindow<WinTryAgainWindow>()!);
    }

    [Fact]
    public void A_fail_in_the_lose_window_restarts_its_offer()
    {
        using var run = new ResultRun();
        run.Ads.Ready = true;
        // The ad is available but is not watched to the end, so the tap must bring no reward.
        run.Ads.Watched = false;
        var section = run.End<LoseWindow>(static level => level.Lose("fall"));
        var old = run.Level;

        run.Tap(section);

        Assert.Equal(1f, Time.TimeScale);
        // Skip is hidden right after the failed video and returns after a full delay, which shows
        // that the countdown started anew.
        Assert.False(section.SkipButton.IsShown);
        run.World.StepSeconds(section.DelayForShowingSkipButton + 0.5);
        Assert.True(section.SkipButton.IsShown);
        Assert.True(section.RewardButton.Button.Interactable);
        Assert.True(run.Windows.IsWindowVisible<LoseWindow>());
        Assert.Same(old, run.Level);
    }

    [Fact]
    public void A_watched_video_in_the_lose_window_grants_nothing_and_skip_hides_every_window_and_rebuilds_the_same_level()
    {
        using var run = new ResultRun();
        var coins = ResultRun.Coins;
        var completed = Save.Progress.Level;
        var id = Save.Progress.LevelId;
        run.Ads.Ready = true;
        var section = run.End<LoseWindow>(static level => level.Lose("fall"));
        var old = run.Level;

        run.Tap(section);
        // A few frames in which a wrongly granted reward would close the window or replace the
        // level.
        run.World.Step(5);

        Assert.True(run.Windows.IsWindowVisible<LoseWindow>());
        Assert.Same(old, run.Level);
        Assert.Equal((coins, completed), (ResultRun.Coins, Save.Progress.Level));

        run.Skip(section);
        var next = run.WaitForNextLevel(old);

        Assert.Equal(id, LevelIdOf(next));
        Assert.Equal((coins, completed), (ResultRun.Coins, Save.Progress.Level));
        run.WaitHidden(run.Windows.GetWindow<LoseWindow>()!);
        // WaitForNextLevel returns once the menu is visible, so the stack is examined only after
        // the lose window has finished hiding.
        Assert.DoesNotContain(run.Windows.GetVisibleStack(), static w => w is LevelProgressWindow or LoseWindow);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_that_is_not_ready_or_fails_to_display_resumes_the_game_and_the_win_window_offers_it_again(bool failsToDisplay)
    {
        using var run = new ResultRun();
        // Replaces the scripted backend that ResultRun installed, so it must come after the
        // constructor. A fail rate of 1 makes every display fail although an ad is available.
        if (failsToDisplay)
            global::Ads.Init(new MediationSDK(new LocalMediationService(AdServiceOptions.For(AdFillMode.Always, 1) with { DisplayFailRate = 1 })));
        var section = run.End<WinWindow>(static level => level.Victory(true));
        var earned = run.Loop.Session.EarnedCoins;
        var old = run.Level;
        // With the replacement backend the button takes time to become usable. The other row
        // leaves run.Ads.Ready unset and taps at once.
        if (failsToDisplay)
            run.World.StepUntil(() => section.RewardButton.Button.Interactable, 600);

        run.Tap(section);
        run.World.Step(5);

        Assert.Equal(1f, Time.TimeScale);
        Assert.True(run.Windows.IsWindowVisible<WinWindow>());
        Assert.True(section.RewardButton.SceneObject.ActiveSelf);
        // Unchanged earnings show that nothing was paid out: a payout would have set them to zero,
        // as the first test checks.
        Assert.Equal(earned, run.Loop.Session.EarnedCoins);
        Assert.Same(old, run.Level);
    }

    /// <summary>
    /// Takes the id from the scene object's name, so "Level 12" gives 12. A name without a number
    /// after the prefix makes Parse throw.
    /// </summary>
    private static uint LevelIdOf(Level level) => uint.Parse(level.SceneObject.Name["Level ".Length..], System.Globalization.CultureInfo.InvariantCulture);
}

/*
 * Shows and hides result windows repeatedly and counts the interstitials that reach a counting
 * backend. The backend and the window counters are static, so each test sets them before its first
 * window.
 */
using Game.Tests.Loop;

namespace Game.Tests.Windows;

public sealed class ResultInterstitialTests
{
    /// <summary>
    /// With three levels completed the counter runs 1, 2, 3, 4 over three wins and an ad shows at 1
    /// and 3, hence two. With none completed it stays at 1 and no ad shows.
    /// </summary>
    [Theory]
    [InlineData(0u, 3, 0, 1u)]
    [InlineData(3u, 1, 1, 2u)]
    [InlineData(3u, 3, 2, 4u)]
    public void Wins_after_the_tutorial_show_an_interstitial_on_the_first_and_every_second_one(uint completed, int wins, int interstitials, uint counter)
    {
        using var fixture = new LoopFixture(completed);
        var ads = new CountingAdsSDK();
        global::Ads.Init(ads);
        WinWindow.CounterForShowInter = 1;

        for (var i = 0; i < wins; i++)
            ShowAndHide<WinWindow>(fixture);

        Assert.Equal(interstitials, ads.Interstitials);
        Assert.Equal(counter, WinWindow.CounterForShowInter);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    public void Losses_show_an_interstitial_on_the_second_and_fourth(int losses, int interstitials)
    {
        using var fixture = new LoopFixture();
        var ads = new CountingAdsSDK();
        global::Ads.Init(ads);
        // Counting starts at 0 here, so the first loss shows nothing and the second does.
        LoseWindow.CounterForShowInter = 0;

        for (var i = 0; i < losses; i++)
            ShowAndHide<LoseWindow>(fixture);

        Assert.Equal(interstitials, ads.Interstitials);
    }

    /// <summary>
    /// Waits for the window to be fully visible before hiding it, and until it is gone before the
    /// next round.
    /// </summary>
    private static void ShowAndHide<T>(LoopFixture fixture)
        where T : ParameterlessWindow
    {
        var window = fixture.Windows.ShowWindow<T>()!;
        fixture.World.StepUntil(() => fixture.Windows.IsWindowVisible<T>(), 200);
        window.Hide();
        fixture.World.StepUntil(() => !window.IsVisible(), 200);
    }
}

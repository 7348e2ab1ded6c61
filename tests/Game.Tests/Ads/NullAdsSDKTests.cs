/*
 * Pins down how Ads behaves over NullAdsSDK: a reward request pays out without the closed
 * callback, and an interstitial request ends without the failed event. The three frames after the
 * calls give a late callback the chance to show itself.
 */
using Engine.Testing;

namespace Game.Tests.Ads;

public sealed class NullAdsSDKTests
{
    [Fact]
    public void Starts_at_once_rewards_at_once_without_closing_and_never_has_an_interstitial()
    {
        using var world = new TestWorld();
        global::Ads.Init(new NullAdsSDK());
        var events = new List<string>();
        var interstitialEnded = false;
        global::Ads.OnInterstitialFailedEvent += () => interstitialEnded = true;

        global::Ads.ShowReward("win", () => events.Add("reward"), () => events.Add("closed"), () => events.Add("fail"));
        global::Ads.ShowInterstitial("win");
        world.Step(3);

        Assert.True(global::Ads.IsInitialized);
        Assert.True(global::Ads.HasRewardVideo());
        Assert.False(global::Ads.HasInterstitialVideo());
        Assert.Equal(["reward"], events);
        Assert.False(interstitialEnded);
    }
}

namespace Game.Tests.Rewards;

/// <summary>An ad backend whose readiness and video outcome the test sets.</summary>
internal sealed class ScriptedAdsSDK : IAdsSDK
{
    public bool Ready { get; set; }

    /// <summary>Whether a shown video is watched to its reward before it closes.</summary>
    public bool Watched { get; set; } = true;

    public int Shown { get; private set; }

    public string BannerUnit => "banner";

    public string InterstitialUnit => "inter";

    public string RewardUnit => "reward";

    public string SdkKey => "key";

    public void Init(Action callback) => callback();

    public bool HasRewardVideo() => Ready;

    public bool HasInterstitialVideo() => false;

    public void ShowBanner()
    {
    }

    public void ShowInterstitial()
    {
    }

    public void ShowReward()
    {
        Shown++;
        if (Watched)
            global::Ads.RaiseReward();
        global::Ads.RaiseRewardClosed();
    }
}

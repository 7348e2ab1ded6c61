namespace Game.Tests.Windows;

/// <summary>An ad backend that is up at once and counts the interstitials asked of it.</summary>
internal sealed class CountingAdsSDK : IAdsSDK
{
    public int Interstitials { get; private set; }

    public string BannerUnit => "banner";

    public string InterstitialUnit => "interstitial";

    public string RewardUnit => "reward";

    public string SdkKey => "key";

    public void Init(Action callback) => callback();

    public bool HasRewardVideo() => false;

    public bool HasInterstitialVideo() => true;

    public void ShowBanner()
    {
    }

    public void ShowInterstitial() => Interstitials++;

    public void ShowReward()
    {
    }
}

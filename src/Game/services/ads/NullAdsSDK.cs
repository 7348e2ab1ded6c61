/// <summary>A backend without a service: rewarded videos reward at once, no interstitial is ever ready, no banner.</summary>
public sealed class NullAdsSDK : IAdsSDK
{
    public string BannerUnit => string.Empty;

    public string InterstitialUnit => string.Empty;

    public string RewardUnit => string.Empty;

    public string SdkKey => string.Empty;

    public void Init(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callback();
    }

    public bool HasRewardVideo() => true;

    public bool HasInterstitialVideo() => false;

    public void ShowBanner()
    {
    }

    public void ShowInterstitial()
    {
    }

    public void ShowReward() => Ads.RaiseReward();
}

/// <summary>An ad backend behind the <see cref="Ads"/> facade.</summary>
public interface IAdsSDK
{
    string BannerUnit { get; }

    string InterstitialUnit { get; }

    string RewardUnit { get; }

    string SdkKey { get; }

    /// <summary>Starts the backend; <paramref name="callback"/> runs once it is up.</summary>
    void Init(Action callback);

    bool HasRewardVideo();

    bool HasInterstitialVideo();

    void ShowBanner();

    void ShowInterstitial();

    void ShowReward();
}

using System.Numerics;

/// <summary>The calls and events of an ad-mediation service, by ad unit.</summary>
public interface IMediationService
{
    event Action? OnSdkInitialized;

    event Action<string>? OnInterstitialLoaded;

    /// <summary>Unit and reason.</summary>
    event Action<string, string>? OnInterstitialLoadFailed;

    event Action<string, string>? OnInterstitialDisplayFailed;

    event Action<string>? OnInterstitialHidden;

    event Action<string>? OnRewardedLoaded;

    event Action<string, string>? OnRewardedLoadFailed;

    event Action<string, string>? OnRewardedDisplayFailed;

    event Action<string>? OnRewardedHidden;

    event Action<string>? OnRewardedReceivedReward;

    void SetSdkKey(string key);

    void Initialize();

    /// <summary>Creates the banner of <paramref name="unit"/> at the bottom centre of the screen, hidden.</summary>
    void CreateBanner(string unit, Vector4 background);

    void ShowBanner(string unit);

    void LoadInterstitial(string unit);

    bool IsInterstitialReady(string unit);

    void ShowInterstitial(string unit);

    void LoadRewarded(string unit);

    bool IsRewardedReady(string unit);

    void ShowRewarded(string unit);
}

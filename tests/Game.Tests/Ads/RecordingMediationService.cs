/*
 * Lets a test play the ad network for MediationSDK. Load requests are only counted or timed, and
 * none ends until the test calls a Fail or Fill method, which raises the matching event on the
 * spot. Initialize answers within the call, so the first loads have been requested by the time
 * Ads.Init returns. The ready checks answer false and the show calls do nothing.
 */
using System.Numerics;
using Engine.Timing;

namespace Game.Tests.Ads;

/// <summary>A mediation service that starts at once and records when each rewarded load was asked for; the test decides how loads end.</summary>
internal sealed class RecordingMediationService : IMediationService
{
    public event Action? OnSdkInitialized;

    /// <summary>
    /// This class does not raise the event, so the empty accessors drop the handlers instead of
    /// storing them.
    /// </summary>
    public event Action<string>? OnInterstitialLoaded
    {
        add { }
        remove { }
    }

    public event Action<string, string>? OnInterstitialLoadFailed;

    public event Action<string, string>? OnInterstitialDisplayFailed;

    public event Action<string>? OnInterstitialHidden;

    public event Action<string>? OnRewardedLoaded;

    public event Action<string, string>? OnRewardedLoadFailed;

    public event Action<string, string>? OnRewardedDisplayFailed
    {
        add { }
        remove { }
    }

    public event Action<string>? OnRewardedHidden
    {
        add { }
        remove { }
    }

    public event Action<string>? OnRewardedReceivedReward
    {
        add { }
        remove { }
    }

    /// <summary>
    /// The first entry is the load made at start-up, so one retry brings the count to two.
    /// </summary>
    public List<float> RewardedLoadTimes { get; } = [];

    public int InterstitialLoads { get; private set; }

    public void SetSdkKey(string key)
    {
    }

    public void Initialize() => OnSdkInitialized?.Invoke();

    public void CreateBanner(string unit, Vector4 background)
    {
    }

    public void ShowBanner(string unit)
    {
    }

    public void LoadInterstitial(string unit) => InterstitialLoads++;

    public bool IsInterstitialReady(string unit) => false;

    public void ShowInterstitial(string unit)
    {
    }

    /// <summary>
    /// Unscaled time, so the recorded gaps do not depend on the game's time scale.
    /// </summary>
    public void LoadRewarded(string unit) => RewardedLoadTimes.Add(Time.UnscaledTime);

    public bool IsRewardedReady(string unit) => false;

    public void ShowRewarded(string unit)
    {
    }

    /// <summary>
    /// Reports under the game's own rewarded unit, whichever unit the load was asked for.
    /// </summary>
    public void FailRewardedLoad() => OnRewardedLoadFailed?.Invoke(Settings.ADS_REWARD_UNIT, "no fill");

    public void FillRewardedLoad() => OnRewardedLoaded?.Invoke(Settings.ADS_REWARD_UNIT);

    /// <summary>
    /// Can be called repeatedly with no load in between, and each call counts as a further failure.
    /// </summary>
    public void FailInterstitialLoad() => OnInterstitialLoadFailed?.Invoke(Settings.ADS_INTERSTITIAL_UNIT, "no fill");

    public void HideInterstitial() => OnInterstitialHidden?.Invoke(Settings.ADS_INTERSTITIAL_UNIT);

    public void FailInterstitialDisplay() => OnInterstitialDisplayFailed?.Invoke(Settings.ADS_INTERSTITIAL_UNIT, "display failed");
}

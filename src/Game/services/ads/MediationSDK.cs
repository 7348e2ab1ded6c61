/*
 * Connects the Ads facade to a mediation service and keeps an interstitial and a rewarded video on
 * order. Once the service reports that it is up, the banner is shown, the events are wired and
 * both first loads are requested. A failed load is retried after a delay, while an ad that was
 * hidden or failed to display is replaced by a new load. Outcomes reach the game through the
 * static callbacks of Ads.
 */
using System.Numerics;
using Engine.Timing;

/// <summary>The game's ad backend: drives a mediation service and reloads failed ads with a growing back-off.</summary>
public sealed class MediationSDK : IAdsSDK
{
    /// <summary>
    /// Caps the wait at 2^6 = 64 seconds, reached at the sixth failure in a row after waits of 2,
    /// 4, 8, 16 and 32.
    /// </summary>
    private const int MAX_RETRY_EXPONENT = 6;

    private readonly IMediationService _service;
    private int _interRetryAttempt;
    private int _rewardRetryAttempt;

    public MediationSDK(IMediationService service)
    {
        ArgumentNullException.ThrowIfNull(service);
        _service = service;
    }

    public string BannerUnit => Settings.ADS_BANNER_UNIT;

    public string InterstitialUnit => Settings.ADS_INTERSTITIAL_UNIT;

    public string RewardUnit => Settings.ADS_REWARD_UNIT;

    public string SdkKey => Settings.ADS_MEDIATION_KEY;

    /// <summary>Seconds to wait before the next load after the <paramref name="attempt"/>-th failure in a row.</summary>
    public static float RetryDelay(int attempt) => MathF.Pow(2, Math.Min(MAX_RETRY_EXPONENT, attempt));

    public void Init(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // Subscribed before Initialize, so a service that raises the event during that call is
        // still heard.
        _service.OnSdkInitialized += () => OnInitialized(callback);
        _service.SetSdkKey(SdkKey);
        _service.Initialize();
    }

    public bool HasRewardVideo() => _service.IsRewardedReady(RewardUnit);

    public bool HasInterstitialVideo() => _service.IsInterstitialReady(InterstitialUnit);

    public void ShowBanner() => _service.ShowBanner(BannerUnit);

    public void ShowInterstitial()
    {
        if (HasInterstitialVideo())
            _service.ShowInterstitial(InterstitialUnit);
    }

    public void ShowReward()
    {
        if (HasRewardVideo())
            _service.ShowRewarded(RewardUnit);
    }

    private void OnInitialized(Action callback)
    {
        _service.CreateBanner(BannerUnit, new Vector4(0f, 0f, 0f, 1f));
        ShowBanner();

        _service.OnInterstitialLoaded += _ => _interRetryAttempt = 0;
        _service.OnInterstitialLoadFailed += (_, reason) => Retry(ref _interRetryAttempt, LoadInterstitial, "interstitial", reason);
        _service.OnInterstitialDisplayFailed += (_, _) => OnInterstitialEnded();
        _service.OnInterstitialHidden += _ => OnInterstitialEnded();
        LoadInterstitial();

        _service.OnRewardedLoaded += _ => _rewardRetryAttempt = 0;
        _service.OnRewardedLoadFailed += (_, reason) => Retry(ref _rewardRetryAttempt, LoadRewarded, "rewarded video", reason);
        _service.OnRewardedDisplayFailed += (_, _) => OnRewardedDisplayFailed();
        _service.OnRewardedHidden += _ => OnRewardedHidden();
        _service.OnRewardedReceivedReward += _ => Ads.RaiseReward();
        LoadRewarded();

        // Comes last because Ads passes no show request on until this callback has marked it
        // initialised.
        callback();
    }

    private void LoadInterstitial() => _service.LoadInterstitial(InterstitialUnit);

    private void LoadRewarded() => _service.LoadRewarded(RewardUnit);

    private static void Retry(ref int attempt, Action load, string kind, string reason)
    {
        // Raised before the delay is computed, so the first failure counts as 1 and waits 2
        // seconds; a successful load sets the count back to 0.
        attempt++;
        var delay = RetryDelay(attempt);
        Log.Info($"Ads: {kind} failed to load ({reason}), retry in {delay} s");
        Schedule.After(delay, load, ignoreTimeScale: true);
    }

    private void OnInterstitialEnded()
    {
        Ads.RaiseInterstitialFailed();
        LoadInterstitial();
    }

    private void OnRewardedHidden()
    {
        // Requested before the game's close callback runs, so the next video is already on order
        // whatever that callback does.
        LoadRewarded();
        Ads.RaiseRewardClosed();
    }

    private void OnRewardedDisplayFailed()
    {
        LoadRewarded();
        Ads.RaiseRewardFailed();
    }
}

/// <summary>The one way the game shows ads, over a single backend.</summary>
public static class Ads
{
    private static IAdsSDK? _sdk;
    private static bool _isInitialized;

    /// <summary>Raised when an interstitial fails to display or is hidden.</summary>
    public static event Action? OnInterstitialFailedEvent;

    /// <summary>The reward callback of the pending rewarded video; each request replaces it.</summary>
    public static RewardFunc? GetReward { get; private set; }

    /// <summary>The close callback of the pending rewarded video; each request replaces it.</summary>
    public static ClosedFunc? GetClose { get; private set; }

    /// <summary>The failure callback of the pending rewarded video; each request replaces it.</summary>
    public static FailFunc? GetFail { get; private set; }

    public static bool IsInitialized => _isInitialized;

    /// <summary>Starts the game's backend, the mediation service that <see cref="AdsSettings"/> describes.</summary>
    public static void Init() => Init(new MediationSDK(new LocalMediationService(AdServiceOptions.For(AdsSettings.Mode, AdsSettings.Seed))));

    /// <summary>Starts <paramref name="sdk"/> in place of any earlier backend, forgetting every pending callback.</summary>
    public static void Init(IAdsSDK sdk)
    {
        ArgumentNullException.ThrowIfNull(sdk);
        _sdk = sdk;
        _isInitialized = false;
        OnInterstitialFailedEvent = null;
        ClearRewardCallbacks();
        sdk.Init(() => _isInitialized = true);
    }

    public static bool HasRewardVideo() => _sdk?.HasRewardVideo() ?? false;

    public static bool HasInterstitialVideo() => _sdk?.HasInterstitialVideo() ?? false;

    /// <summary>Shows an interstitial when the backend is up; the placement is not passed on.</summary>
    public static void ShowInterstitial(string placement)
    {
        if (_isInitialized)
            _sdk!.ShowInterstitial();
    }

    /// <summary>
    /// Shows a rewarded video. When none can be shown (backend not up, no video ready) <paramref name="fail"/>
    /// runs at once, so a caller that paused the game always hears back.
    /// </summary>
    public static void ShowReward(string placement, RewardFunc reward, ClosedFunc closed, FailFunc fail)
    {
        GetReward = reward;
        GetClose = closed;
        GetFail = fail;
        if (_isInitialized && _sdk!.HasRewardVideo())
            _sdk.ShowReward();
        else
            RaiseRewardFailed();
    }

    internal static void RaiseInterstitialFailed() => OnInterstitialFailedEvent?.Invoke();

    internal static void RaiseReward() => GetReward?.Invoke();

    /// <summary>The video was hidden: the close callback runs once and the request is over.</summary>
    internal static void RaiseRewardClosed()
    {
        var closed = GetClose;
        ClearRewardCallbacks();
        closed?.Invoke();
    }

    /// <summary>The video could not be shown: the failure callback runs once and the request is over.</summary>
    internal static void RaiseRewardFailed()
    {
        var fail = GetFail;
        ClearRewardCallbacks();
        fail?.Invoke();
    }

    private static void ClearRewardCallbacks()
    {
        GetReward = null;
        GetClose = null;
        GetFail = null;
    }
}

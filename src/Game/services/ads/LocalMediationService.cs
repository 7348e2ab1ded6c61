/*
 * Simulates an ad network inside the game, with all state kept per ad unit name. A load holds the
 * unit in `_loading` for a scheduled delay, then either moves it to `_ready` or reports no fill; a
 * show takes it out of `_ready` and opens an overlay, whose callbacks raise the reward and hidden
 * events. Both ad formats share these two sets and the single overlay slot. The key must be set
 * before `Initialize`, and a unit must be loaded again after each ad it gives up.
 */
using System.Numerics;
using Content;
using Engine.Core;
using Engine.Timing;

/// <summary>
/// The game's own mediation service: loads take real time and may go unfilled, as <see cref="AdServiceOptions"/> say;
/// full-window ads are <see cref="AdOverlay"/> windows and the banner an <see cref="AdBanner"/> strip.
/// </summary>
public sealed class LocalMediationService : IMediationService
{
    private const string NO_FILL = "no fill";
    private const string NOT_READY = "ad not ready";
    private const string DISPLAY_FAILED = "display failed";
    private const string ALREADY_SHOWING = "another ad is showing";

    private readonly AdServiceOptions _options;
    /// <summary>
    /// Loads and shows draw from this one generator, so a seed repeats a run only if the calls come
    /// in the same order.
    /// </summary>
    private readonly Random _random;
    /// <summary>
    /// A unit is in at most one of `_loading` and `_ready`.
    /// </summary>
    private readonly HashSet<string> _loading = [];
    private readonly HashSet<string> _ready = [];
    private readonly Dictionary<string, AdBanner> _banners = [];
    private string? _sdkKey;
    private AdOverlay? _overlay;

    public LocalMediationService(AdServiceOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        _options = options;
        _random = new Random(options.Seed);
    }

    public event Action? OnSdkInitialized;

    public event Action<string>? OnInterstitialLoaded;

    public event Action<string, string>? OnInterstitialLoadFailed;

    public event Action<string, string>? OnInterstitialDisplayFailed;

    public event Action<string>? OnInterstitialHidden;

    public event Action<string>? OnRewardedLoaded;

    public event Action<string, string>? OnRewardedLoadFailed;

    public event Action<string, string>? OnRewardedDisplayFailed;

    public event Action<string>? OnRewardedHidden;

    public event Action<string>? OnRewardedReceivedReward;

    /// <summary>The full-window ad on screen, if any.</summary>
    public AdOverlay? Overlay => _overlay.IsAlive() ? _overlay : null;

    public void SetSdkKey(string key) => _sdkKey = key;

    public void Initialize()
    {
        if (string.IsNullOrEmpty(_sdkKey))
            throw new InvalidOperationException("The mediation service needs its SDK key before it starts.");
        Schedule.After(_options.StartSeconds, () => OnSdkInitialized?.Invoke(), ignoreTimeScale: true);
    }

    public void CreateBanner(string unit, Vector4 background)
    {
        // A repeated call keeps the first banner and its colour.
        if (_banners.ContainsKey(unit))
            return;
        var banner = Assets.CreateImmortal<AdBanner>(ResourceCatalogue.Windows.AD_BANNER);
        banner.SetBackground(background);
        banner.SceneObject.SetActive(false);
        _banners[unit] = banner;
    }

    public void ShowBanner(string unit)
    {
        if (_banners.TryGetValue(unit, out var banner) && banner.IsAlive())
            banner.SceneObject.SetActive(true);
    }

    public void LoadInterstitial(string unit) => Load(unit, () => OnInterstitialLoaded?.Invoke(unit), reason => OnInterstitialLoadFailed?.Invoke(unit, reason));

    public bool IsInterstitialReady(string unit) => _ready.Contains(unit);

    public void ShowInterstitial(string unit)
    {
        // A non-null result is the failure reason; null means the ad has been taken and may open.
        if (TakeForShow(unit) is { } failure)
        {
            OnInterstitialDisplayFailed?.Invoke(unit, failure);
            return;
        }
        Open(AdFormat.Interstitial, _options.InterstitialSeconds, null, () => OnInterstitialHidden?.Invoke(unit));
    }

    public void LoadRewarded(string unit) => Load(unit, () => OnRewardedLoaded?.Invoke(unit), reason => OnRewardedLoadFailed?.Invoke(unit, reason));

    public bool IsRewardedReady(string unit) => _ready.Contains(unit);

    public void ShowRewarded(string unit)
    {
        if (TakeForShow(unit) is { } failure)
        {
            OnRewardedDisplayFailed?.Invoke(unit, failure);
            return;
        }
        // The close button is active from the start of a rewarded ad, so hidden can arrive without
        // a reward before it.
        Open(AdFormat.Rewarded, _options.RewardSeconds, () => OnRewardedReceivedReward?.Invoke(unit), () => OnRewardedHidden?.Invoke(unit));
    }

    /// <summary>A request for an ad that is loading or ready is ignored, as real services do.</summary>
    private void Load(string unit, Action loaded, Action<string> failed)
    {
        if (_loading.Contains(unit) || _ready.Contains(unit))
            return;
        _loading.Add(unit);
        // Even spread between the limits: with 0.5 and 4 seconds, a draw of 0.5 gives 0.5 + 0.5 *
        // 3.5 = 2.25 seconds.
        var seconds = _options.MinLoadSeconds + ((float)_random.NextDouble() * (_options.MaxLoadSeconds - _options.MinLoadSeconds));
        // Draws are below 1, so a rate of 1 always fills and 0 never does.
        var fills = _random.NextDouble() < _options.FillRate;
        Schedule.After(seconds, () =>
        {
            // Cleared before the callbacks, so a failure handler can request the unit again at
            // once.
            _loading.Remove(unit);
            if (!fills)
            {
                failed(NO_FILL);
                return;
            }
            // Marked before `loaded` runs, so its handler already finds the ad ready.
            _ready.Add(unit);
            loaded();
        }, ignoreTimeScale: true);
    }

    /// <summary>Uses up the ready ad of <paramref name="unit"/>; the reason it cannot be shown, or null.</summary>
    private string? TakeForShow(string unit)
    {
        // Tested before the removal below, so a refusal here leaves the ready ad unspent.
        if (Overlay is not null)
            return ALREADY_SHOWING;
        if (!_ready.Remove(unit))
            return NOT_READY;
        // The ad is already gone from `_ready`, so a display failure uses it up too.
        return _random.NextDouble() < _options.DisplayFailRate ? DISPLAY_FAILED : null;
    }

    private void Open(AdFormat format, float seconds, Action? completed, Action hidden)
    {
        // Each ad needs a new overlay, because closing one destroys its scene object.
        _overlay = Assets.CreateImmortal<AdOverlay>(ResourceCatalogue.Windows.AD_OVERLAY);
        _overlay.Play(format, seconds, completed, hidden);
    }
}

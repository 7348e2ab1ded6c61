/*
 * Counts each showing in a static counter, which all instances share, and uses it to pace the
 * interstitials. The reward section reports back through the callback set in OnInit: a failed
 * video restarts the offer, and a skip hides the visible windows and rebuilds the level in the
 * background.
 */
using Engine.Core;

/// <summary>The result of a lost run: an interstitial on every second loss, and skipping replays the level.</summary>
public sealed class LoseWindow : ParameterlessWindow
{
    private const uint COUNT_FOR_SHOW_INTER = 2;
    private const string INTERSTITIAL_PLACEMENT = "lose";

    [Authored] private BaseRewardSection? _rewardButtonsSection;

    /// <summary>Losses counted so far; the second, fourth, ... shows an interstitial.</summary>
    internal static uint CounterForShowInter { get; set; }

    /// <summary>Wires a window built in code.</summary>
    internal void Setup(BaseRewardSection rewardButtonsSection) => _rewardButtonsSection = rewardButtonsSection;

    protected override void OnInit()
    {
        if (_rewardButtonsSection is not null)
            _rewardButtonsSection.ResultCallback = OnSectionResult;
    }

    protected override void OnShowed()
    {
        // Holds the count before the increment: the first loss gives 0 and no ad, the second gives
        // 1 and 1 % 2 == 1 shows one.
        var taken = CounterForShowInter++;
        if (taken % COUNT_FOR_SHOW_INTER == 1)
            Ads.ShowInterstitial(INTERSTITIAL_PLACEMENT);
    }

    private void OnSectionResult(EnumRewardResult result)
    {
        switch (result)
        {
            case EnumRewardResult.FAIL:
                _rewardButtonsSection?.Begin();
                break;
            case EnumRewardResult.SKIP:
                G.Instance.Windows.HideVisibleStack();
                // The task is not awaited, so Replay has to catch and log its own failures;
                // otherwise they would go unnoticed.
                _ = Replay();
                break;
            case EnumRewardResult.NEED_REWARD:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(result), result, null);
        }
    }

    private static async Task Replay()
    {
        try
        {
            await G.Instance.Game.CreateLevel(false);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"{nameof(LoseWindow)}: rebuilding the level failed: {e}");
        }
    }
}

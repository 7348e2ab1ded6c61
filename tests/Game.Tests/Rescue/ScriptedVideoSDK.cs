/*
 * Answers ShowReward synchronously by raising the static Ads events that match the VideoEnd given
 * to the constructor, so the result reaches the game before the call returns. Banner and
 * interstitial calls do nothing.
 */
namespace Game.Tests.Rescue;

/// <summary>An ad backend with a video always ready that ends each video as it is told.</summary>
internal sealed class ScriptedVideoSDK(VideoEnd end) : IAdsSDK
{
    public string BannerUnit => "banner";

    public string InterstitialUnit => "interstitial";

    public string RewardUnit => "reward";

    public string SdkKey => "key";

    public bool TimeWasStopped { get; private set; }

    public void Init(Action callback) => callback();

    public bool HasRewardVideo() => true;

    public bool HasInterstitialVideo() => false;

    public void ShowBanner()
    {
    }

    public void ShowInterstitial()
    {
    }

    public void ShowReward()
    {
        // Read before an event is raised, since a handler may start time again.
        TimeWasStopped = Engine.Timing.Time.TimeScale == 0f;
        switch (end)
        {
            case VideoEnd.Watched:
                // The reward comes before the close; a close without it means the video was not
                // watched through.
                global::Ads.RaiseReward();
                global::Ads.RaiseRewardClosed();
                break;
            case VideoEnd.Closed:
                global::Ads.RaiseRewardClosed();
                break;
            case VideoEnd.Failed:
                global::Ads.RaiseRewardFailed();
                break;
        }
    }
}

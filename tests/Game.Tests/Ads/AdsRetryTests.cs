/*
 * Checks when MediationSDK asks for another ad after a load fails or an interstitial ends.
 * RecordingMediationService lets the test fail or fill a load on demand and notes each request.
 * Ads.Init makes the first requests before it returns, so a test can fail them at once and then
 * step the world until the retry shows up.
 */
using Engine.Testing;

namespace Game.Tests.Ads;

public sealed class AdsRetryTests
{
    private const float FRAME = 1f / 60f;

    /// <summary>
    /// The delay is 2 to the power of the attempt, capped at attempt 6: 2^6 = 64, and attempts 7
    /// and 20 stay there.
    /// </summary>
    [Theory]
    [InlineData(1, 2f)]
    [InlineData(2, 4f)]
    [InlineData(3, 8f)]
    [InlineData(4, 16f)]
    [InlineData(5, 32f)]
    [InlineData(6, 64f)]
    [InlineData(7, 64f)]
    [InlineData(20, 64f)]
    public void The_back_off_doubles_up_to_64_seconds(int attempt, float seconds)
        => Assert.Equal(seconds, MediationSDK.RetryDelay(attempt));

    [Fact]
    public void A_failing_rewarded_load_is_retried_at_growing_delays_and_the_count_resets_after_a_fill()
    {
        using var world = new TestWorld();
        var service = new RecordingMediationService();
        global::Ads.Init(new MediationSDK(service));
        Assert.True(global::Ads.IsInitialized);
        Assert.Single(service.RewardedLoadTimes);

        // The second 64 is the seventh failure in a row, which shows the cap holding.
        float[] expected = [2f, 4f, 8f, 16f, 32f, 64f, 64f];
        foreach (var delay in expected)
        {
            var before = service.RewardedLoadTimes.Count;
            // The failure is raised before any further step, so the time of the last load is also
            // the time of the failure.
            var failedAt = service.RewardedLoadTimes[^1];
            service.FailRewardedLoad();
            world.StepUntil(() => service.RewardedLoadTimes.Count > before, 10_000);
            // A retry can only run on a frame, hence the slack of one frame early and two late.
            Assert.InRange(service.RewardedLoadTimes[^1] - failedAt, delay - FRAME, delay + (2 * FRAME));
        }

        service.FillRewardedLoad();
        var count = service.RewardedLoadTimes.Count;
        var lastAt = service.RewardedLoadTimes[^1];
        service.FailRewardedLoad();
        world.StepUntil(() => service.RewardedLoadTimes.Count > count, 10_000);
        Assert.InRange(service.RewardedLoadTimes[^1] - lastAt, 2f - FRAME, 2f + (2 * FRAME));
    }

    [Fact]
    public void Interstitial_and_rewarded_failures_count_apart()
    {
        using var world = new TestWorld();
        var service = new RecordingMediationService();
        global::Ads.Init(new MediationSDK(service));

        service.FailInterstitialLoad();
        service.FailInterstitialLoad();
        service.FailRewardedLoad();
        // Both interstitial retries stay pending, due at 2 and 4 seconds, so 2.1 seconds sees one
        // of them and 4.1 seconds both. The rewarded retry is due at 2; a shared count would have
        // made it the third attempt, at 8.
        world.StepSeconds(2.1);

        Assert.Equal(2, service.RewardedLoadTimes.Count);
        Assert.Equal(2, service.InterstitialLoads);
        world.StepSeconds(2);
        Assert.Equal(3, service.InterstitialLoads);
    }

    /// <summary>
    /// Despite its name, the failed event also marks an interstitial that was shown and then
    /// hidden. Either way the next load follows at once, without a step.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_interstitial_that_ends_raises_the_failed_event_and_loads_the_next(bool hidden)
    {
        using var world = new TestWorld();
        var service = new RecordingMediationService();
        global::Ads.Init(new MediationSDK(service));
        var raised = 0;
        global::Ads.OnInterstitialFailedEvent += () => raised++;

        if (hidden)
            service.HideInterstitial();
        else
            service.FailInterstitialDisplay();

        Assert.Equal(1, raised);
        Assert.Equal(2, service.InterstitialLoads);
    }
}

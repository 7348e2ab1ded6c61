/*
 * Runs the local ad service end to end, mostly through the static Ads entry point as the game
 * calls it. Start builds a world, registers the two ad windows and hands the service to Ads; a
 * test then steps until a video is loaded, shows it and works the overlay's close button.
 * Callbacks are collected in a list so that both their order and their absence can be checked. The
 * simulated network test talks to its own service directly, without Ads.
 */
using Content;
using Engine.Core;
using Engine.Testing;
using Engine.Timing;

namespace Game.Tests.Ads;

public sealed class LocalMediationTests
{
    /// <summary>
    /// Shared by several tests, so variations are made with a "with" copy and leave this value as
    /// it is.
    /// </summary>
    private static readonly AdServiceOptions Always = AdServiceOptions.For(AdFillMode.Always, 1);

    /// <summary>
    /// The caller owns the returned world and must dispose it. Ads is written with global::
    /// throughout because the plain name would bind to this test's own namespace, Game.Tests.Ads.
    /// </summary>
    private static (TestWorld World, LocalMediationService Service) Start(AdServiceOptions options)
    {
        var world = new TestWorld();
        ResourceCatalogue.Windows.Kind.RegisterOnly(world.Context.Resources, ResourceCatalogue.Windows.AD_OVERLAY, ResourceCatalogue.Windows.AD_BANNER);
        var service = new LocalMediationService(options);
        global::Ads.Init(new MediationSDK(service));
        return (world, service);
    }

    [Fact]
    public void A_watched_video_rewards_before_it_is_hidden_and_only_after_its_countdown()
    {
        var (world, service) = Start(Always);
        using var _ = world;
        // Loading takes time even when ads always fill, so showing a video has to wait until one
        // is ready.
        world.StepUntil(global::Ads.HasRewardVideo, 10);
        var events = new List<string>();

        global::Ads.ShowReward("win", () => events.Add("reward"), () => events.Add("closed"), () => events.Add("fail"));
        // Showing uses up the loaded video at once, before any step. The last line of the test
        // checks that another one is loaded afterwards.
        Assert.False(global::Ads.HasRewardVideo());
        var overlay = service.Overlay!;
        Assert.Equal(AdOverlay.CLOSE_BUTTON_NAME, overlay.CloseButton.SceneObject.Name);
        // Stops half a second short of the countdown; the next second ends half a second past it,
        // so the reward must fall between the two.
        world.StepSeconds(Always.RewardSeconds - 0.5);
        Assert.Empty(events);
        world.StepSeconds(1);
        Assert.Equal(["reward"], events);

        overlay.CloseButton.OnClick.Invoke();
        world.Step();

        // The reward comes from the countdown and "closed" from the button, so the reward is
        // already recorded while the overlay is still open.
        Assert.Equal(["reward", "closed"], events);
        Assert.Null(service.Overlay);
        world.StepUntil(global::Ads.HasRewardVideo, 10);
    }

    [Fact]
    public void A_video_closed_early_gives_no_reward()
    {
        var (world, service) = Start(Always);
        using var _ = world;
        world.StepUntil(global::Ads.HasRewardVideo, 10);
        var events = new List<string>();

        global::Ads.ShowReward("win", () => events.Add("reward"), () => events.Add("closed"), () => events.Add("fail"));
        world.StepSeconds(1);
        service.Overlay!.CloseButton.OnClick.Invoke();
        // Runs a full countdown after the close, so that a timer left running would show up as a
        // late reward.
        world.StepSeconds(Always.RewardSeconds);

        Assert.Equal(["closed"], events);
    }

    [Fact]
    public void The_video_runs_on_real_time_while_the_game_is_paused()
    {
        var (world, service) = Start(Always);
        using var _ = world;
        world.StepUntil(global::Ads.HasRewardVideo, 10);
        var rewarded = false;

        // Stops scaled game time; a countdown that used it would never finish.
        Time.TimeScale = 0f;
        global::Ads.ShowReward("win", () => rewarded = true, () => { }, () => { });
        world.StepSeconds(Always.RewardSeconds + 0.5);

        Assert.True(rewarded);
        // Completion does not close the overlay: it stays until the button is pressed.
        Assert.True(service.Overlay!.IsCompleted);
    }

    [Fact]
    public void Never_fills_and_a_reward_request_fails_at_once()
    {
        var (world, _) = Start(AdServiceOptions.For(AdFillMode.Never, 1));
        using var __ = world;
        world.StepSeconds(10);
        var events = new List<string>();

        global::Ads.ShowReward("win", () => events.Add("reward"), () => events.Add("closed"), () => events.Add("fail"));

        Assert.False(global::Ads.HasRewardVideo());
        Assert.False(global::Ads.HasInterstitialVideo());
        // No step is taken after the request, so the failure must be reported within the
        // ShowReward call itself, and exactly once.
        Assert.Equal(["fail"], events);
    }

    [Fact]
    public void A_video_that_fails_to_display_reports_the_failure_and_loads_again()
    {
        // A rate of 1 makes each display fail although the load succeeds, which separates this
        // case from having no video at all.
        var (world, service) = Start(Always with { DisplayFailRate = 1 });
        using var _ = world;
        world.StepUntil(global::Ads.HasRewardVideo, 10);
        var events = new List<string>();

        global::Ads.ShowReward("win", () => events.Add("reward"), () => events.Add("closed"), () => events.Add("fail"));

        // Failure excludes the other two callbacks: the caller gets neither a reward nor a
        // "closed".
        Assert.Equal(["fail"], events);
        Assert.Null(service.Overlay);
        world.StepUntil(global::Ads.HasRewardVideo, 10);
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_after_its_countdown()
    {
        var (world, service) = Start(Always);
        using var _ = world;
        world.StepUntil(global::Ads.HasInterstitialVideo, 10);
        var ended = 0;
        // Despite its name, this event is also what an interstitial that played and was closed
        // normally raises, so it serves here as the signal that the ad has ended.
        global::Ads.OnInterstitialFailedEvent += () => ended++;

        global::Ads.ShowInterstitial("win");
        var close = service.Overlay!.CloseButton.SceneObject;
        // The button's object exists from the start but is inactive until the countdown is over.
        Assert.False(close.ActiveSelf);
        world.StepSeconds(Always.InterstitialSeconds + 0.1);
        Assert.True(close.ActiveSelf);
        service.Overlay!.CloseButton.OnClick.Invoke();
        world.Step();

        Assert.Equal(1, ended);
        Assert.Null(service.Overlay);
    }

    [Fact]
    public void The_simulated_network_is_slow_unreliable_and_seeded()
    {
        // Each call builds a fresh world and service with the same arguments, so two calls can be
        // compared as independent runs.
        static int FilledWithin(double seconds)
        {
            using var world = new TestWorld();
            var service = new LocalMediationService(AdServiceOptions.For(AdFillMode.Sim, 7));
            var loaded = 0;
            var failed = 0;
            service.OnRewardedLoaded += _ => loaded++;
            service.OnRewardedLoadFailed += (_, _) => failed++;
            for (var i = 0; i < 200; i++)
                service.LoadRewarded("unit" + i);
            // No request may be answered inside the LoadRewarded call; answers need the world to
            // be stepped.
            Assert.Equal(0, loaded + failed);
            world.StepSeconds(seconds);
            Assert.Equal(200, loaded + failed);
            // At least one of the 200 loads must fail and no more than half may, so the check
            // holds without fixing an exact rate.
            Assert.InRange(failed, 1, 100);
            return loaded;
        }

        // Equal counts show that the outcome repeats from run to run when the options are the
        // same.
        Assert.Equal(FilledWithin(5), FilledWithin(5));
    }

    [Fact]
    public void The_banner_shows_at_start_up()
    {
        var (world, _) = Start(Always);
        using var _w = world;
        world.Step(3);

        // The test never asks for a banner, so finding one shows that initialisation alone brings
        // it up.
        var banner = EngineObject.FindObjectOfType<AdBanner>();
        Assert.NotNull(banner);
        Assert.True(banner.SceneObject.ActiveSelf);
    }
}

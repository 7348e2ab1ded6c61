/*
 * Drives the SDK loading step by hand and checks the attribution object that reports the opening
 * of the app. The services show their effect through static state and info messages, so the tests
 * read both after each step.
 */
namespace Game.Tests.Analytics;

/// <summary>The start-up step of the outside services and the attribution hooks.</summary>
public sealed class SdkTests : IDisposable
{
    private readonly AnalyticsWorld _analytics = new();

    public void Dispose() => _analytics.Dispose();

    [Fact]
    public void The_loading_step_starts_analytics_and_attribution_and_the_social_network_a_frame_later()
    {
        var steps = new SDK().Load();

        // MoveNext runs the enumerator up to its next yield: true means a frame's wait is still to
        // come, false that loading has ended. The social network must start only in the second
        // part.
        Assert.True(_analytics.World.OnMainThread(steps.MoveNext));
        Assert.IsType<ProductAnalyticsSDK>(ProductStatistics.sdk);
        Assert.True(AnalyticsService.IsInitialized);
        Assert.Contains("UserAcquisition: init", _analytics.InfoMessages());
        Assert.DoesNotContain("SocialNetworkSDK: app activated", _analytics.InfoMessages());

        Assert.False(_analytics.World.OnMainThread(steps.MoveNext));
        Assert.True(SocialNetworkSDK.IsInitialized);
        Assert.Single(_analytics.InfoMessages(), static m => m == "SocialNetworkSDK: app activated");
        // An event sent now reaches the file without a call to Init here, which shows that the
        // loading step has prepared ProductStatistics too.
        ProductStatistics.LocationEvent(EnumProductProgressStatus.START, 1);
        Assert.Equal("Level_001", _analytics.Events()[^1].GetProperty("progression").GetString());
    }

    [Fact]
    public void The_app_open_object_reports_its_token_once_and_outlives_the_scene()
    {
        var obj = _analytics.World.Create("AppOpen");
        obj.AddComponent<AttributionAppOpen>();
        _analytics.World.Step(3);

        Assert.Single(_analytics.InfoMessages(), static m => m == "UserAcquisition: event " + AnalyticsSettings.APP_OPEN_EVENT_TOKEN);
        Assert.Matches("^[a-z]{6}$", AnalyticsSettings.APP_OPEN_EVENT_TOKEN);
        // The object has left the world's scene, so unloading that scene does not take it along.
        Assert.NotEqual(_analytics.World.Scene, obj.Scene);
    }
}

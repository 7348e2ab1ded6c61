/*
 * Sends the game's analytics calls through the running service and reads back the event file, one
 * JSON object per line. Tests that write events start the service before the first call, because
 * an event sent while it is stopped is dropped. The service is static, so Dispose shuts it down
 * and the next test begins from a stopped one. The mapping tests call the conversion from game
 * values to service values directly and need no service.
 */
namespace Game.Tests.Analytics;

/// <summary>What the game's analytics calls write to the event file.</summary>
public sealed class ProductStatisticsTests : IDisposable
{
    private readonly AnalyticsWorld _analytics = new();

    public void Dispose() => _analytics.Dispose();

    /// <summary>
    /// The id is padded to at least three digits, so 7 gives Level_007 while 1234 stays whole. A
    /// null or empty description adds nothing; any other text follows after " - ", as in "Level_012
    /// - SKIP".
    /// </summary>
    [Theory]
    [InlineData(EnumProductProgressStatus.START, 7, null, "Start", "Level_007")]
    [InlineData(EnumProductProgressStatus.COMPLETE, 1234, "", "Complete", "Level_1234")]
    [InlineData(EnumProductProgressStatus.FAIL, 12, "SKIP", "Fail", "Level_012 - SKIP")]
    [InlineData(EnumProductProgressStatus.UNDEFINED, 0, "draw", "Undefined", "Level_000 - draw")]
    public void A_location_event_is_one_progression_line_named_after_the_level(EnumProductProgressStatus status, int id, string? description, string serviceStatus, string progression)
    {
        _analytics.StartService();
        ProductStatistics.Init();

        ProductStatistics.LocationEvent(status, id, description);

        // Starting the service writes a line of its own, so the event under test is the last line,
        // not the first.
        var line = _analytics.Events()[^1];
        Assert.Equal("progression", line.GetProperty("type").GetString());
        Assert.Equal(serviceStatus, line.GetProperty("status").GetString());
        Assert.Equal(progression, line.GetProperty("progression").GetString());
    }

    [Fact]
    public void Every_kind_of_event_is_a_line_that_parses_back_with_its_fields()
    {
        _analytics.StartService();
        ProductStatistics.Init();

        ProductStatistics.LocationEvent(EnumProductProgressStatus.START, 3);
        ProductStatistics.ResourcesEvent(EnumProductResourcesFlow.SINK, "gold", 150, "buff", "SPEED");
        ProductStatistics.AdEvent(EnumProductAdAction.REWARD_RECEIVED, EnumProductAdType.REWARDED_VIDEO, "local", "win");
        AnalyticsService.NewDesignEvent("level_end", 1);
        AnalyticsService.NewDesignEvent("UI:Opened:Map");

        var events = _analytics.Events();
        // The service's own "start" line takes index 0 and the five calls follow in the order they
        // were made; the indexes used below rest on this order.
        Assert.Equal(["start", "progression", "resource", "ad", "design", "design"], events.Select(static e => e.GetProperty("type").GetString()));
        Assert.All(events, static e => Assert.True(e.GetProperty("time").TryGetDateTime(out _)));
        Assert.Equal("test-build", events[0].GetProperty("build").GetString());
        Assert.Equal("Level_003", events[1].GetProperty("progression").GetString());
        var resource = events[2];
        Assert.Equal(("Sink", "gold", 150f, "buff", "SPEED"), (resource.GetProperty("flow").GetString(), resource.GetProperty("currency").GetString(), resource.GetProperty("amount").GetSingle(), resource.GetProperty("itemType").GetString(), resource.GetProperty("itemId").GetString()));
        var ad = events[3];
        Assert.Equal(("RewardReceived", "RewardedVideo", "local", "win"), (ad.GetProperty("action").GetString(), ad.GetProperty("adType").GetString(), ad.GetProperty("sdk").GetString(), ad.GetProperty("placement").GetString()));
        Assert.Equal(("level_end", 1f), (events[4].GetProperty("name").GetString(), events[4].GetProperty("value").GetSingle()));
        Assert.Equal("UI:Opened:Map", events[5].GetProperty("name").GetString());
        // A design event sent without a number leaves the property out altogether, so a reader can
        // tell it from an event whose value is 0.
        Assert.False(events[5].TryGetProperty("value", out _));
    }

    [Fact]
    public void A_restarted_service_appends_to_the_file_of_the_earlier_run()
    {
        _analytics.StartService();
        AnalyticsService.NewDesignEvent("skip_level_4");
        // Both runs share one world and so one data folder, which makes the second start open the
        // same file. The event sent between them must neither throw nor turn up later.
        AnalyticsService.Shutdown();
        AnalyticsService.NewDesignEvent("dropped while stopped");
        _analytics.StartService();
        AnalyticsService.NewDesignEvent("skip_level_5");

        // Only design lines are compared, which leaves the service's start line out of the result.
        var names = _analytics.Events().Where(static e => e.GetProperty("type").GetString() == "design").Select(static e => e.GetProperty("name").GetString());

        Assert.Equal(["skip_level_4", "skip_level_5"], names);
    }

    [Fact]
    public void Each_game_value_maps_to_the_service_value_of_the_same_name()
    {
        // Removes the difference in naming style before comparing: REWARD_RECEIVED and
        // RewardReceived both become REWARDRECEIVED. Looping over the declared values below means
        // that a newly added game value is checked without touching this test.
        static string Plain(Enum value) => value.ToString().Replace("_", string.Empty, StringComparison.Ordinal).ToUpperInvariant();

        Assert.All(Enum.GetValues<EnumProductProgressStatus>(), static v => Assert.Equal(Plain(v), Plain(ProductAnalyticsMapping.ToService(v))));
        Assert.All(Enum.GetValues<EnumProductResourcesFlow>(), static v => Assert.Equal(Plain(v), Plain(ProductAnalyticsMapping.ToService(v))));
        Assert.All(Enum.GetValues<EnumProductAdAction>(), static v => Assert.Equal(Plain(v), Plain(ProductAnalyticsMapping.ToService(v))));
        Assert.All(Enum.GetValues<EnumProductAdType>(), static v => Assert.Equal(Plain(v), Plain(ProductAnalyticsMapping.ToService(v))));
    }

    [Fact]
    public void A_value_outside_the_enumeration_is_an_argument_error()
    {
        // A cast can produce a number that no member has. The mapping must reject it on either
        // side of the range, as -1 and 99 show, instead of passing on a wrong service value.
        Assert.Throws<ArgumentOutOfRangeException>(static () => ProductAnalyticsMapping.ToService((EnumProductProgressStatus)4));
        Assert.Throws<ArgumentOutOfRangeException>(static () => ProductAnalyticsMapping.ToService((EnumProductResourcesFlow)(-1)));
        Assert.Throws<ArgumentOutOfRangeException>(static () => ProductAnalyticsMapping.ToService((EnumProductAdAction)7));
        Assert.Throws<ArgumentOutOfRangeException>(static () => ProductAnalyticsMapping.ToService((EnumProductAdType)99));
    }

    [Fact]
    public void An_event_file_that_cannot_be_opened_is_a_warning_and_the_switches_still_read()
    {
        // A directory that already has the event file's name makes opening the file fail.
        Directory.CreateDirectory(Path.Combine(_analytics.World.DataFolder, AnalyticsEventLog.FILE_NAME));
        File.WriteAllText(_analytics.ShippedConfig, """{ "UseCoins": "0" }""");

        _analytics.StartService();
        AnalyticsService.NewDesignEvent("level_end", 0);

        Assert.True(AnalyticsService.IsInitialized);
        // The fallback "1" differs from the configured "0", so this result can only come from the
        // file: the switches work without an event log.
        Assert.Equal("0", AnalyticsService.GetRemoteConfigsValueAsString("UseCoins", "1"));
        // The failed open is reported once; the event sent afterwards adds no second warning.
        Assert.Single(_analytics.Warnings(), static w => w.StartsWith("AnalyticsService:", StringComparison.Ordinal));
    }
}

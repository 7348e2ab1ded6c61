/*
 * Writes configuration files into a test world's data folder, starts the analytics service on them
 * and reads the switches back through it. An override file wins over the shipped one for the keys
 * it holds, and a key in neither gives the caller's default. Each test writes its files before the
 * start, because the values are ready one frame later.
 */
namespace Game.Tests.Analytics;

/// <summary>Where the remote switches come from, and what a missing or broken file leaves.</summary>
public sealed class RemoteConfigTests : IDisposable
{
    private readonly AnalyticsWorld _analytics = new();

    // A file of valid switches beyond the size a remote configuration may have.
    private const string Oversized = "oversized";

    public void Dispose() => _analytics.Dispose();

    [Fact]
    public void The_configuration_is_not_ready_before_the_frame_after_the_start()
    {
        _analytics.World.OnMainThread(() =>
        {
            AnalyticsService.Initialize("test-build", _analytics.ShippedConfig);
            return 0;
        });

        Assert.False(AnalyticsService.IsRemoteConfigsReady());
        // Asking before the configuration is ready is allowed and gives the caller's fallback.
        Assert.Equal("fallback", AnalyticsService.GetRemoteConfigsValueAsString("UseCoins", "fallback"));
        _analytics.World.Step();
        Assert.True(AnalyticsService.IsRemoteConfigsReady());
    }

    [Fact]
    public void A_file_in_the_data_folder_overrides_the_shipped_values_key_by_key()
    {
        File.WriteAllText(_analytics.ShippedConfig, """{ "UseCoins": "1", "GoodItemView": "1", "Level": 3 }""");
        File.WriteAllText(_analytics.OverrideConfig, """{ "UseCoins": "0" }""");

        _analytics.StartService();

        Assert.Equal("0", AnalyticsService.GetRemoteConfigsValueAsString("UseCoins", "x"));
        Assert.Equal("1", AnalyticsService.GetRemoteConfigsValueAsString("GoodItemView", "x"));
        // The file holds the number 3, not a string, and it comes back as the text "3".
        Assert.Equal("3", AnalyticsService.GetRemoteConfigsValueAsString("Level", "x"));
        Assert.Equal("x", AnalyticsService.GetRemoteConfigsValueAsString("UseItemsAB", "x"));
        Assert.Empty(_analytics.Warnings());
    }

    /// <summary>
    /// With no usable file the default "d" comes back; with one broken or missing, the other still
    /// supplies "0". A missing override adds no warning of its own: the first row lacks both files
    /// and expects one.
    /// </summary>
    [Theory]
    [InlineData(null, null, "d", 1)]
    [InlineData("{ \"UseCoins\": ", null, "d", 1)]
    [InlineData("[\"UseCoins\"]", null, "d", 1)]
    [InlineData("{ \"UseCoins\": \"0\" }", "not json", "0", 1)]
    [InlineData(null, "{ \"UseCoins\": \"0\" }", "0", 1)]
    [InlineData("{ \"UseCoins\": \"0\" }", Oversized, "0", 1)]
    public void A_missing_or_broken_file_is_a_warning_and_leaves_its_values_out(string? shipped, string? overrides, string expected, int warnings)
    {
        if (shipped is not null)
            File.WriteAllText(_analytics.ShippedConfig, shipped);
        // The padding alone is 300 * 1024 = 307,200 characters. The oversized file says "1" where
        // the shipped one says "0", so a result of "0" shows that none of it was used.
        if (overrides is not null)
            File.WriteAllText(_analytics.OverrideConfig, overrides == Oversized ? "{ \"UseCoins\": \"1\", \"pad\": \"" + new string('x', 300 * 1024) + "\" }" : overrides);

        _analytics.StartService();

        Assert.True(AnalyticsService.IsRemoteConfigsReady());
        Assert.Equal(expected, AnalyticsService.GetRemoteConfigsValueAsString("UseCoins", "d"));
        // Counts by prefix, so warnings from other sources do not change the number.
        Assert.Equal(warnings, _analytics.Warnings().Count(static w => w.StartsWith("RemoteConfig:", StringComparison.Ordinal)));
        Assert.Empty(_analytics.World.Errors);
    }

    [Fact]
    public void The_configuration_shipped_with_the_game_reads_without_warnings()
    {
        _analytics.World.OnMainThread(() =>
        {
            // Called without a path, the service reads the configuration that comes with the game.
            AnalyticsService.Initialize("test-build");
            return 0;
        });
        _analytics.World.StepUntil(AnalyticsService.IsRemoteConfigsReady, 10);

        Assert.Equal("1", AnalyticsService.GetRemoteConfigsValueAsString(CoinsABTest.CONFIG_KEY, "missing"));
        Assert.Equal("1", AnalyticsService.GetRemoteConfigsValueAsString(GoodItemsABTest.CONFIG_KEY, "missing"));
        Assert.Empty(_analytics.Warnings());
    }
}

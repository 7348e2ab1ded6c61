using System.Text.Json;
using Game.Autoplay;
using Game.Tests.Boot;
using game;

namespace Game.Tests.EndToEnd;

/// <summary>The real game booted headless with its own content, played by the bot through menus, levels and result windows.</summary>
public sealed class FiveLevelRunTests : IDisposable
{
    private const int LEVELS = 5;
    private const int MAX_FRAMES = 60 * 60 * 8;
    private const int BASE_REWARD = 20;

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("rr-e2e-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, true);

    private List<JsonElement> AnalyticsLines()
        => [.. File.ReadAllLines(Path.Combine(_dataFolder, AnalyticsEventLog.FILE_NAME)).Select(static line => JsonDocument.Parse(line).RootElement)];

    private static List<string?> Progression(List<JsonElement> events, string status)
        => [.. events.Where(e => e.GetProperty("type").GetString() == "progression" && e.GetProperty("status").GetString() == status)
            .Select(static e => e.GetProperty("progression").GetString())];

    [Fact]
    public void The_bot_plays_five_levels_and_a_second_boot_restores_what_the_windows_paid()
    {
        RunReport report;
        uint completed;
        uint coins;
        using (var boot = new BootWorld(dataFolder: _dataFolder))
        {
            var director = AutoplayDirector.Create(boot.World.Input, videos: 1, levels: LEVELS);
            boot.StartFromLoader();

            boot.World.StepUntil(() => boot.World.Context.Application.QuitRequested, MAX_FRAMES);

            Assert.True(boot.World.Context.Application.QuitRequested, "The bot did not end five levels in time.");
            report = director.BuildReport();
            completed = Save.Progress.Level;
            coins = Save.Inventory.GetConsumableItemAmount(EnumConsumable.COIN);
            Assert.Empty(report.Errors);
        }

        Assert.Equal(LEVELS, report.Levels.Count);
        Assert.All(report.Levels, static level => Assert.Equal(EnumLevelResult.WIN, level.Result));
        Assert.Equal([1u, 2u, 3u, 4u, 5u], report.Levels.Select(static level => level.Id));
        Assert.Equal((uint)LEVELS, completed);
        Assert.Equal(coins, (uint)report.Coins);
        // Every level pays its base reward times the finish multiplier, and a few coins from the track; the one video
        // watched multiplies one of them at least twice over.
        Assert.Single(report.Levels, static level => level.Coins >= 2 * BASE_REWARD * level.Multiplier);
        Assert.All(report.Levels, static level => Assert.True(level.Coins >= BASE_REWARD * level.Multiplier));

        var events = AnalyticsLines();
        Assert.Equal(
            ["Level_001", "Level_002", "Level_003", "Level_004", "Level_005"],
            Progression(events, "Start"));
        // A level's end carries the levels completed before it.
        Assert.Equal(
            ["Level_000", "Level_001", "Level_002", "Level_003", "Level_004"],
            Progression(events, "Complete"));
        Assert.Equal(LEVELS, events.Count(static e => e.GetProperty("type").GetString() == "design" && e.GetProperty("name").GetString() == "level_end"));

        // The second boot replaces the state in memory by what it reads, or by a fresh one when it reads nothing.
        using var second = new BootWorld(dataFolder: _dataFolder);
        second.StartFromLoader();
        second.World.StepUntil(() => Singleton<G>.Instance is { IsBooted: true }, 2000);
        Assert.Equal((uint)LEVELS, Save.Progress.Level);
        Assert.Equal(coins, Save.Inventory.GetConsumableItemAmount(EnumConsumable.COIN));
    }
}

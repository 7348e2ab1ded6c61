using Game.Autoplay;
using Game.Tests.Boot;
using game;

namespace Game.Tests.EndToEnd;

/// <summary>The real game booted headless with its own content, played by the bot through menus, levels and result windows.</summary>
public sealed class FiveLevelRunTests : IDisposable
{
    private const int LEVELS = 5;
    private const int MAX_FRAMES = 60 * 60 * 8;

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("rr-e2e-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, true);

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
        Assert.True(report.Levels.Sum(static level => level.Coins) > 0);

        // The second boot replaces the state in memory by what it reads, or by a fresh one when it reads nothing.
        using var second = new BootWorld(dataFolder: _dataFolder);
        second.StartFromLoader();
        second.World.StepUntil(() => Singleton<G>.Instance is { IsBooted: true }, 2000);
        Assert.Equal((uint)LEVELS, Save.Progress.Level);
        Assert.Equal(coins, Save.Inventory.GetConsumableItemAmount(EnumConsumable.COIN));
    }
}

using Game.Autoplay;
using Game.Tests.Boot;
using game;

namespace Game.Tests.EndToEnd;

/// <summary>The real game played by the bot until the level-reward bar fills and its item is taken.</summary>
public sealed class LevelRewardRunTests : IDisposable
{
    // With at least 20 points a win, the bar is full by the fifth; with at most 34 it cannot fill twice in five.
    private const int LEVELS = 5;
    private const int MAX_FRAMES = 60 * 60 * 8;
    private const string LEVEL_REWARD = "@level_rewards/level_reward";

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("rr-reward-").FullName;

    public void Dispose()
    {
        AdsSettings.Mode = AdFillMode.Sim;
        Directory.Delete(_dataFolder, true);
    }

    private static List<uint> Candidates()
        => [.. G.Instance.Configs.Get<ConfLevelItemRewards>(LEVEL_REWARD).items
            .SelectMany(static reward => G.Instance.Configs.Get<ConfBaseShop>(reward.shopProto).confItems)
            .Select(static item => item.itemAmount.protoId)];

    [Fact]
    public void The_bot_fills_the_bar_over_its_wins_and_takes_the_item_with_the_video_even_when_it_declines_the_others()
    {
        AdsSettings.Mode = AdFillMode.Always;
        using var boot = new BootWorld(dataFolder: _dataFolder);
        var director = AutoplayDirector.Create(boot.World.Input, videos: 0, levels: LEVELS);
        boot.StartFromLoader();
        boot.World.StepUntil(static () => Singleton<G>.Instance is { IsBooted: true }, 2000);
        var ownedAtStart = Candidates().Where(Save.Inventory.IsPurchasedItem).ToList();

        boot.World.StepUntil(() => boot.World.Context.Application.QuitRequested, MAX_FRAMES);

        Assert.True(boot.World.Context.Application.QuitRequested, "The bot did not end five levels in time.");
        Assert.Empty(director.BuildReport().Errors);
        var given = Assert.Single(Candidates().Where(Save.Inventory.IsPurchasedItem).Except(ownedAtStart));
        Assert.True(Save.Inventory.IsEquippedItem(given));
        Assert.True(Save.Progress.IsMarketAvaialble);
        Assert.NotEqual(given, Save.Progress.LevelReward.ItemId);
        Assert.InRange(Save.Progress.LevelReward.Progress, 20f, 68f);
    }
}

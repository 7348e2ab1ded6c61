using Game.Autoplay;
using Game.Tests.Boot;
using game;

namespace Game.Tests.EndToEnd;

/// <summary>The real game played by the bot until the level-reward bar fills and its item is taken.</summary>
public sealed class LevelRewardRunTests : IDisposable
{
    // Wins add at most 34 points: the bar needs three at least.
    private const int LEAST_WINS = 3;
    private const int MAX_FRAMES = 60 * 60 * 12;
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
        var director = AutoplayDirector.Create(boot.World.Input, videos: 0, levels: null);
        boot.StartFromLoader();
        boot.World.StepUntil(static () => Singleton<G>.Instance is { IsBooted: true }, 2000);
        // The bot shops in the market too: the item that counts is the one the full bar offers.
        boot.World.StepUntil(static () => G.Instance.Windows.IsWindowVisible<ItemRewardWindow>(), MAX_FRAMES);
        var offered = Save.Progress.LevelReward.ItemId;
        Assert.False(Save.Inventory.IsPurchasedItem(offered));
        boot.World.StepUntil(static () => G.Instance.Windows.GetWindow<ItemRewardWindow>() is null, MAX_FRAMES);

        var report = director.BuildReport();
        Assert.Empty(report.Errors);
        Assert.True(report.Levels.Count(static level => level.Result == EnumLevelResult.WIN) >= LEAST_WINS, "The bar filled in fewer wins than it can.");
        Assert.True(Save.Inventory.IsEquippedItem(offered));
        Assert.True(Save.Progress.IsMarketAvaialble);
        var next = Save.Progress.LevelReward.ItemId;
        Assert.Contains(next, Candidates());
        Assert.NotEqual(offered, next);
        Assert.False(Save.Inventory.IsPurchasedItem(next));
        Assert.Equal(0f, Save.Progress.LevelReward.Progress);
    }
}

using System.Text.Json;
using Engine.Rendering;
using Game.Autoplay;
using Game.Tests.Boot;
using game;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The real game played by the bot through ten levels, shopping as it goes: its coins add up to what the windows
/// showed less what it spent, the save keeps what it bought, and a second boot dresses her in what she wore.
/// </summary>
public sealed class CoinLedgerRunTests : IDisposable
{
    private const int LEVELS = 10;
    private const int MAX_FRAMES = 60 * 60 * 16;
    private const string OUTFIT_TEXTURE = "_FilTex";

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("rr-ledger-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, true);

    private List<JsonElement> Purchases()
        => [.. File.ReadAllLines(Path.Combine(_dataFolder, AnalyticsEventLog.FILE_NAME))
            .Select(static line => JsonDocument.Parse(line).RootElement)
            .Where(static e => e.GetProperty("type").GetString() == "resource")];

    private static Dictionary<EnumSlotType, string?> Worn()
        => new[] { EnumSlotType.SKIN, EnumSlotType.HAIR, EnumSlotType.SKINCOLOR }
            .ToDictionary(static slot => slot, static slot => Save.Inventory.GetCurrentSkinByType(slot)?.path);

    [Fact]
    public void The_bots_coins_are_what_the_windows_paid_less_what_it_spent_and_a_second_boot_keeps_its_purchases_and_look()
    {
        RunReport report;
        Dictionary<EnumSlotType, string?> worn;
        using (var boot = new BootWorld(dataFolder: _dataFolder))
        {
            var director = AutoplayDirector.Create(boot.World.Input, videos: 1, levels: LEVELS);
            boot.StartFromLoader();
            boot.World.StepUntil(() => boot.World.Context.Application.QuitRequested, MAX_FRAMES);
            Assert.True(boot.World.Context.Application.QuitRequested, "The bot did not end ten levels in time.");
            report = director.BuildReport();
            worn = Worn();
            Assert.Empty(report.Errors);
        }

        Assert.Equal(LEVELS, report.Levels.Count);
        Assert.All(report.Levels, static level => Assert.Equal(level.Shown, level.Paid));
        Assert.All(report.Levels, static level => Assert.True(level.Paid > 0, $"Level {level.Id} paid nothing."));
        var spent = report.Levels.Sum(static level => level.Spent);
        var income = report.Levels.Sum(static level => level.Paid + level.OtherIncome);
        Assert.Equal(report.CoinsAtStart + income - spent, report.Coins);
        // Keys lie in levels 5, 7 and 9: the chests open after the ninth win and pay besides the result windows.
        Assert.True(report.Levels.Sum(static level => level.OtherIncome) > 0, "No chest or reward paid in ten levels.");

        // Every coin spent bought something the analytics saw, and the save holds it.
        var purchases = Purchases();
        Assert.NotEmpty(purchases);
        Assert.Equal(spent, purchases.Sum(static e => (long)e.GetProperty("amount").GetSingle()));

        using var second = new BootWorld(dataFolder: _dataFolder);
        second.StartFromLoader();
        second.World.StepUntil(() => Singleton<G>.Instance is { IsBooted: true }, 2000);
        Assert.Equal((uint)report.Coins, Save.Inventory.GetConsumableItemAmount(EnumConsumable.COIN));
        var owned = new global::Market(global::Market.MARKET).Sections
            .SelectMany(static section => section.Shop.Items)
            .Select(static item => item.itemAmount.protoId)
            .Where(Save.Inventory.IsPurchasedItem)
            .Select(static id => G.Instance.Configs.Get<ConfSkin>(id).path.Replace('/', '_'))
            .ToHashSet();
        Assert.All(purchases, e => Assert.Contains(e.GetProperty("itemId").GetString() ?? "", owned));
        Assert.Equal(worn, Worn());
        var heroine = G.Instance.Game.Session.Level!.Character!;
        var outfit = global::Assets.Load<Sprite>(worn[EnumSlotType.SKIN]!);
        Assert.Contains(heroine.GetComponentsInChildren<Renderer>(true), r => r.SharedMaterial?.GetTexture(OUTFIT_TEXTURE) == outfit);
        Assert.Empty(second.World.Errors);
    }
}

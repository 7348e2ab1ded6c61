using System.Text.Json;
using Content.Figures;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Game.Tests.Boot;
using game;

namespace Game.Tests.Market;

/// <summary>The real game booted headless with its content, analytics written to the data folder, and helpers to open the market and read looks.</summary>
internal sealed class MarketWorld : IDisposable
{
    private const int BOOT_FRAMES = 2000;

    private readonly BootWorld _boot = new();

    public MarketWorld()
    {
        _boot.StartGameSceneOnly();
        World.StepUntil(static () => Singleton<G>.Instance is { IsBooted: true }, BOOT_FRAMES);
        Assert.True(Singleton<G>.Instance is { IsBooted: true }, "The game did not boot.");
        World.OnMainThread(() =>
        {
            AnalyticsService.Initialize("test-build", Path.Combine(World.DataFolder, "missing_" + RemoteConfig.FILE_NAME));
            ProductStatistics.Init();
            return 0;
        });
    }

    public TestWorld World => _boot.World;

    public static global::Inventory Inventory => Save.Inventory;

    public static uint Coins => Inventory.GetConsumableItemAmount(EnumConsumable.COIN);

    public static Game.Character Heroine => G.Instance.Game.Session.Level!.Character!;

    public static void SetCoins(uint coins)
    {
        Inventory.RemoveConsumableItem(EnumConsumable.COIN, Coins);
        Inventory.AddConsumableItem(EnumConsumable.COIN, coins);
    }

    public static uint Id(string strid) => global::Configs.ID(strid);

    /// <summary>Opens the market the way the main menu does and lets it settle.</summary>
    public MarketUI OpenMarket(bool confirmation = false)
    {
        G.Instance.Configs.Get<ConfBaseMarket>(global::Market.MARKET).needPurchaseConfirmation = confirmation;
        var window = G.Instance.Windows.GetOrCreateWindow<MarketUI>()!;
        window.SetMarket(new global::Market(global::Market.MARKET));
        window.Show();
        World.Step(30);
        return window;
    }

    /// <summary>Taps a card's button and steps a frame.</summary>
    public void Press(ShopItemUI card)
    {
        card.Button.OnClick.Invoke();
        World.Step();
    }

    /// <summary>Taps the card of <paramref name="index"/> in <paramref name="section"/> as its button would, and returns what the tap did; none while a confirmation waits.</summary>
    public EnumClickResult? Tap(BaseMarketSectionUI section, int index)
    {
        EnumClickResult? result = null;
        section.OnItemClick(section.Page!.Items[index].ItemConf, r => result = r);
        World.Step();
        return result;
    }

    /// <summary>The outfit texture, skin-colour texture and hair part of a figure's skin changer.</summary>
    public static (string? Outfit, string? Color, string? Hair) LookOf(PlayerSkinChanger figure)
    {
        var body = figure.GetComponentsInChildren<SkinnedMeshRenderer>(true).Single(static r => r.SceneObject.Name == HeroineBody.NAME);
        var hair = figure.CurrentHair.IsAlive() ? figure.CurrentHair.SceneObject.Name : null;
        return (body.Material.GetTexture(HeroineSuitTexture.SKIN_TEXTURE)?.Name, body.Material.GetTexture(Material.MainTextureProperty)?.Name, hair);
    }

    /// <summary>The resource events in the analytics file: flow, currency, amount, item type and item id.</summary>
    public List<(string Flow, string Currency, float Amount, string ItemType, string ItemId)> ResourceEvents()
    {
        var path = Path.Combine(World.DataFolder, AnalyticsEventLog.FILE_NAME);
        var events = new List<(string, string, float, string, string)>();
        if (!File.Exists(path))
            return events;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
        {
            var root = JsonDocument.Parse(line).RootElement;
            if (root.GetProperty("type").GetString() == "resource")
                events.Add((root.GetProperty("flow").GetString()!, root.GetProperty("currency").GetString()!, root.GetProperty("amount").GetSingle(), root.GetProperty("itemType").GetString()!, root.GetProperty("itemId").GetString()!));
        }
        return events;
    }

    public void Dispose()
    {
        AnalyticsService.Shutdown();
        _boot.Dispose();
    }
}

using System.Text.Json;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Tests.Boot;
using Game.Tests.Rewards;
using game;

namespace Game.Tests.BuffLevels;

/// <summary>The real game booted headless with its own content, waiting in the main menu with its buff buttons, and a scripted ad backend.</summary>
internal sealed class BuffGame : IDisposable
{
    private const int BOOT_FRAMES = 2000;
    private const int WINDOW_FRAMES = 300;

    private readonly BootWorld _boot = new();

    public BuffGame(bool analytics = false)
    {
        _boot.StartGameSceneOnly();
        World.StepUntil(static () => Singleton<G>.Instance is { IsBooted: true }, BOOT_FRAMES);
        Assert.True(Singleton<G>.Instance is { IsBooted: true }, "The game did not boot.");
        if (analytics)
            Press(ProductStatistics.Init);
        global::Ads.Init(Ads);
        World.StepUntil(() => Windows.IsWindowVisible<MainWindow>(), WINDOW_FRAMES);
        World.Step(2);
    }

    public TestWorld World => _boot.World;

    public ScriptedAdsSDK Ads { get; } = new();

    public WindowsController Windows => G.Instance.Windows;

    public GameLoop Loop => G.Instance.Game;

    public Level Level => Loop.Session.Level ?? throw new InvalidOperationException("There is no level.");

    public static uint Coins
    {
        get => Save.Inventory.GetConsumableItemAmount(EnumConsumable.COIN);
        set
        {
            Save.Inventory.RemoveConsumableItem(EnumConsumable.COIN, Coins);
            Save.Inventory.AddConsumableItem(EnumConsumable.COIN, value);
        }
    }

    public static BuffPresenter Presenter(EnumBuffType type)
        => EngineObject.FindObjectsOfType<BuffPresenter>().Single(p => p.BuffType == type);

    /// <summary>The price of the level after the one owned.</summary>
    public static uint NextPrice(EnumBuffType type)
    {
        GameSettings.Buffs.TryGet(type, out var buff);
        return buff!.GetLevelInfo(buff.GetCurrentLevel() + 1).price;
    }

    /// <summary>The text of the button's part <paramref name="name"/>, and whether it shows.</summary>
    public static (string Content, bool Shown) Part(BuffPresenter presenter, string name)
    {
        var text = presenter.SceneObject.GetComponentsInChildren<Text>(true).Single(t => t.SceneObject.Name == name);
        return (text.Content, text.SceneObject.ActiveInHierarchy);
    }

    /// <summary>Runs a player's action inside the engine's main-thread context, as a click in a frame would.</summary>
    public void Press(Action action)
        => World.OnMainThread(() =>
        {
            action();
            return 0;
        });

    /// <summary>Taps the button as a finger would: nothing happens while it cannot be pressed.</summary>
    public void Tap(BuffPresenter presenter) => Press(() => presenter.GetComponent<Button>()!.OnPointerClick(new PointerEventData()));

    /// <summary>The resource events in the analytics file of the data folder.</summary>
    public List<JsonElement> ResourceEvents()
    {
        using var stream = new FileStream(Path.Combine(World.DataFolder, AnalyticsEventLog.FILE_NAME), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        var events = new List<JsonElement>();
        while (reader.ReadLine() is { } line)
        {
            var root = JsonDocument.Parse(line).RootElement;
            if (root.GetProperty("type").GetString() == "resource")
                events.Add(root.Clone());
        }
        return events;
    }

    /// <summary>Launches the level and waits until she runs with the score bar up.</summary>
    public void Launch()
    {
        Press(Loop.LaunchLevel);
        World.StepUntil(() => Windows.IsWindowVisible<LevelProgressWindow>(), WINDOW_FRAMES);
    }

    /// <summary>Wins the level, skips the video and returns the coins the win window showed and what closing it paid.</summary>
    public (int Shown, uint Paid) WinAndClose()
    {
        var before = Coins;
        var old = Level;
        Press(() => old.Victory(true));
        World.StepUntil(() => Windows.IsWindowVisible<WinWindow>(), WINDOW_FRAMES);
        var win = Windows.GetWindow<WinWindow>()!;
        World.StepUntil(() => win.SceneObject.GetComponentInChildren<BaseRewardSection>() is not null, WINDOW_FRAMES);
        var shown = win.SceneObject.GetComponentsInChildren<Text>().Single(t => t.SceneObject.Name == "CoinsCount").Content;
        var section = win.SceneObject.GetComponentInChildren<BaseRewardSection>()!;
        Press(section.SkipButton.Button.OnClick.Invoke);
        World.StepUntil(() => Loop.Session.Level is { } next && next != old && Windows.IsWindowVisible<MainWindow>(), WINDOW_FRAMES);
        return (int.Parse(shown.TrimStart('+'), System.Globalization.CultureInfo.InvariantCulture), Coins - before);
    }

    public void Dispose()
    {
        AnalyticsService.Shutdown();
        // Bought levels live in a static: the next test starts with none.
        Save.Buffs.Load(GameData.CreateInitial());
        _boot.Dispose();
    }
}

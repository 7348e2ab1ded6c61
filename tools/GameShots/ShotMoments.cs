using Engine.Core;

namespace GameShots;

/// <summary>The moments the tool knows, each scripted from the boot to its picture.</summary>
internal static class ShotMoments
{
    // Frames for a window's opening animation to finish before the picture.
    private const int SETTLE_FRAMES = 45;

    // Frames for a result window's "No, thanks" to appear after its delay.
    private const int SKIP_SHOWN_FRAMES = 240;

    // Frames she runs before the lose moment makes her lose.
    private const int RUN_BEFORE_LOSS = 150;

    // Coins the market moments give the player, enough for most of the market.
    private const uint SHOPPING_COINS = 2500;

    // The outfit card the market moments pick: one the player does not own yet.
    private const int PICKED_CARD = 4;

    public static IReadOnlyList<ShotMoment> All { get; } =
    [
        new("menu", null, AdFillMode.Sim,
        [
            new("the main menu is shown: picture", Shown<MainWindow>, SETTLE_FRAMES, Capture),
        ]),
        new("settings", null, AdFillMode.Sim,
        [
            new("the main menu is shown: press its settings button", Shown<MainWindow>, SETTLE_FRAMES, static d => d.Press("SettingsButton")),
            new("the settings window is shown: picture", Shown<SettingsWindow>, SETTLE_FRAMES, Capture),
        ]),
        new("language", null, AdFillMode.Sim,
        [
            new("the main menu is shown: press its settings button", Shown<MainWindow>, SETTLE_FRAMES, static d => d.Press("SettingsButton")),
            new("the settings window is shown: open the language list", Shown<SettingsWindow>, SETTLE_FRAMES, static _ => EngineObject.FindObjectOfType<Engine.UI.Dropdown>()?.Show()),
            new("the language list is open: picture", static () => EngineObject.FindObjectOfType<Engine.UI.Dropdown>() is { IsExpanded: true }, SETTLE_FRAMES, Capture),
        ]),
        new("run", 0, AdFillMode.Sim,
        [
            new("she runs with her score above the level's required score: picture", AboveRequiredScore, SETTLE_FRAMES * 2, Capture),
        ]),
        new("win", 0, AdFillMode.Always,
        [
            new("the win window is shown: stop the bot", Shown<WinWindow>, 0, static d => d.PauseBot()),
            new("the win window has settled and offers to skip: picture", Shown<WinWindow>, SKIP_SHOWN_FRAMES, Capture),
        ]),
        new("winmeter", 0, AdFillMode.Always,
        [
            new("the win window of the second level is shown and its interstitial is over: stop the bot", static () => Shown<WinWindow>() && Save.Progress.Level == 1 && !AdShowing(), SETTLE_FRAMES, static d => d.PauseBot()),
            new("its arrow swings over the multipliers: picture", Shown<WinWindow>, SETTLE_FRAMES * 2, Capture),
        ]),
        new("timer", 0, AdFillMode.Always,
        [
            new("the win window is shown: stop the bot", Shown<WinWindow>, 0, static d => d.PauseBot()),
            new("the video offer's timer ring is counting down: picture", Shown<WinWindow>, SETTLE_FRAMES, Capture),
        ]),
        new("video", 1, AdFillMode.Always,
        [
            new("the rewarded video plays: picture", VideoPlaying, 60, Capture),
        ]),
        new("lose", 0, AdFillMode.Sim,
        [
            new("she has run a while: the level is lost", Running, RUN_BEFORE_LOSS, static _ => G.Instance.Game.Session.Level?.Lose("shots")),
            new("the lose window is shown: stop the bot", Shown<LoseWindow>, 0, static d => d.PauseBot()),
            new("the lose window has settled: picture", Shown<LoseWindow>, SETTLE_FRAMES * 2, Capture),
        ]),
        new("shopbutton", null, AdFillMode.Sim,
        [
            new("the main menu is shown: give her coins and put the menu away", Shown<MainWindow>, SETTLE_FRAMES, static _ => GiveCoins()),
            new("the menu is away: show it again", static () => !Shown<MainWindow>(), 0, static _ => G.Instance.Windows.GetWindow<MainWindow>()?.Show()),
            new("the menu shows the shop button: picture", ShopButtonShown, SETTLE_FRAMES, Capture),
        ]),
        new("market", null, AdFillMode.Sim,
        [
            new("the main menu is shown: give her coins and put the menu away", Shown<MainWindow>, SETTLE_FRAMES, static _ => GiveCoins()),
            new("the menu is away: show it again", static () => !Shown<MainWindow>(), 0, static _ => G.Instance.Windows.GetWindow<MainWindow>()?.Show()),
            new("the menu shows the shop button: press it", ShopButtonShown, SETTLE_FRAMES, static d => d.Press("ShopButton")),
            new("the market is shown: picture", Shown<MarketUI>, SETTLE_FRAMES, Capture),
        ]),
        new("marketselect", null, AdFillMode.Sim,
        [
            new("the main menu is shown: give her coins and put the menu away", Shown<MainWindow>, SETTLE_FRAMES, static _ => GiveCoins()),
            new("the menu is away: show it again", static () => !Shown<MainWindow>(), 0, static _ => G.Instance.Windows.GetWindow<MainWindow>()?.Show()),
            new("the menu shows the shop button: press it", ShopButtonShown, SETTLE_FRAMES, static d => d.Press("ShopButton")),
            new("the market is shown: tap an outfit she does not own", Shown<MarketUI>, SETTLE_FRAMES, static d => d.Press(PickedCard().Button)),
            new("the card is selected and she turns in it: picture", static () => PickedCard().IsSelected, 60, Capture),
        ]),
        new("marketcolors", null, AdFillMode.Sim,
        [
            new("the main menu is shown: give her coins and put the menu away", Shown<MainWindow>, SETTLE_FRAMES, static _ => GiveCoins()),
            new("the menu is away: show it again", static () => !Shown<MainWindow>(), 0, static _ => G.Instance.Windows.GetWindow<MainWindow>()?.Show()),
            new("the menu shows the shop button: press it", ShopButtonShown, SETTLE_FRAMES, static d => d.Press("ShopButton")),
            new("the market is shown: open the hair tab", Shown<MarketUI>, SETTLE_FRAMES, static d => d.Press(Tab(1))),
            new("the hair tab is open: open the skin colour tab", static () => Tab(1) is not null && G.Instance.Windows.GetWindow<MarketUI>()!.ActiveSection == 1, 30, static d => d.Press(Tab(2))),
            new("the skin colour tab is open: tap a colour she does not own", static () => G.Instance.Windows.GetWindow<MarketUI>()!.ActiveSection == 2, 30, static d => d.Press(Card(2, PICKED_CARD).Button)),
            new("the colour is selected: picture", static () => Card(2, PICKED_CARD).IsSelected, 60, Capture),
        ]),
        new("confirm", null, AdFillMode.Sim,
        [
            new("the main menu is shown: give her coins, ask before buying and put the menu away", Shown<MainWindow>, SETTLE_FRAMES, static _ => GiveCoins(confirm: true)),
            new("the menu is away: show it again", static () => !Shown<MainWindow>(), 0, static _ => G.Instance.Windows.GetWindow<MainWindow>()?.Show()),
            new("the menu shows the shop button: press it", ShopButtonShown, SETTLE_FRAMES, static d => d.Press("ShopButton")),
            new("the market is shown: tap an outfit she does not own", Shown<MarketUI>, SETTLE_FRAMES, static d => d.Press(PickedCard().Button)),
            new("the card is selected: tap it again to buy", static () => PickedCard().IsSelected, 20, static d => d.Press(PickedCard().Button)),
            new("the confirmation is shown: picture", Shown<ConfirmationWindow>, SETTLE_FRAMES, Capture),
        ]),
    ];

    public static ShotMoment? Find(string name) => All.FirstOrDefault(m => m.Name == name);

    private static void Capture(ShotDirector director) => director.Capture();

    private static bool Shown<T>()
        where T : Window
        => G.Instance.Windows.IsWindowVisible<T>();

    private static bool Running()
        => G.Instance.Game.Session.Level is { } level && level.IsAlive() && !level.GameOver && Shown<LevelProgressWindow>();

    private static bool AboveRequiredScore()
        => Running() && G.Instance.Game.Session.Level is { Character: { } heroine } level
            && heroine.Score.ScoreProgress > level.RequiredProgress;

    private static void GiveCoins(bool confirm = false)
    {
        Save.Inventory.AddConsumableItem(game.EnumConsumable.COIN, SHOPPING_COINS);
        G.Instance.Windows.GetWindow<CoinsCounterWindow>()?.UpdateCoinCounter();
        G.Instance.Configs.Get<game.ConfBaseMarket>(Market.MARKET).needPurchaseConfirmation = confirm;
        G.Instance.Windows.GetWindow<MainWindow>()?.Hide();
    }

    private static bool ShopButtonShown()
        => Shown<MainWindow>() && EngineObject.FindObjectsOfType<Engine.UI.Button>().Exists(static b => b.SceneObject.Name == "ShopButton" && b.IsActiveAndEnabled);

    private static ShopItemUI PickedCard() => Card(0, PICKED_CARD);

    private static ShopItemUI Card(int section, int card)
        => G.Instance.Windows.GetWindow<MarketUI>()?.Sections[section].Page?.Items[card] ?? throw new InvalidOperationException("The market shows no such card.");

    private static Engine.UI.Button Tab(int index)
        => G.Instance.Windows.GetWindow<MarketUI>()?.Tabs[index].Button ?? throw new InvalidOperationException("The market shows no such tab.");

    private static bool AdShowing() => EngineObject.FindObjectOfType<AdOverlay>() is { IsActiveAndEnabled: true };

    private static bool VideoPlaying()
        => EngineObject.FindObjectOfType<AdOverlay>() is { IsCompleted: false } ad && ad.IsActiveAndEnabled;
}

using Engine.Core;
using Engine.UI;

/// <summary>The menu shown while a level waits to start: play, settings, the buff buttons, and the shop and map once they are open to the player.</summary>
public sealed class MainWindow : ParameterlessWindow
{
    [Authored] private Button? _playButton;
    [Authored] private Button? _shopButton;
    [Authored] private Button? _settingsButton;
    [Authored] private Button? _mapButton;
    [Authored] private SceneObject? _buffRow;
    [Authored] private LevelProgress? _levelProgress;

    /// <summary>Wires a window built in code.</summary>
    internal void Setup(Button playButton, Button shopButton, Button settingsButton, Button mapButton)
    {
        _playButton = playButton;
        _shopButton = shopButton;
        _settingsButton = settingsButton;
        _mapButton = mapButton;
    }

    /// <summary>Wires the row of buff buttons of a window built in code.</summary>
    internal void SetupBuffRow(SceneObject buffRow) => _buffRow = buffRow;

    /// <summary>Wires the level strip of a window built in code.</summary>
    internal void SetupLevelProgress(LevelProgress levelProgress) => _levelProgress = levelProgress;

    protected override void OnInit()
    {
        _playButton?.OnClick.AddListener(Play);
        _settingsButton?.OnClick.AddListener(ShowSettings);
        _mapButton?.OnClick.AddListener(ShowMap);
        _shopButton?.OnClick.AddListener(OpenMarket);
    }

    // Set as the window appears too, so a locked button never shows while the window flies in; the strip is
    // filled then, so that it flies in with its levels.
    protected override void OnEnable()
    {
        ShowUnlockedButtons();
        RefreshLevelProgress();
    }

    protected override void OnShowed()
    {
        UpdateMarketAvailability();
        ShowUnlockedButtons();
    }

    // Once the player could buy something the market stays open to them; until then every showing asks again. A menu
    // shown before the saved state is loaded has no inventory to ask.
    private static void UpdateMarketAvailability()
    {
        if (Singleton<G>.Instance is { HasGameState: true } && !Save.Progress.IsMarketAvaialble)
            Save.Progress.SetMarketAvaialble(new Market(Market.MARKET).CanBuyAnyItemInShops());
    }

    private void ShowUnlockedButtons()
    {
        var tutorialIsOver = Save.Progress.TutorialIsOver.Value;
        _shopButton?.SceneObject.SetActive(Save.Progress.IsMarketAvaialble);
        _mapButton?.SceneObject.SetActive(tutorialIsOver);
        _levelProgress?.SceneObject.SetActive(tutorialIsOver);
    }

    private void RefreshLevelProgress()
    {
        if (_levelProgress.IsAlive() && Save.Progress.GetCurrentSequenceSet() is { } sequence)
            _levelProgress.UpdateViewState(sequence);
    }

    private void Play()
    {
        Hide();
        G.Instance.Game.LaunchLevel();
    }

    private void ShowMap() => Controller?.GetOrCreateWindow<MapWindow>()?.Show();

    // The menu steps aside while the market is open and comes back when it closes.
    private void OpenMarket()
    {
        var market = new Market(Market.MARKET);
        var window = Controller?.GetOrCreateWindow<MarketUI>();
        if (window is null)
            return;
        window.SetMarket(market);
        window.OnAfterClose += MarketClosed;
        Hide();
        window.Show();
    }

    private void MarketClosed(Window market)
    {
        market.OnAfterClose -= MarketClosed;
        if (this.IsAlive())
            Show();
    }

    private void ShowSettings()
    {
        var settings = Controller?.GetOrCreateWindow<SettingsWindow>();
        // Leaves before any button is hidden, since without a settings window no hide event would
        // restore them.
        if (settings is null)
            return;
        SetMenuButtonsActive(false);
        // Subscribed for one opening only: SettingsHidden removes itself, so reopening the same
        // window does not stack handlers.
        settings.OnHide += SettingsHidden;
        settings.Show();
    }

    private void SettingsHidden(Window settings)
    {
        settings.OnHide -= SettingsHidden;
        SetMenuButtonsActive(true);
    }

    private void SetMenuButtonsActive(bool active)
    {
        _playButton?.SceneObject.SetActive(active);
        _settingsButton?.SceneObject.SetActive(active);
        _buffRow?.SetActive(active);
    }
}

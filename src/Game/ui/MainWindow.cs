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

    protected override void OnInit()
    {
        _playButton?.OnClick.AddListener(Play);
        _settingsButton?.OnClick.AddListener(ShowSettings);
    }

    // Set as the window appears too, so a locked button never shows while the window flies in.
    protected override void OnEnable() => ShowUnlockedButtons();

    protected override void OnShowed() => ShowUnlockedButtons();

    private void ShowUnlockedButtons()
    {
        _shopButton?.SceneObject.SetActive(Save.Progress.IsMarketAvaialble);
        _mapButton?.SceneObject.SetActive(Save.Progress.TutorialIsOver.Value);
    }

    private void Play()
    {
        Hide();
        G.Instance.Game.LaunchLevel();
    }

    private void ShowSettings()
    {
        var settings = Controller?.GetOrCreateWindow<SettingsWindow>();
        if (settings is null)
            return;
        SetMenuButtonsActive(false);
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

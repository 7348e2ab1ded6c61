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
    }

    // Set as the window appears too, so a locked button never shows while the window flies in; the strip is
    // filled then, so that it flies in with its levels.
    protected override void OnEnable()
    {
        ShowUnlockedButtons();
        RefreshLevelProgress();
    }

    protected override void OnShowed() => ShowUnlockedButtons();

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

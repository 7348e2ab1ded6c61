/*
 * Connects the sound and vibration check boxes to GameSettings and the buttons to other windows.
 * OnInit first copies the stored values into the boxes and then subscribes, so from there on
 * changes flow from a box to GameSettings. Any control may be absent, and only its own wiring is
 * then skipped.
 */
using Engine.Core;
using Engine.Timing;
using Engine.UI;

/// <summary>
/// The settings: sound and vibration switches, the legal information and the language. Five quick taps on the
/// version text open the test window in its place.
/// </summary>
public sealed class SettingsWindow : Window
{
    private const int TEST_PLAY_TAPS = 5;
    private const float TEST_PLAY_TAP_GAP = 0.5f;

    [Authored] private Button? _closeButton;
    [Authored] private Button? _gdprButton;
    [Authored] private CheckBox? _soundBox;
    [Authored] private CheckBox? _vibrationBox;
    [Authored] private PointerDownMediator? _versionText;

    private readonly QuickTaps _versionTaps = new(TEST_PLAY_TAPS, TEST_PLAY_TAP_GAP);

    public override int ZOrder => -5;

    /// <summary>Wires a window built in code.</summary>
    internal void Setup(Button closeButton, Button gdprButton, CheckBox soundBox, CheckBox vibrationBox, PointerDownMediator versionText)
    {
        _versionText = versionText;
        _closeButton = closeButton;
        _gdprButton = gdprButton;
        _soundBox = soundBox;
        _vibrationBox = vibrationBox;
    }

    protected override void OnInit()
    {
        _closeButton?.OnClick.AddListener(Close);
        if (_soundBox is not null)
        {
            _soundBox.SetState(GameSettings.SoundIsActive);
            _soundBox.OnChangeState += static on =>
            {
                // GameSettings is flipped rather than set, so the comparison comes first: with
                // sound already on, a report of on changes nothing and only a report of off
                // toggles it.
                if (on != GameSettings.SoundIsActive)
                    GameSettings.SoundToggle();
            };
        }
        if (_vibrationBox is not null)
        {
            _vibrationBox.SetState(GameSettings.VibrationIsActive);
            _vibrationBox.OnChangeState += static on =>
            {
                if (on != GameSettings.VibrationIsActive)
                    GameSettings.VibrationToggle();
            };
        }
        _gdprButton?.OnClick.AddListener(ShowLegalInformation);
        if (_versionText is not null)
            _versionText.OnDown += VersionTapped;
    }

    private void VersionTapped()
    {
        // Returns false until the run of quick taps is complete. Unscaled time keeps the allowed
        // gap independent of the game's time scale.
        if (!_versionTaps.Tap(Time.UnscaledTime))
            return;
        Close();
        // With no controller this window has still closed, but nothing opens in its place.
        Controller?.GetOrCreateWindow<TestPlayWindow>()?.Show();
    }

    private void ShowLegalInformation() => Controller?.GetOrCreateWindow<GDPRWindow>()?.Show();
}

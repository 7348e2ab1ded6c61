/*
 * Lets the player switch sound and vibration, open the legal window and close this one. OnInit
 * does all the wiring once, so controls handed over through Setup must be in place before Init
 * runs. The switches hold no setting themselves: they are filled from GameSettings and write back
 * to it.
 */
using Engine.Core;
using Engine.UI;

/// <summary>The settings: sound and vibration switches, the legal information and the language.</summary>
public sealed class SettingsWindow : Window
{
    [Authored] private Button? _closeButton;
    [Authored] private Button? _gdprButton;
    [Authored] private CheckBox? _soundBox;
    [Authored] private CheckBox? _vibrationBox;

    /// <summary>
    /// Below the default of 0, so this window sorts in front of windows that keep the default.
    /// </summary>
    public override int ZOrder => -5;

    /// <summary>Wires a window built in code.</summary>
    internal void Setup(Button closeButton, Button gdprButton, CheckBox soundBox, CheckBox vibrationBox)
    {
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
            // Set before the handler is attached, so filling in the stored value cannot reach it.
            _soundBox.SetState(GameSettings.SoundIsActive);
            _soundBox.OnChangeState += static on =>
            {
                // GameSettings is changed by toggling, so a report that matches the stored value
                // must be ignored or it would flip the setting.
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
    }

    private void ShowLegalInformation() => Controller?.GetOrCreateWindow<GDPRWindow>()?.Show();
}

/*
 * Checks the settings window against real menu windows from MenuWindowsFixture, which each test
 * gets anew and disposes afterwards. One test presses a switch and follows the flipped value from
 * the check box through Prefs into GameSettings; the other opens the legal window from a button
 * and closes it again.
 */
using Engine.Core;
using Engine.Platform;

namespace Game.Tests.Windows;

public sealed class SettingsWindowTests : IDisposable
{
    private readonly MenuWindowsFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData("SoundBox", GameSettings.SOUND_KEY)]
    [InlineData("VibrationBox", GameSettings.VIBRATION_KEY)]
    public void A_switch_shows_its_setting_and_a_press_stores_the_flipped_one(string box, string key)
    {
        GameSettings.LoadPlayerSettings();
        var window = _fixture.Windows.GetOrCreateWindow<SettingsWindow>()!;
        var checkBox = window.Transform.Find("Panel/Body/" + box + "/Box")!.SceneObject.GetComponent<CheckBox>()!;
        Assert.True(checkBox.IsChecked);

        checkBox.SceneObject.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();

        Assert.False(checkBox.IsChecked);
        Assert.Equal(0, Prefs.GetInt(key));
        // Reloading makes the last assertion read what was stored, not a value left in the
        // GameSettings statics by the press.
        GameSettings.LoadPlayerSettings();
        Assert.False(key == GameSettings.SOUND_KEY ? GameSettings.SoundIsActive : GameSettings.VibrationIsActive);
    }

    [Fact]
    public void The_privacy_button_opens_the_legal_window_and_its_close_button_closes_it()
    {
        var settings = _fixture.Windows.GetOrCreateWindow<SettingsWindow>()!;
        settings.Show();
        settings.Transform.Find("Panel/Body/GDPRButton")!.SceneObject.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();
        var legal = _fixture.Windows.GetWindow<GDPRWindow>()!;
        Assert.True(legal.IsVisible());

        legal.Transform.Find("Panel/Body/CloseButton")!.SceneObject.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();
        // The press does not have to remove the window at once, so the world is stepped until it
        // is gone, for at most 200 steps.
        _fixture.World.StepUntil(() => !legal.IsAlive(), 200);

        Assert.Null(_fixture.Windows.GetWindow<GDPRWindow>());
        Assert.True(settings.IsVisible());
    }
}

/*
 * Builds the settings panel, centred on the window, and hangs the controls on it so that they move
 * together. Setup then gives SettingsWindow the parts it works with: both buttons, both check
 * boxes and the version text's tap receiver. The language dropdown is not among them.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>"UI/Windows/SettingsWindow": a panel with the sound and vibration switches, the language and the legal information.</summary>
public static class SettingsWindowTemplate
{
    public static SceneObject Build()
    {
        var window = WindowTemplate.Create<SettingsWindow>();
        var root = window.GetComponent<RectTransform>()!;
        var panel = root.AddPanel("Panel", 0f, 0f, 860f, 1140f);
        panel.Child("Title").Anchor(0.5f, 1f).At(0f, -40f).Size(760f, 120f).AddTerm("settings", 80f);
        var close = panel.AddIconButton("CloseButton", WindowIcons.Cross.Value, WindowArt.Red, new Vector2(1f, 1f), -24f, -24f, 110f);
        // The last argument is the box's vertical position in the panel; the rows go down from 260
        // through 110 to the dropdown at -110.
        var sound = CheckBoxTemplate.Build(panel, "SoundBox", "sound", 260f);
        var vibration = CheckBoxTemplate.Build(panel, "VibrationBox", "vibration", 110f);
        LanguageDropdownTemplate.Build(panel.Transform).Anchor(0.5f, 0.5f).At(0f, -110f);
        var gdpr = panel.AddLabelButton("GDPRButton", "privacy", WindowArt.Quiet, 0f, -380f, 600f, 120f);
        var version = panel.Child("Version").Anchor(0.5f, 0f).At(0f, 24f).Size(400f, 70f);
        var versionText = version.AddText("v" + Settings.VERSION, 36f);
        versionText.Color = new Vector4(1f, 1f, 1f, 0.5f);
        versionText.OutlineWidth = 0f;
        // The text takes the taps that open the test window.
        versionText.RaycastTarget = true;
        // The mediator sits on the same object as the version text, whose RaycastTarget must stay
        // on for presses to reach it.
        window.Setup(close, gdpr, sound, vibration, version.SceneObject.AddComponent<PointerDownMediator>());
        WindowAnimationKit.Animate(window.SceneObject, AnimationType.Top, AnimationType.Top);
        return window.SceneObject;
    }
}

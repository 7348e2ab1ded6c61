/*
 * Builds the privacy dialog: a centred panel with a title, a text, two stacked buttons and a close
 * button in the corner. No dim is laid behind the panel. The window gets only the three buttons
 * through Setup, since the texts are fixed by their terms.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>"UI/Windows/GDPRWindow": the legal information with buttons to the privacy policy and the terms of service.</summary>
public static class GDPRWindowTemplate
{
    public static SceneObject Build()
    {
        var window = WindowTemplate.Create<GDPRWindow>();
        var root = window.GetComponent<RectTransform>()!;
        var panel = root.AddPanel("Panel", 0f, 0f, 860f, 980f);
        panel.Child("Title").Anchor(0.5f, 1f).At(0f, -40f).Size(760f, 120f).AddTerm("privacy", 72f);
        var text = panel.Child("Text").Anchor(0.5f, 0.5f).At(0f, 150f).Size(720f, 300f).AddTerm("privacy_text", 44f);
        text.OutlineWidth = 0f;
        var close = panel.AddIconButton("CloseButton", WindowIcons.Cross.Value, WindowArt.Red, new Vector2(1f, 1f), -24f, -24f, 110f);
        // The two buttons are 130 high and their middles 170 apart, which leaves a gap of 40.
        var privacy = panel.AddLabelButton("PrivacyButton", "privacy_policy", WindowArt.Green, 0f, -130f, 640f, 130f);
        var terms = panel.AddLabelButton("TermsButton", "terms_of_service", WindowArt.Gold, 0f, -300f, 640f, 130f);
        window.Setup(close, privacy, terms);
        WindowAnimationKit.Animate(window.SceneObject, AnimationType.Bottom, AnimationType.Bottom);
        return window.SceneObject;
    }
}

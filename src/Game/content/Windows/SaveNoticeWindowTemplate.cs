/*
 * Builds a bar holding a round sign and two alternative messages, and passes both message objects
 * to SaveNoticeWindow through Setup. The images let taps through to what lies below.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>"UI/Windows/SaveNoticeWindow": a dark rounded bar under the coin counter with a warning sign and one translated line.</summary>
public static class SaveNoticeWindowTemplate
{
    private static readonly Vector4 Bar = new(0.12f, 0.1f, 0.2f, 0.88f);
    private static readonly Vector4 Warning = new(1f, 0.78f, 0.2f, 1f);

    public static SceneObject Build()
    {
        var window = WindowTemplate.Create<SaveNoticeWindow>();
        var root = window.GetComponent<RectTransform>()!;
        var bar = root.Child("Bar").Anchor(0.5f, 1f).At(0f, -260f).Size(960f, 170f);
        bar.AddImage(Bar, 40f).RaycastTarget = false;
        var sign = bar.Child("Sign").Anchor(0f, 0.5f).At(75f, 0f).Size(90f, 90f);
        sign.AddImage(Warning, 45f).RaycastTarget = false;
        // Takes the bar's colour at full opacity, since the bar itself is slightly transparent.
        sign.Child("Mark").Stretch().AddText("!", 70f).Color = Bar with { W = 1f };
        window.Setup(Line(bar, "NotSaved", "save_failed"), Line(bar, "SavesOff", "saves_off"));
        return window.SceneObject;
    }

    /// <summary>
    /// Both lines get the same rectangle, so their texts overlap if shown together. Shifted 65 to
    /// the right, it leaves 155 units free on the left for the sign.
    /// </summary>
    private static SceneObject Line(RectTransform bar, string name, string term)
    {
        var line = bar.Child(name).Anchor(0.5f, 0.5f).At(65f, 0f).Size(780f, 150f);
        line.AddTerm(term, 36f);
        return line.SceneObject;
    }
}

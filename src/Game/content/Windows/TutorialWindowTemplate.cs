using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>"UI/Windows/TutorialWindow": the hold-to-run hint, a hand pressing the screen over a translated line.</summary>
public static class TutorialWindowTemplate
{
    private static readonly Vector4 Ring = new(1f, 1f, 1f, 0.35f);

    public static SceneObject Build()
    {
        var window = WindowTemplate.Create<TutorialWindow>();
        var root = window.GetComponent<RectTransform>()!;
        var hold = root.Child("HoldToMove").Anchor(0.5f, 0f).At(0f, 360f).Size(800f, 560f);
        hold.Child("Ring").Anchor(0.5f, 1f).At(-10f, -60f).Size(180f, 180f).AddImage(Ring, 90f).RaycastTarget = false;
        var hand = hold.Child("Hand").Anchor(0.5f, 1f).At(0f, -110f).Size(300f, 300f).AddImage(Vector4.One);
        hand.Sprite = WindowIcons.Hand.Value;
        hand.RaycastTarget = false;
        hold.Child("Text").Anchor(0.5f, 0f).At(0f, 20f).Size(800f, 130f).AddTerm("hold_to_run", 80f);
        window.Setup([new InputTutorialItem { Type = InputTutorialType.HOLD_TO_MOVE, View = hold.SceneObject }]);
        return window.SceneObject;
    }
}

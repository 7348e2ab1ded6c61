using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>
/// "UI/Windows/TutorialWindow": the hold-to-run hint, a hand holding the screen and dragging side to side on the
/// runway below her feet, and a translated line above her head, so that neither covers her.
/// </summary>
public static class TutorialWindowTemplate
{
    // Above the ad banner, its fingertip below her feet.
    private const float HAND_BOTTOM = 200f;

    // Above her head, narrow enough to stay clear of the score bar's icons at the left.
    private const float TEXT_BOTTOM = 1000f;
    private const float TEXT_WIDTH = 600f;

    // Where the fingertip is in the hand's picture, from its centre, in canvas units.
    private static readonly Vector2 Fingertip = new(-0.03f * TutorialHandArt.SIZE, 0.44f * TutorialHandArt.SIZE);

    private static readonly Vector4 Ring = new(1f, 1f, 1f, 0.4f);

    public static SceneObject Build()
    {
        var window = WindowTemplate.Create<TutorialWindow>();
        var root = window.GetComponent<RectTransform>()!;
        var hold = root.Child("HoldToMove").Stretch();
        var pointer = hold.Child("Pointer").Anchor(0.5f, 0f).At(0f, HAND_BOTTOM).Size(TutorialHandArt.SIZE, TutorialHandArt.SIZE);
        var ring = pointer.Child("Ring").Anchor(0.5f, 0.5f).At(Fingertip.X, Fingertip.Y).Size(130f, 130f);
        ring.AddImage(Ring, 65f).RaycastTarget = false;
        var hand = pointer.Child("Hand").Stretch().AddImage(Vector4.One);
        hand.Sprite = TutorialHandArt.Hand.Value;
        hand.RaycastTarget = false;
        var motion = pointer.SceneObject.AddComponent<TutorialHandMotion>();
        motion.hand = hand.GetComponent<RectTransform>();
        motion.ring = ring;
        motion.swing = 200f;
        hold.Child("Text").Anchor(0.5f, 0f).At(0f, TEXT_BOTTOM).Size(TEXT_WIDTH, 130f).AddTerm("hold_to_run", 80f).FitWidth();
        window.Setup([new InputTutorialItem { Type = InputTutorialType.HOLD_TO_MOVE, View = hold.SceneObject }]);
        return window.SceneObject;
    }
}

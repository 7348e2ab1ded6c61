/*
 * Builds the window's object tree on each call: a translucent pill anchored to the top right, the
 * key picture at its left end and a right-aligned number. The number and the key's rect are handed
 * to the window through Setup, so both are made before it.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>"UI/Windows/KeysCounterWindow": a small pill under the coin counter with the golden key and the keys held.</summary>
public static class KeysCounterWindowTemplate
{
    private static readonly Vector4 PillBack = new(0.14f, 0.1f, 0.24f, 0.8f);

    public static SceneObject Build()
    {
        var window = WindowTemplate.Create<KeysCounterWindow>();
        var root = window.GetComponent<RectTransform>()!;
        var pill = root.Child("Counter").Anchor(1f, 1f).At(-40f, -160f).Size(220f, 90f);
        // The corner radius is half the height of 90, which makes the ends fully round.
        pill.AddImage(PillBack, 45f).RaycastTarget = false;
        var icon = pill.Child("Key").Anchor(0f, 0.5f).At(14f, 0f).Size(110f, 55f);
        var image = icon.AddImage(Vector4.One);
        image.Sprite = ChestSprites.Key.Value;
        image.RaycastTarget = false;
        var countRect = pill.Child("Count").Stretch(8f);
        // Widens the right inset from 8 to 24, keeping the digits clear of the rounded end.
        countRect.OffsetMax = new Vector2(-24f, -8f);
        var count = countRect.AddText("0", 56f, TextAnchor.MiddleRight);
        window.Setup(count, icon);
        WindowAnimationKit.Animate(window.SceneObject, AnimationType.Top, AnimationType.Top);
        return window.SceneObject;
    }
}

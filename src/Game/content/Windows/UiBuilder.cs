using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>Fluent helpers for UI templates built in code. Units are canvas units, y up.</summary>
public static class UiBuilder
{
    /// <summary>How far a button shrinks while pressed.</summary>
    public const float PRESS_SCALE = 0.94f;

    /// <summary>A UI object under <paramref name="parent"/>, centred, 100 x 100.</summary>
    public static RectTransform Child(this Transform parent, string name)
        => new SceneObject(name, parent).AddComponent<RectTransform>();

    public static RectTransform Child(this RectTransform parent, string name) => parent.Transform.Child(name);

    /// <summary>Fills the parent, <paramref name="inset"/> in from each edge.</summary>
    public static RectTransform Stretch(this RectTransform rect, float inset = 0f)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(inset);
        rect.OffsetMax = new Vector2(-inset);
        return rect;
    }

    /// <summary>Pins the rectangle to one point of the parent, (0, 0) bottom left to (1, 1) top right; the pivot goes with it.</summary>
    public static RectTransform Anchor(this RectTransform rect, float x, float y)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(x, y);
        return rect;
    }

    public static RectTransform Size(this RectTransform rect, float width, float height)
    {
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>Places the pivot relative to the anchor.</summary>
    public static RectTransform At(this RectTransform rect, float x, float y)
    {
        rect.AnchoredPosition = new Vector2(x, y);
        return rect;
    }

    public static Image AddImage(this RectTransform rect, Vector4 color, float cornerRadius = 0f)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>Bold white text with a dark outline, the game's text over the scene; it lets pointers through.</summary>
    public static Text AddText(this RectTransform rect, string content, float fontSize, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = rect.SceneObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Bold = true;
        text.OutlineWidth = 3f;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A rounded button with a short press scale.</summary>
    public static Button AddButton(this RectTransform rect, Vector4 color, float cornerRadius = 40f)
    {
        var image = rect.AddImage(color, cornerRadius);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressScale = PRESS_SCALE;
        return button;
    }
}

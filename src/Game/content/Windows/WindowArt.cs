using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Content.Windows;

/// <summary>The shared look of the game's windows: panels, buttons, titles and icons, with translated texts.</summary>
public static class WindowArt
{
    public static readonly Vector4 Panel = new(0.2f, 0.13f, 0.32f, 0.94f);
    public static readonly Vector4 PanelEdge = new(1f, 0.55f, 0.75f, 1f);
    public static readonly Vector4 Green = new(0.3f, 0.8f, 0.38f, 1f);
    public static readonly Vector4 Gold = new(1f, 0.76f, 0.2f, 1f);
    public static readonly Vector4 Quiet = new(1f, 1f, 1f, 0.18f);
    public static readonly Vector4 Red = new(0.92f, 0.32f, 0.36f, 1f);
    public static readonly Vector4 Off = new(0.45f, 0.42f, 0.52f, 1f);

    /// <summary>A rounded panel with a bright rim, centred at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static RectTransform AddPanel(this RectTransform parent, string name, float x, float y, float width, float height)
    {
        var rim = parent.Child(name).Anchor(0.5f, 0.5f).At(x, y).Size(width, height);
        rim.AddImage(PanelEdge, 48f);
        var body = rim.Child("Body").Stretch(8f);
        body.AddImage(Panel, 42f);
        return body;
    }

    /// <summary>A text that shows the translation of <paramref name="term"/>.</summary>
    public static Text AddTerm(this RectTransform rect, string term, float fontSize, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = rect.AddText(term, fontSize, alignment);
        rect.SceneObject.AddComponent<LanguageItem>().text = text;
        return text;
    }

    /// <summary>Lets the text shrink, down to half its size, to fit its box on one line: translations run longer than English.</summary>
    public static Text FitWidth(this Text text)
    {
        text.MaxSize = (int)text.FontSize;
        text.MinSize = (int)(text.FontSize / 2f);
        text.BestFit = true;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        return text;
    }

    /// <summary>A big button with an icon and a translated label, centred at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static Button AddLabelButton(this RectTransform parent, string name, string term, Vector4 color, float x, float y, float width, float height, Sprite? icon = null)
    {
        var rect = parent.Child(name).Anchor(0.5f, 0.5f).At(x, y).Size(width, height);
        var button = rect.AddButton(color, height / 2f);
        var labelInset = 24f;
        if (icon is not null)
        {
            rect.AddIcon(icon, height * 0.55f, -(width / 2f) + (height * 0.55f), 0f);
            labelInset = height;
        }
        var label = rect.Child("Text").Stretch();
        label.OffsetMin = new Vector2(labelInset, 0f);
        label.OffsetMax = new Vector2(-24f, 0f);
        // A long translation shrinks to fit the button instead of running off its ends.
        var text = label.AddTerm(term, height * 0.42f);
        text.BestFit = true;
        text.MaxSize = (int)text.FontSize;
        text.MinSize = (int)(text.FontSize / 2f);
        return button;
    }

    /// <summary>A round button holding only an icon.</summary>
    public static Button AddIconButton(this RectTransform parent, string name, Sprite icon, Vector4 color, Vector2 anchor, float x, float y, float size)
    {
        var rect = parent.Child(name).Anchor(anchor.X, anchor.Y).At(x, y).Size(size, size);
        var button = rect.AddButton(color, size / 2f);
        rect.AddIcon(icon, size * 0.6f, 0f, 0f);
        return button;
    }

    public static Image AddIcon(this RectTransform parent, Sprite icon, float size, float x, float y)
    {
        var image = parent.Child("Icon").Anchor(0.5f, 0.5f).At(x, y).Size(size, size).AddImage(Vector4.One);
        image.Sprite = icon;
        image.RaycastTarget = false;
        return image;
    }
}

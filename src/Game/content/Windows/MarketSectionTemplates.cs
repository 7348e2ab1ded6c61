/*
 * Builds two detached templates for the market: a section, whose masked view scrolls a content
 * strip anchored to its top, and a page, whose layout group stacks rows downward. Both use
 * ROW_HEIGHT, the section for its starting content and the page for its row template.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>
/// "UI/Templates/DefaultSection", a section view: a scrolling, clipped "View" over its "Content"; and
/// "UI/Templates/PageTemplate", a page of card rows stacked from the top, its first child the row template.
/// </summary>
public static class MarketSectionTemplates
{
    public const float ROW_HEIGHT = 360f;
    public const float ROW_SPACING = 36f;

    public static SceneObject BuildSection()
    {
        var root = SceneObject.CreateTemplate("DefaultSection");
        root.AddComponent<RectTransform>().Stretch();
        var view = root.Transform.Child("View").Stretch();
        view.AddImage(new Vector4(1f, 1f, 1f, 0.06f), 40f);
        view.SceneObject.AddComponent<RectMask>();
        var content = view.Child("Content");
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        // Starts at the view's full width and one row high; no fitter is added here, so the height
        // does not follow the rows by itself.
        content.SizeDelta = new Vector2(0f, ROW_HEIGHT);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = view;
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovementType.Clamped;
        return root;
    }

    public static SceneObject BuildPage()
    {
        var root = SceneObject.CreateTemplate("PageTemplate");
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<ShopPageUI>();
        var layout = root.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = ROW_SPACING;
        layout.Padding = new RectOffset(0, 0, 36, 0);
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // Rows keep their own height: with 36 of padding on top, the first starts at 36 and the
        // second at 36 + 360 + 36 = 432.
        layout.ChildControlHeight = false;
        layout.ChildForceExpandHeight = false;
        root.Transform.Child(ShopPageUI.ITEMS_LINE_TEMPLATE).Size(1000f, ROW_HEIGHT);
        return root;
    }
}

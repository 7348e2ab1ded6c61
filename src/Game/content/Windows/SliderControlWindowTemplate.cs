/*
 * Builds the slider window's object tree in code and returns its root with the entrance and exit
 * animation attached. Build makes the panel and the SliderControl on it, then hangs the icon row,
 * the circle rows and the slider under that control. All of them are centred on the same vertical
 * axis, and the rows derive their gaps from one pitch, so a key's icon, disc and dot line up in a
 * column. The item and circle objects are left inactive, so the returned tree shows none of them
 * until other code activates or copies them.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>
/// "UI/Windows/SliderControlWindow": a rounded panel high on the screen with three behaviour icons in a row, a
/// line of circles under them, one per key, and a gold knob on the line that wears the chosen icon.
/// </summary>
public static class SliderControlWindowTemplate
{
    private const float ITEM_SIZE = 170f;
    /// <summary>
    /// Distance between the centres of neighbouring keys, not a gap: each row subtracts its own
    /// element size, which gives gaps of 30 for items, 128 for discs and 166 for dots.
    /// </summary>
    private const float ITEM_PITCH = 200f;
    private const float CIRCLE_SIZE = 72f;
    private const float DOT_SIZE = 34f;
    private const float HANDLE_SIZE = 150f;
    private const float ROW_Y = 80f;
    // Wider than any row of circles, which would start at its left edge instead of centring.
    private const float CIRCLE_ROW_WIDTH = 2400f;
    // Half the slider's overhang past the end circles: the handle's centre rides from circle to circle.
    private const float SLIDE_INSET = 108.5f;

    private static readonly Vector4 Slot = new(1f, 1f, 1f, 0.1f);
    private static readonly Vector4 Dim = new(1f, 1f, 1f, 0.45f);
    private static readonly Vector4 Rail = new(1f, 1f, 1f, 0.3f);
    private static readonly Vector4 Invisible = new(1f, 1f, 1f, 0f);

    public static SceneObject Build()
    {
        var window = WindowTemplate.Create<SliderControlWindow>();
        var root = window.GetComponent<RectTransform>()!;
        var view = root.Child("View").Anchor(0.5f, 1f).At(0f, -250f).Size(940f, 520f);
        view.AddPanel("Panel", 0f, 0f, 940f, 520f);
        var control = view.Child("SliderControl").Stretch(30f);
        // Setup runs while the control still has no children, so it cannot look up ItemsPanel or
        // Slider; the order of the icons decides which key each belongs to.
        control.SceneObject.AddComponent<SliderControl>().Setup(SliderIcons.Keys());

        var items = control.Child("ItemsPanel").Stretch();
        BuildItems(items);
        BuildCircles(items);
        BuildSlider(control);

        WindowAnimationKit.Animate(window.SceneObject, AnimationType.Bottom, AnimationType.Bottom);
        return window.SceneObject;
    }

    private static void BuildItems(RectTransform panel)
    {
        // Three items take 3 * 170 + 2 * 30 = 570 of the 880 width and four take 770; a fifth
        // would need 970 and spill out.
        var items = panel.Child("Items").Anchor(0.5f, 1f).At(0f, -20f).Size(880f, ITEM_SIZE);
        Row(items, ITEM_PITCH - ITEM_SIZE);
        var template = items.Child("ItemTemplate").Size(ITEM_SIZE, ITEM_SIZE);
        template.AddImage(Slot, 40f);
        Icon(template, "ActiveItemImg", 124f, WindowArt.Gold);
        Icon(template, "InactiveItemImg", 96f, Dim);
        template.SceneObject.SetActive(false);
    }

    private static void BuildCircles(RectTransform panel)
    {
        var background = panel.Child("Background").Anchor(0.5f, 0f).At(0f, ROW_Y).Size(CIRCLE_ROW_WIDTH, HANDLE_SIZE);
        CircleRow(background, "CircleBackgrounds", CIRCLE_SIZE, WindowArt.PanelEdge);
        // Created between the discs and the dots so that it lies over the former and under the
        // latter. Its width is zero here, so its length has to be set elsewhere.
        background.Child("Line").Size(0f, 16f).AddImage(Rail, 8f).RaycastTarget = false;
        CircleRow(background, "CircleForegrounds", DOT_SIZE, Vector4.One);
    }

    private static void BuildSlider(RectTransform control)
    {
        // At this width the two insets use up all 217 units and leave the handle no travel. Travel
        // is the width minus 217, so reaching both end circles of three keys, 400 apart, takes a
        // width of 617.
        var rect = control.Child("Slider").Anchor(0.5f, 0f).At(0f, ROW_Y).Size(2f * SLIDE_INSET, HANDLE_SIZE);
        rect.AddImage(Invisible);
        var area = rect.Child("Handle Slide Area").Stretch();
        area.OffsetMin = new Vector2(SLIDE_INSET, 0f);
        area.OffsetMax = new Vector2(-SLIDE_INSET, 0f);
        var handle = area.Child("Handle").Size(HANDLE_SIZE, 0f);
        handle.AddImage(WindowArt.Gold, HANDLE_SIZE / 2f);
        handle.SceneObject.AddComponent<SliderHandle>();
        Icon(handle, "BehaviourIcon", 92f, WindowArt.Panel);
        var slider = rect.SceneObject.AddComponent<Slider>();
        slider.HandleRect = handle;
        rect.SceneObject.AddComponent<CustomSlider>();
    }

    private static void CircleRow(RectTransform parent, string name, float size, Vector4 color)
    {
        var row = parent.Child(name).Stretch();
        Row(row, ITEM_PITCH - size);
        var circle = row.Child("CircleTemplate").Size(size, size);
        circle.AddImage(color, size / 2f).RaycastTarget = false;
        circle.SceneObject.SetActive(false);
    }

    // Children keep their own sizes, centred in a row at the given gaps.
    private static void Row(RectTransform rect, float spacing)
    {
        var row = rect.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = spacing;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
    }

    private static void Icon(RectTransform parent, string name, float size, Vector4 color)
    {
        var image = parent.Child(name).Size(size, size).AddImage(color);
        image.RaycastTarget = false;
    }
}

using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>
/// "UI/Windows/MarketUI": the close button and title along the top, the 3D preview in a framed window of the
/// screen below them, then the tabs and the section views with their cards. Everything but the preview is
/// covered, so only the preview's stage shows of the world.
/// </summary>
public static class MarketWindowTemplate
{
    public const float TOP_BAND = 170f;
    public const float PREVIEW_HEIGHT = 700f;
    public const float SIDE = 40f;
    public const float TABS_HEIGHT = 150f;

    private const float RIM = 8f;

    // The ad banner's strip along the bottom, which the cards keep clear of.
    private const float BANNER_ROOM = 140f;

    private static readonly Vector4 Backing = new(0.2f, 0.13f, 0.32f, 1f);

    public static SceneObject Build()
    {
        var window = WindowTemplate.Create<MarketUI>();
        var root = window.GetComponent<RectTransform>()!;
        var previewBottom = TOP_BAND + PREVIEW_HEIGHT;

        Backdrops(root, previewBottom);
        Frame(root, previewBottom);
        root.Child(MarketUI.PREVIEW_PARENT).Top(TOP_BAND, PREVIEW_HEIGHT, SIDE);

        root.Child("Title").Anchor(0.5f, 1f).At(0f, -30f).Size(620f, 110f).AddTerm("market_title", 72f).FitWidth();
        root.AddIconButton(MarketUI.CLOSE_BUTTON, WindowIcons.Cross.Value, WindowArt.Red, new Vector2(0f, 1f), 60f, -30f, 110f);

        var tabs = root.Child(MarketUI.TABS_PARENT).Top(previewBottom + 24f, TABS_HEIGHT, SIDE);
        var row = tabs.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 24f;
        row.ChildForceExpandWidth = true;
        row.ChildForceExpandHeight = true;
        Tab(tabs);

        var sections = root.Child(MarketUI.SHOP_PARENT).Stretch();
        sections.OffsetMin = new Vector2(SIDE - 10f, BANNER_ROOM);
        sections.OffsetMax = new Vector2(-(SIDE - 10f), -(previewBottom + TABS_HEIGHT + 48f));
        WindowAnimationKit.Animate(window.SceneObject, AnimationType.Bottom, AnimationType.Bottom);
        return window.SceneObject;
    }

    /// <summary>The tab template: the first child of the tabs row, which the window copies for each section.</summary>
    private static void Tab(RectTransform tabs)
    {
        var tab = tabs.Child("TabTemplate");
        tab.SceneObject.AddComponent<ShopTab>();
        tab.Child(ShopTab.INACTIVE).Stretch().AddImage(WindowArt.Quiet, 36f).RaycastTarget = false;
        tab.Child(ShopTab.ACTIVE).Stretch().AddImage(WindowArt.Gold, 36f).RaycastTarget = false;
        var icon = tab.Child(ShopTab.ICON).Anchor(0.5f, 0.5f).Size(110f, 110f).AddImage(Vector4.One);
        icon.RaycastTarget = false;
        var button = tab.Child(ShopTab.BUTTON).Stretch();
        button.AddImage(Vector4.Zero);
        var press = button.SceneObject.AddComponent<Button>();
        press.PressScale = UiBuilder.PRESS_SCALE;
        press.ScaleTarget = tab.Transform;
    }

    private static void Backdrops(RectTransform root, float previewBottom)
    {
        root.Child("TopBand").Top(0f, TOP_BAND, 0f).AddImage(Backing);
        root.Child("LeftBand").Anchor(0f, 1f).At(0f, -TOP_BAND).Size(SIDE, PREVIEW_HEIGHT).AddImage(Backing);
        root.Child("RightBand").Anchor(1f, 1f).At(0f, -TOP_BAND).Size(SIDE, PREVIEW_HEIGHT).AddImage(Backing);
        var bottom = root.Child("BottomBand").Stretch();
        bottom.OffsetMax = new Vector2(0f, -previewBottom);
        bottom.AddImage(Backing);
    }

    // A bright rim round the preview window.
    private static void Frame(RectTransform root, float previewBottom)
    {
        root.Child("FrameTop").Top(TOP_BAND - RIM, RIM, SIDE - RIM).AddImage(WindowArt.PanelEdge);
        root.Child("FrameBottom").Top(previewBottom, RIM, SIDE - RIM).AddImage(WindowArt.PanelEdge);
        var left = root.Child("FrameLeft").Anchor(0f, 1f).At(SIDE - RIM, -TOP_BAND).Size(RIM, PREVIEW_HEIGHT);
        left.AddImage(WindowArt.PanelEdge);
        var right = root.Child("FrameRight").Anchor(1f, 1f).At(-(SIDE - RIM), -TOP_BAND).Size(RIM, PREVIEW_HEIGHT);
        right.AddImage(WindowArt.PanelEdge);
    }

    /// <summary>Spans the width less <paramref name="inset"/> on each side, <paramref name="fromTop"/> below the top, <paramref name="height"/> tall.</summary>
    private static RectTransform Top(this RectTransform rect, float fromTop, float height, float inset)
    {
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(-2f * inset, height);
        rect.AnchoredPosition = new Vector2(0f, -fromTop);
        return rect;
    }
}

/*
 * Builds the level map's window as a tree of UI objects and wires the parts together. Build lays
 * out the panel, then a clipped viewport beside a scrollbar, with a content column that grows
 * downward as sections are put in it. Section makes one detached section as a template, which
 * Build hands to MapContainer together with the column and the scrollbar; the window itself then
 * gets the container and the close button. The parts must exist before the Setup calls, since
 * those take them as arguments.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>
/// "UI/Windows/MapWindow": a tall panel with the level map scrolling inside it, a section per location with its
/// picture, its name on a banner and its road of ten levels, the farthest at the top.
/// </summary>
public static class MapWindowTemplate
{
    private const int PREVIOUS_SECTIONS = 1;
    private const int NEXT_SECTIONS = 2;

    private const float PANEL_WIDTH = 1000f;
    private const float PANEL_HEIGHT = 1680f;
    private const float PANEL_Y = 50f;
    private const float HEADER = 160f;
    private const float INSET = 22f;
    private const float BAR_WIDTH = 26f;
    private const float SECTION_HEIGHT = 1200f;
    private const float ICON_SIZE = 108f;
    private const float BANNER_WIDTH = 560f;
    private const float BANNER_HEIGHT = 96f;

    private static readonly Vector4 MapBack = new(0.1f, 0.07f, 0.16f, 1f);
    private static readonly Vector4 BannerBack = new(0.2f, 0.13f, 0.32f, 0.92f);
    private static readonly Vector4 BarTrack = new(1f, 1f, 1f, 0.12f);

    public static SceneObject Build()
    {
        var window = WindowTemplate.Create<MapWindow>();
        var root = window.GetComponent<RectTransform>()!;
        var panel = root.AddPanel("Panel", 0f, PANEL_Y, PANEL_WIDTH, PANEL_HEIGHT);
        panel.Child("Title").Anchor(0.5f, 1f).At(0f, -30f).Size(700f, 110f).AddTerm("level_map", 76f).FitWidth();
        var close = panel.AddIconButton("CloseButton", WindowIcons.Cross.Value, WindowArt.Red, new Vector2(1f, 1f), -24f, -24f, 110f);

        var viewport = panel.Child("Viewport").Stretch();
        viewport.OffsetMin = new Vector2(INSET, INSET);
        // The right side keeps a gap, the bar and another gap free: 22 + 26 + 22 = 70 units. In
        // the 1000 by 1680 panel this leaves a viewport 908 wide and 1498 tall, so a 1200-unit
        // section fits whole.
        viewport.OffsetMax = new Vector2(-(INSET * 2f) - BAR_WIDTH, -HEADER);
        viewport.AddImage(MapBack, 24f);
        viewport.SceneObject.AddComponent<RectMask>();
        var content = viewport.Child("Content");
        // Anchored and pivoted at the viewport's top edge, the content keeps its top in place and
        // grows downward; the zero SizeDelta gives it the viewport's width.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        // The column sets the width, because the section template has a width of 0, but leaves the
        // height alone so that sections keep their own SECTION_HEIGHT.
        column.ChildControlWidth = true;
        column.ChildForceExpandWidth = true;
        column.ChildControlHeight = false;
        column.ChildForceExpandHeight = false;
        // Without the fitter the content would stay at zero height, with nothing to scroll.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var bar = panel.Child("Scrollbar");
        bar.AnchorMin = new Vector2(1f, 0f);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new Vector2(1f, 0.5f);
        // Uses the same bottom inset and header as the viewport's offsets, so the bar and the map
        // line up; change both together.
        bar.OffsetMin = new Vector2(-INSET - BAR_WIDTH, INSET);
        bar.OffsetMax = new Vector2(-INSET, -HEADER);
        var track = bar.AddImage(BarTrack, BAR_WIDTH / 2f);
        var handle = bar.Child("Handle").Stretch();
        handle.AddImage(WindowArt.PanelEdge, BAR_WIDTH / 2f);
        var scrollbar = bar.SceneObject.AddComponent<Scrollbar>();
        scrollbar.TargetGraphic = track;
        scrollbar.HandleRect = handle;
        scrollbar.Direction = ScrollbarDirection.BottomToTop;

        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovementType.Clamped;
        scroll.VerticalScrollbar = scrollbar;

        var map = panel.SceneObject.AddComponent<MapContainer>();
        map.Setup(Section(), PREVIOUS_SECTIONS, NEXT_SECTIONS, column, scrollbar);
        window.Setup(map, close);
        WindowAnimationKit.Animate(window.SceneObject, AnimationType.Right, AnimationType.Right);
        return window.SceneObject;
    }

    // A section: the location's picture, the road over it and the location's name on a banner at the top.
    private static SequenceInMap Section()
    {
        var template = SceneObject.CreateTemplate("Section");
        var rect = template.AddComponent<RectTransform>().Size(0f, SECTION_HEIGHT);
        var picture = rect.Child("Picture").Stretch().AddImage(Vector4.One);
        picture.RaycastTarget = false;
        var roadPoint = rect.Child("Road").Stretch();
        // One set of icon templates serves both roads, which differ only in name and in the sign
        // of the second argument.
        var common = LevelIconTemplates.Common(ICON_SIZE);
        var reward = LevelIconTemplates.Reward(ICON_SIZE);
        var boss = LevelIconTemplates.Boss(ICON_SIZE);
        RoadInMap[] roads =
        [
            RoadInMapTemplate.Build("RoadRight", 1f, common, reward, boss),
            RoadInMapTemplate.Build("RoadLeft", -1f, common, reward, boss),
        ];
        var banner = rect.Child("Banner").Anchor(0.5f, 1f).At(0f, -28f).Size(BANNER_WIDTH, BANNER_HEIGHT);
        banner.AddImage(WindowArt.PanelEdge, BANNER_HEIGHT / 2f).RaycastTarget = false;
        // Sits 6 units inside the banner, so that much of the edge colour shows as a rim; the
        // radius shrinks by the same 6, from 48 to 42, to keep the rim even round the ends.
        banner.Child("Back").Stretch(6f).AddImage(BannerBack, (BANNER_HEIGHT / 2f) - 6f).RaycastTarget = false;
        var titleRect = banner.Child("Title").Stretch();
        titleRect.OffsetMin = new Vector2(28f, 0f);
        titleRect.OffsetMax = new Vector2(-28f, 0f);
        var title = titleRect.AddText(string.Empty, 54f).FitWidth();
        var section = template.AddComponent<SequenceInMap>();
        section.Setup(roads, picture, roadPoint.Transform, title);
        return section;
    }
}

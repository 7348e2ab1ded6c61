/*
 * Builds the full-window ad as one tree: the video fills the canvas, and the shapes, top bar and
 * bottom bar are its children. Build keeps hold of the parts that the AdOverlay component works
 * with and passes them to its Setup at the end, when they all exist. Fixed texts are added as
 * translation terms, while the countdown is plain text left for the component.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>"Ads/AdOverlay": a full-window ad on a canvas above every window: a top bar with the ad badge, what it is and its close button, the "video", and its countdown at the bottom.</summary>
public static class AdOverlayTemplate
{
    /// <summary>Above the windows' canvas and every other overlay.</summary>
    public const int SORTING_ORDER = 1000;

    private const float TOP_BAR_HEIGHT = 150f;
    private const float BOTTOM_BAR_HEIGHT = 340f;
    private const float CLOSE_SIZE = 110f;

    private static readonly Vector4 Shade = new(0f, 0f, 0f, 0.45f);
    private static readonly Vector4 Ink = new(0.15f, 0.1f, 0.05f, 1f);

    /// <summary>
    /// One shape is made for each colour. Sizes shrink by 90 from 420, so a sixth colour would get
    /// a negative size.
    /// </summary>
    private static readonly Vector4[] ShapeColors =
    [
        new(0.95f, 0.35f, 0.6f, 0.55f),
        new(0.3f, 0.75f, 1f, 0.5f),
        new(1f, 0.8f, 0.25f, 0.5f),
    ];

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("AdOverlay");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().SortingOrder = SORTING_ORDER;
        var overlay = root.AddComponent<AdOverlay>();

        var video = root.Transform.Child("Video").Stretch();
        // The raycast target is not switched off here, unlike on the shapes and bars drawn over
        // it.
        var videoImage = video.AddImage(new Vector4(0.1f, 0.06f, 0.2f, 1f));
        var shapes = new RectTransform[ShapeColors.Length];
        for (var i = 0; i < shapes.Length; i++)
        {
            var size = 420f - (90f * i);
            shapes[i] = video.Child("Shape" + i).Size(size, size);
            // A corner radius of half the size makes the square a circle.
            shapes[i].AddImage(ShapeColors[i], size / 2f).RaycastTarget = false;
        }

        var top = video.Child("TopBar").Anchor(0.5f, 1f).At(0f, 0f).Size(0f, TOP_BAR_HEIGHT);
        // Widens the single anchor point set above to the whole top edge, so the width of 0 means
        // full width. It has to come after the Anchor call, which sets the anchors itself.
        top.AnchorMin = new Vector2(0f, 1f);
        top.AnchorMax = Vector2.One;
        top.AddImage(Shade).RaycastTarget = false;
        var badge = top.Child("Badge").Anchor(0f, 0.5f).At(40f, 0f).Size(220f, 84f);
        badge.AddImage(WindowArt.Gold, 42f).RaycastTarget = false;
        var badgeText = badge.Child("Label").Stretch(12f).AddTerm("ad_badge", 44f).FitWidth();
        badgeText.Color = Ink;
        badgeText.OutlineWidth = 0f;
        var sponsored = top.Child("Sponsored").Stretch();
        // Keeps the text clear of its neighbours by 30 on each side: the badge ends at 40 + 220 =
        // 260, and the close button takes 50 + 110 = 160 from the right.
        sponsored.OffsetMin = new Vector2(290f, 0f);
        sponsored.OffsetMax = new Vector2(-190f, 0f);
        sponsored.AddTerm("ad_sponsored", 44f, TextAnchor.MiddleLeft).FitWidth();

        var bottom = video.Child("BottomBar").Anchor(0.5f, 0f).At(0f, 0f).Size(0f, BOTTOM_BAR_HEIGHT);
        bottom.AnchorMin = Vector2.Zero;
        bottom.AnchorMax = new Vector2(1f, 0f);
        bottom.AddImage(Shade).RaycastTarget = false;
        var pill = bottom.Child("CountdownPill").Anchor(0.5f, 0.5f).At(0f, 40f).Size(700f, 130f);
        pill.AddImage(WindowArt.Panel, 65f).RaycastTarget = false;
        var countdown = pill.Child("Countdown").Stretch(16f).AddText(string.Empty, 64f).FitWidth();
        // The pill reaches down to 25 below the bar's middle and the hint starts 40 below it,
        // which leaves 15 between them.
        var hint = bottom.Child("Hint").Anchor(0.5f, 0.5f).At(0f, -75f).Size(960f, 70f);
        hint.AddTerm("ad_watch_to_earn", 38f).FitWidth().Color = new Vector4(1f, 1f, 1f, 0.8f);

        // The name is the component's own constant, so template and component share one spelling.
        var close = top.Child(AdOverlay.CLOSE_BUTTON_NAME).Anchor(1f, 0.5f).At(-50f, 0f).Size(CLOSE_SIZE, CLOSE_SIZE);
        var closeButton = close.AddButton(Vector4.One, CLOSE_SIZE / 2f);
        close.AddIcon(WindowIcons.Cross.Value, CLOSE_SIZE * 0.55f, 0f, 0f).Color = Ink;

        overlay.Setup(videoImage, shapes, countdown, closeButton, hint.SceneObject);
        return root;
    }
}

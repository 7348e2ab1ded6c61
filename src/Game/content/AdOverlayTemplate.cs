/*
 * Builds the full-window ad as a template: a canvas root with the AdOverlay component, and one
 * stretched "Video" child that holds the shapes, badge, countdown and close button. Setup comes
 * last and hands the component the parts created before it, so a part added for the component must
 * exist by then.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>"Ads/AdOverlay": a full-window ad on a canvas above every window.</summary>
public static class AdOverlayTemplate
{
    public const string PATH = "Ads/AdOverlay";

    /// <summary>Above the windows' canvas and every other overlay.</summary>
    public const int SORTING_ORDER = 1000;

    /// <summary>
    /// One shape is built for each colour, so adding an entry adds a smaller shape; a sixth would
    /// come out at 420 - 450, below zero.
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
        var videoImage = video.AddImage(new Vector4(0.1f, 0.06f, 0.2f, 1f));
        var shapes = new RectTransform[ShapeColors.Length];
        for (var i = 0; i < shapes.Length; i++)
        {
            // Sizes run 420, 330, 240, and half of each goes to AddImage, just as the close button
            // passes 60 for its 120.
            var size = 420f - (90f * i);
            shapes[i] = video.Child("Shape" + i).Size(size, size);
            shapes[i].AddImage(ShapeColors[i], size / 2f).RaycastTarget = false;
        }

        var badge = video.Child("Badge").Anchor(0f, 1f).At(60f, -60f).Size(150f, 80f);
        badge.AddImage(new Vector4(1f, 0.8f, 0.2f, 1f), 20f).RaycastTarget = false;
        badge.Child("Label").Stretch().AddText("AD", 48f).Color = new Vector4(0.15f, 0.1f, 0.05f, 1f);

        var countdown = video.Child("Countdown").Anchor(0.5f, 0f).At(0f, 220f).Size(900f, 120f).AddText(string.Empty, 72f);

        // The name comes from AdOverlay, so both sides share one constant; the negative offsets
        // move the button inwards from the top right corner.
        var close = video.Child(AdOverlay.CLOSE_BUTTON_NAME).Anchor(1f, 1f).At(-60f, -60f).Size(120f, 120f);
        var closeButton = close.AddButton(new Vector4(1f, 1f, 1f, 1f), 60f);
        close.Child("X").Stretch().AddText("X", 64f).Color = new Vector4(0.1f, 0.06f, 0.2f, 1f);

        overlay.Setup(videoImage, shapes, countdown, closeButton);
        return root;
    }
}

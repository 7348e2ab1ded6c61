/*
 * Builds the banner's object tree as a template: a canvas root with the AdBanner component, and
 * under it a strip holding an accent line and a label. Setup comes last because it hands the
 * component the strip's image.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>"Ads/AdBanner": a thin strip with an "Ad" label along the bottom of the game view.</summary>
public static class AdBannerTemplate
{
    public const string PATH = "Ads/AdBanner";

    /// <summary>Above the windows, below a full-window ad.</summary>
    public const int SORTING_ORDER = 900;

    private const float HEIGHT = 110f;

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("AdBanner");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().SortingOrder = SORTING_ORDER;
        var banner = root.AddComponent<AdBanner>();

        var strip = root.Transform.Child("Strip");
        strip.AnchorMin = Vector2.Zero;
        strip.AnchorMax = new Vector2(1f, 0f);
        strip.Pivot = new Vector2(0.5f, 0f);
        // The anchors already span the full width, so 0 adds nothing to it; with the pivot on the
        // bottom edge the strip rises 110 units from there.
        strip.SizeDelta = new Vector2(0f, HEIGHT);
        var stripImage = strip.AddImage(new Vector4(0f, 0f, 0f, 1f));
        stripImage.RaycastTarget = false;

        var accent = strip.Child("Accent");
        accent.AnchorMin = new Vector2(0f, 1f);
        accent.AnchorMax = Vector2.One;
        // Anchored and pivoted on the top edge, the 8 units hang down inside the strip.
        accent.Pivot = new Vector2(0.5f, 1f);
        accent.SizeDelta = new Vector2(0f, 8f);
        accent.AddImage(new Vector4(1f, 0.8f, 0.2f, 1f)).RaycastTarget = false;

        strip.Child("Label").Anchor(0.5f, 0.5f).Size(600f, HEIGHT).AddText("Ad", 44f);

        banner.Setup(stripImage);
        return root;
    }
}

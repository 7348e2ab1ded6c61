/*
 * Builds the banner as a root canvas holding one strip, with the accent line, badge and label laid
 * out inside it. The images switch off their raycast target so that they do not take clicks meant
 * for the game behind. The AdBanner component is added first but set up last, once the strip's
 * image exists.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>"Ads/AdBanner": a thin strip with an ad badge and a translated label along the bottom of the game view.</summary>
public static class AdBannerTemplate
{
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
        // The anchors span the parent's bottom edge, so a width of 0 means the full width, and the
        // bottom pivot makes the height grow upwards.
        strip.AnchorMin = Vector2.Zero;
        strip.AnchorMax = new Vector2(1f, 0f);
        strip.Pivot = new Vector2(0.5f, 0f);
        strip.SizeDelta = new Vector2(0f, HEIGHT);
        var stripImage = strip.AddImage(new Vector4(0.1f, 0.07f, 0.16f, 1f));
        stripImage.RaycastTarget = false;

        var accent = strip.Child("Accent");
        accent.AnchorMin = new Vector2(0f, 1f);
        accent.AnchorMax = Vector2.One;
        accent.Pivot = new Vector2(0.5f, 1f);
        accent.SizeDelta = new Vector2(0f, 8f);
        accent.AddImage(new Vector4(1f, 0.8f, 0.2f, 1f)).RaycastTarget = false;

        // Lowered by half the accent's height of 8, which centres the badge in the part of the
        // strip below that line.
        var badge = strip.Child("Badge").Anchor(0f, 0.5f).At(40f, -4f).Size(120f, 60f);
        badge.AddImage(new Vector4(1f, 0.8f, 0.2f, 1f), 14f).RaycastTarget = false;
        var badgeText = badge.Child("Label").Stretch(8f).AddTerm("ad_badge", 36f).FitWidth();
        badgeText.Color = new Vector4(0.15f, 0.1f, 0.05f, 1f);
        badgeText.OutlineWidth = 0f;
        var label = strip.Child("Label").Stretch();
        // The badge ends at 40 + 120 = 160, which leaves a gap of 30 before the label; the top
        // offset keeps the text under the accent.
        label.OffsetMin = new Vector2(190f, 0f);
        label.OffsetMax = new Vector2(-40f, -8f);
        label.AddTerm("ad_banner", 40f, TextAnchor.MiddleLeft).FitWidth().Color = new Vector4(1f, 1f, 1f, 0.75f);

        banner.Setup(stripImage);
        return root;
    }
}

using System.Numerics;
using Engine.Core;
using Engine.UI;
using game;

namespace Content.Windows;

/// <summary>
/// "UI/Windows/ItemRewardWindow": over the dimmed win window, a ribbon naming what the item is, a framed window onto
/// the 3D preview area where a figure turns in the item, and a one-time video offer at the height of the win window's
/// own. The window dims the screen itself, round the preview: the 3D stage is drawn before the interface, so a dim
/// over the whole screen would dim the figure too.
/// </summary>
public static class ItemRewardWindowTemplate
{
    public const string GET_ITEM_TERM = "level_reward_get_item";

    // The ribbon lies over the win window's own. The preview stands where the heroine does, below the win window's coins
    // and bar, where the win window shows nothing while its offer waits for the bar: its interface would lie over the
    // 3D figure. The offer comes below.
    private const float TITLE_TOP = -260f;
    private const float PREVIEW_Y = -150f;
    private const float PREVIEW_HEIGHT = 420f;
    private const float OFFER_Y = -520f;
    private const float PREVIEW_WIDTH = 600f;
    private const float RIM = 8f;

    private static readonly Vector4 Dim = new(0f, 0f, 0f, 0.79f);

    /// <summary>The ribbon's term for each shop the bar's items come from; NONE for any other.</summary>
    public static readonly IReadOnlyList<(EnumShopType Type, string Term)> Titles =
    [
        (EnumShopType.NONE, "level_reward_title_item"),
        (EnumShopType.SKIN, "level_reward_title_outfit"),
        (EnumShopType.HAIR, "level_reward_title_hair"),
        (EnumShopType.SKINCOLOR, "level_reward_title_skin_color"),
    ];

    public static SceneObject Build()
    {
        var window = WindowTemplate.Create<ItemRewardWindow>();
        var root = window.GetComponent<RectTransform>()!;

        DimAround(root);
        var ribbon = root.Child("Title").Anchor(0.5f, 1f).At(0f, TITLE_TOP).Size(940f, 200f);
        ribbon.AddImage(WindowArt.Gold, 100f).RaycastTarget = false;
        var titles = new List<ItemRewardTitle>();
        foreach (var (type, term) in Titles)
        {
            var text = ribbon.Child("Text_" + type).Stretch(10f);
            text.OffsetMin = new Vector2(40f, 10f);
            text.OffsetMax = new Vector2(-40f, -10f);
            text.AddTerm(term, 88f).FitWidth();
            text.SceneObject.SetActive(type == EnumShopType.NONE);
            titles.Add(new ItemRewardTitle { Type = type, View = text.SceneObject });
        }

        var preview = root.Child(ItemRewardWindow.ITEM_PREVIEW).Anchor(0.5f, 0.5f).At(0f, PREVIEW_Y).Size(PREVIEW_WIDTH, PREVIEW_HEIGHT);
        Rim(root);

        var section = RewardSectionTemplates.BuildSingle(root.Transform, GET_ITEM_TERM);
        section.SceneObject.GetComponent<RectTransform>()!.Anchor(0.5f, 0.5f).At(0f, OFFER_Y);
        window.Setup(section, preview, titles);
        WindowAnimationKit.Animate(window.SceneObject, AnimationType.Top, AnimationType.Bottom);
        return window.SceneObject;
    }

    // Four bands dim the screen and take its taps, leaving the preview clear.
    private static void DimAround(RectTransform root)
    {
        var (bottom, top) = (PREVIEW_Y - (PREVIEW_HEIGHT / 2f), PREVIEW_Y + (PREVIEW_HEIGHT / 2f));
        Band(root, "DimTop", new Vector2(0f, 0.5f), new Vector2(1f, 1f), new Vector2(0f, top), Vector2.Zero);
        Band(root, "DimBottom", Vector2.Zero, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(0f, bottom));
        Band(root, "DimLeft", new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, bottom), new Vector2(-PREVIEW_WIDTH / 2f, top));
        Band(root, "DimRight", new Vector2(0.5f, 0.5f), new Vector2(1f, 0.5f), new Vector2(PREVIEW_WIDTH / 2f, bottom), new Vector2(0f, top));
    }

    private static void Band(RectTransform root, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var band = root.Child(name);
        band.AnchorMin = anchorMin;
        band.AnchorMax = anchorMax;
        band.OffsetMin = offsetMin;
        band.OffsetMax = offsetMax;
        band.AddImage(Dim);
    }

    // A bright rim round the preview.
    private static void Rim(RectTransform root)
    {
        var (width, height) = (PREVIEW_WIDTH + (2f * RIM), PREVIEW_HEIGHT + (2f * RIM));
        root.Child("RimTop").Anchor(0.5f, 0.5f).At(0f, PREVIEW_Y + ((PREVIEW_HEIGHT + RIM) / 2f)).Size(width, RIM).AddImage(WindowArt.PanelEdge).RaycastTarget = false;
        root.Child("RimBottom").Anchor(0.5f, 0.5f).At(0f, PREVIEW_Y - ((PREVIEW_HEIGHT + RIM) / 2f)).Size(width, RIM).AddImage(WindowArt.PanelEdge).RaycastTarget = false;
        root.Child("RimLeft").Anchor(0.5f, 0.5f).At(-(PREVIEW_WIDTH + RIM) / 2f, PREVIEW_Y).Size(RIM, height).AddImage(WindowArt.PanelEdge).RaycastTarget = false;
        root.Child("RimRight").Anchor(0.5f, 0.5f).At((PREVIEW_WIDTH + RIM) / 2f, PREVIEW_Y).Size(RIM, height).AddImage(WindowArt.PanelEdge).RaycastTarget = false;
    }
}

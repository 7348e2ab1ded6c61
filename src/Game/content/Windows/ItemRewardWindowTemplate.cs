using System.Numerics;
using Engine.Core;
using Engine.UI;
using game;

namespace Content.Windows;

/// <summary>
/// "UI/Windows/ItemRewardWindow": over the dimmed win window, a ribbon naming what the item is, a panel above the
/// heroine's head holding the 3D preview area where a figure turns in the item, and a one-time video offer at the
/// height of the win window's own; it covers the win window's sections, not the heroine.
/// </summary>
public static class ItemRewardWindowTemplate
{
    public const string GET_ITEM_TERM = "level_reward_get_item";

    // The ribbon lies over the win window's own, and the card's panel over its coins and bar, between the ribbon and the heroine's head.
    private const float TITLE_TOP = -260f;
    private const float PREVIEW_Y = 280f;
    private const float PREVIEW_HEIGHT = 360f;
    private const float PANEL_WIDTH = 720f;
    private const float PREVIEW_WIDTH = 600f;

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

        var body = root.AddPanel("PreviewPanel", 0f, PREVIEW_Y, PANEL_WIDTH, PREVIEW_HEIGHT + 60f);
        var preview = body.Child(ItemRewardWindow.ITEM_PREVIEW).Anchor(0.5f, 0.5f).Size(PREVIEW_WIDTH, PREVIEW_HEIGHT);

        var section = RewardSectionTemplates.BuildSingle(root.Transform, GET_ITEM_TERM);
        section.SceneObject.GetComponent<RectTransform>()!.Anchor(0.5f, 0.5f).At(0f, -200f);
        window.Setup(section, preview, titles);
        WindowAnimationKit.Animate(window.SceneObject, AnimationType.Top, AnimationType.Bottom);
        return window.SceneObject;
    }
}

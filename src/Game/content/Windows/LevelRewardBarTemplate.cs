using System.Numerics;
using Engine.UI;

namespace Content.Windows;

/// <summary>
/// The level-reward panel of the win window, under the coins and above the heroine's head: the item's card filling
/// from the bottom on the left, "NEW ITEM" and the percentage on the right. It starts hidden; the window shows it when
/// there is an item to fill toward.
/// </summary>
public static class LevelRewardBarTemplate
{
    public const string PANEL = "LevelRewardPanel";
    public const string CAPTION_TERM = "level_reward_new_item";

    private const float CARD_HEIGHT = 164f;
    private const float CARD_WIDTH = CARD_HEIGHT;
    private const float CARD_LEFT = 34f;
    private const float TEXT_LEFT = 200f;
    private const float TEXT_WIDTH = 420f;

    /// <summary>The panel centred at (<paramref name="x"/>, <paramref name="y"/>) under <paramref name="root"/>.</summary>
    public static LevelRewardSection Build(RectTransform root, float x, float y)
    {
        var body = root.AddPanel(PANEL, x, y, 660f, 200f);
        var panel = body.Transform.Parent!.SceneObject;
        var section = panel.AddComponent<LevelRewardSection>();

        var bar = body.Child(LevelRewardSection.FILL_BAR).Stretch();
        bar.SceneObject.AddComponent<LevelRewardFiller>();
        var background = Card(bar, LevelRewardFiller.BACKGROUND_IMAGE);
        var filled = Card(bar, LevelRewardFiller.FILLED_IMAGE);
        filled.Type = ImageType.Filled;
        filled.FillMethod = FillMethod.Vertical;
        filled.FillOrigin = 0;
        filled.FillAmount = 0f;

        var caption = bar.Child("Caption").Anchor(0f, 0.5f).At(TEXT_LEFT, 42f).Size(TEXT_WIDTH, 70f).AddTerm(CAPTION_TERM, 52f);
        caption.FitWidth();
        var progress = bar.Child(LevelRewardFiller.PROGRESS_TEXT).Anchor(0f, 0.5f).At(TEXT_LEFT, -36f).Size(TEXT_WIDTH, 110f).AddText("0%", 80f);
        progress.Color = WindowArt.Gold;

        panel.SetActive(false);
        return section;
    }

    private static Image Card(RectTransform bar, string name)
    {
        var image = bar.Child(name).Anchor(0f, 0.5f).At(CARD_LEFT, 0f).Size(CARD_WIDTH, CARD_HEIGHT).AddImage(Vector4.One);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }
}

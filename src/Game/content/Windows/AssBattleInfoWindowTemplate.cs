/*
 * Builds the battle header from two mirrored cards with the level and "VS" between them. Card
 * makes one side and returns its health bar, portrait and name, and Build hands these to the
 * window's Setup before the window is given its animation. The side is chosen by the anchor, the
 * sign of the offset and the left flag, which have to agree for a card to sit and fill the right
 * way round.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>
/// "UI/Windows/AssBattleInfoWindow": across the top of the screen, the heroine's card on the left and the rival's on
/// the right (portrait, name, health bar with the number left), "VS" between them and the level above.
/// </summary>
public static class AssBattleInfoWindowTemplate
{
    private const float CARD_WIDTH = 420f;
    private const float CARD_HEIGHT = 170f;
    private const float CARD_X = 48f;
    private const float CARD_Y = -170f;
    private const float PORTRAIT = 120f;
    private const float BAR_WIDTH = 250f;
    private const float BAR_HEIGHT = 46f;

    private static readonly Vector4 CardColor = new(0.14f, 0.1f, 0.24f, 0.82f);
    private static readonly Vector4 BarBack = new(0.06f, 0.04f, 0.1f, 0.9f);
    private static readonly Vector4 HeroineColor = new(0.3f, 0.75f, 1f, 1f);
    private static readonly Vector4 RivalColor = new(1f, 0.3f, 0.6f, 1f);
    private static readonly Vector4 Gold = new(1f, 0.85f, 0.35f, 1f);

    public static SceneObject Build()
    {
        var window = WindowTemplate.Create<AssBattleInfoWindow>();
        var root = window.GetComponent<RectTransform>()!;
        root.Child("Level").Anchor(0.5f, 1f).At(0f, -90f).Size(500f, 80f).AddText("Level 0", 54f);
        // The card's middle is at -170 - 85 = -255; this text starts at -200 and is 110 high, so
        // it is centred on the same line.
        root.Child("VS").Anchor(0.5f, 1f).At(0f, CARD_Y - 30f).Size(120f, 110f).AddText("VS", 72f).Color = Gold;

        // The player's name text is dropped because Setup takes only the rival's, so "YOU" is not
        // handed on to be changed.
        var (playerBar, playerImage, _) = Card(root, "PlayerCard", 0f, CARD_X, HeroineColor, "YOU", true);
        var (opponentBar, opponentImage, enemyName) = Card(root, "OpponentCard", 1f, -CARD_X, RivalColor, "RIVAL", false);
        // The level text is found by its child name, so renaming that child without changing this
        // lookup would fail here on a null.
        window.Setup(playerBar, opponentBar, root.Transform.Find("Level")!.SceneObject.GetComponent<Text>()!, enemyName, playerImage, opponentImage);
        WindowAnimationKit.Animate(window.SceneObject, AnimationType.Top, AnimationType.Top);
        return window.SceneObject;
    }

    // A card pinned by its outer top corner: the portrait at the outer edge, the name and the health bar beside it.
    private static (AssBattleHealthBar Bar, Image Portrait, Text Name) Card(RectTransform root, string name, float anchorX, float x, Vector4 color, string title, bool left)
    {
        var card = root.Child(name).Anchor(anchorX, 1f).At(x, CARD_Y).Size(CARD_WIDTH, CARD_HEIGHT);
        card.AddImage(CardColor, 30f).RaycastTarget = false;
        var side = left ? -1f : 1f;
        // Leaves 18 between portrait and card edge: 210 - 60 - 18 = 132, to the left on the left
        // card and to the right on the other.
        var portraitX = side * ((CARD_WIDTH / 2f) - (PORTRAIT / 2f) - 18f);
        var portrait = card.Child("Portrait").Anchor(0.5f, 0.5f).At(portraitX, 0f).Size(PORTRAIT, PORTRAIT);
        // This coloured disc is what the card returns as its portrait, not the picture laid over
        // it.
        var portraitImage = portrait.AddImage(color, PORTRAIT / 2f);
        portraitImage.RaycastTarget = false;
        var picture = portrait.Child("Picture").Stretch(16f).AddImage(Vector4.One);
        picture.Sprite = left ? ScoreBarSprites.Swimsuit.Value : ScoreBarSprites.Crown.Value;
        picture.RaycastTarget = false;

        // Shifts name and bar 66 away from the portrait. On the left card they run from -59 to
        // 191, clear of the portrait's inner edge at -72 and within the card's 210.
        var infoX = -side * ((PORTRAIT / 2f) + 6f);
        var label = card.Child("Name").Anchor(0.5f, 0.5f).At(infoX, 36f).Size(BAR_WIDTH, 50f).AddText(title, 34f);
        label.Color = color;

        var bar = card.Child("HealthBar").Anchor(0.5f, 0.5f).At(infoX, -30f).Size(BAR_WIDTH, BAR_HEIGHT);
        bar.AddImage(BarBack, BAR_HEIGHT / 2f).RaycastTarget = false;
        // The fill is inset by 5 and its radius is smaller by the same 5, so its rounded ends run
        // parallel to the bar's.
        var fill = bar.Child("Fill").Stretch(5f).AddImage(color, (BAR_HEIGHT / 2f) - 5f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // The origin is mirrored with the card, so the two bars drain in opposite directions.
        fill.FillOrigin = left ? 0 : 1;
        fill.FillAmount = 1f;
        fill.RaycastTarget = false;
        var number = bar.Child("Health").Stretch().AddText("0", 32f);

        var healthBar = card.SceneObject.AddComponent<AssBattleHealthBar>();
        healthBar.Setup(fill, number);
        return (healthBar, portraitImage, label);
    }
}

using System.Numerics;
using Engine.Core;
using Engine.UI;
using game;

namespace Content.Windows;

/// <summary>The main menu's row of buff buttons, one per buff, just above the play button and clear of the heroine's feet.</summary>
public static class BuffButtonTemplate
{
    private const float WIDTH = 300f;
    private const float HEIGHT = 120f;
    private const float SPACING = 335f;
    private const float ROW_Y = 562f;
    private const float ICON = 88f;
    private const float BADGE = 42f;

    // The texts sit to the right of the icon.
    private const float TEXT_X = 50f;
    private const float TEXT_WIDTH = 180f;

    private static readonly Vector4 EffectColor = new(1f, 0.92f, 0.6f, 1f);
    private static readonly Vector4 Pressed = new(0.8f, 0.8f, 0.8f, 1f);

    // The buffs in the row, left to right, each with what its effect line shows: (value + offset) x scale.
    private static readonly (EnumBuffType Type, string Effect, float Offset, float Scale)[] Row =
    [
        (BuffEffects.COIN_BONUS, "buff_effect_coin_magnet", -1f, 100f),
        (BuffEffects.HEAD_START, "buff_effect_head_start", 0f, 100f),
        (BuffEffects.OFFLINE_INCOME, "buff_effect_offline_income", 0f, 1f),
    ];

    /// <summary>Adds the row to <paramref name="root"/> and returns it.</summary>
    public static SceneObject AddRow(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var row = root.Child("BuffRow").Anchor(0.5f, 0f).At(0f, ROW_Y - (HEIGHT / 2f)).Size(SPACING * 3f, HEIGHT);
        var burst = BuyEffect();
        for (var i = 0; i < Row.Length; i++)
            AddButton(row, i, burst);
        return row.SceneObject;
    }

    private static void AddButton(RectTransform row, int index, UiEffectBurst burst)
    {
        var (type, effectTerm, offset, scale) = Row[index];
        var rect = row.Child("BuffButton" + (index + 1)).Anchor(0.5f, 0.5f).At((index - 1) * SPACING, 0f).Size(WIDTH, HEIGHT);
        // The button's own image is the rim, which the presenter colours by the view; the body stays dark.
        var button = rect.AddButton(WindowArt.PanelEdge, 40f);
        button.PressedColor = Pressed;
        // At its last level the button stays bright: it is done, not broken.
        button.DisabledColor = Vector4.One;
        rect.Child("Body").Stretch(6f).AddImage(WindowArt.Panel, 34f).RaycastTarget = false;

        var iconX = -(WIDTH / 2f) + 12f + (ICON / 2f);
        var buffIcon = rect.Child("BuffIcon").Anchor(0.5f, 0.5f).At(iconX, 4f).Size(ICON, ICON).AddImage(Vector4.One);
        buffIcon.RaycastTarget = false;
        // The level chip sits on the icon's lower right corner, clear of the texts.
        var badge = rect.Child("LevelBadge").Anchor(0.5f, 0.5f).At(iconX + (ICON / 2f) - 12f, -(HEIGHT / 2f) + 26f).Size(BADGE, BADGE);
        badge.AddImage(WindowArt.PanelEdge, BADGE / 2f).RaycastTarget = false;
        var level = badge.Child("Level").Stretch().AddText("", 26f);

        var title = Line(rect, "Title", 33f, 40f, 30f);
        var effect = Line(rect, "Effect", 0f, 30f, 24f);
        effect.Color = EffectColor;

        var priceRow = rect.Child("PriceRow").Anchor(0.5f, 0.5f).At(TEXT_X, -33f).Size(TEXT_WIDTH, 44f);
        var coin = priceRow.AddIcon(WindowIcons.Coin.Value, 38f, -30f, 0f);
        coin.Color = WindowArt.Gold;
        var priceBox = priceRow.Child("Price").Anchor(0.5f, 0.5f).At(36f, 0f).Size(96f, 44f);
        var price = priceBox.AddText("", 34f).FitWidth();
        var message = Line(rect, "Message", -33f, 44f, 34f);
        message.Color = WindowArt.Gold;

        var presenter = rect.SceneObject.AddComponent<BuffPresenter>();
        presenter.Setup(type, buffIcon, title, level, price, coin, message, WindowIcons.Coin.Value, WindowIcons.Play.Value);
        presenter.SetupEffect(effect, effectTerm, offset, scale, burst);
    }

    private static Text Line(RectTransform button, string name, float y, float height, float fontSize)
        => button.Child(name).Anchor(0.5f, 0.5f).At(TEXT_X, y).Size(TEXT_WIDTH, height).AddText("", fontSize).FitWidth();

    // A gold glow with sparkles round it, played over the button on each purchase.
    private static UiEffectBurst BuyEffect()
    {
        var root = SceneObject.CreateTemplate("BuffBuyEffect");
        var rect = root.AddComponent<RectTransform>().Anchor(0.5f, 0.5f).Size(WIDTH, HEIGHT);
        var glow = rect.Child("Glow").Anchor(0.5f, 0.5f).Size(150f, 150f).AddImage(WindowArt.Gold, 75f);
        glow.RaycastTarget = false;
        const int count = 8;
        var sparkles = new Image[count];
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / count);
            var sparkle = rect.Child("Sparkle" + i).Anchor(0.5f, 0.5f).At(cos * 56f, sin * 40f).Size(22f, 22f)
                .AddImage(i % 2 == 0 ? Vector4.One : WindowArt.Gold, 11f);
            sparkle.RaycastTarget = false;
            sparkles[i] = sparkle;
        }
        var burst = root.AddComponent<UiEffectBurst>();
        burst.Setup(glow, sparkles);
        return burst;
    }
}

/*
 * Builds both kinds of shop card through one Build method, which differs only in name, state
 * colours and the legendary extras. Children are added from back to front: rim, state backgrounds,
 * icon, ribbon, price and last the button that covers the card. The icon, price bar and button
 * take their names from ShopItemUI's constants, so the component and the template agree on them.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>
/// "Market/ShopItems/CommonItem" and "Market/ShopItems/LegendaryItem": a shop card with a background for each
/// state (worn with a check mark, owned, not owned), the item's icon, its price on a pill and a button over it
/// all. The legendary card has a gold rim and a ribbon.
/// </summary>
public static class ShopCardTemplates
{
    public const float WIDTH = 290f;
    public const float HEIGHT = 340f;

    private const float RADIUS = 36f;

    private static readonly Vector4 WornColor = new(0.36f, 0.74f, 0.46f, 1f);
    private static readonly Vector4 OwnedColor = new(0.46f, 0.36f, 0.62f, 1f);
    private static readonly Vector4 LockedColor = new(0.3f, 0.22f, 0.42f, 1f);
    private static readonly Vector4 LegendaryWorn = new(0.4f, 0.7f, 0.42f, 1f);
    private static readonly Vector4 LegendaryOwned = new(0.62f, 0.34f, 0.6f, 1f);
    private static readonly Vector4 LegendaryLocked = new(0.42f, 0.2f, 0.4f, 1f);
    private static readonly Vector4 PriceColor = new(0.1f, 0.06f, 0.16f, 0.8f);

    public static SceneObject BuildCommon() => Build("CommonItem", WornColor, OwnedColor, LockedColor, false);

    public static SceneObject BuildLegendary() => Build("LegendaryItem", LegendaryWorn, LegendaryOwned, LegendaryLocked, true);

    private static SceneObject Build(string name, Vector4 worn, Vector4 owned, Vector4 locked, bool legendary)
    {
        var root = SceneObject.CreateTemplate(name);
        var rect = root.AddComponent<RectTransform>().Anchor(0.5f, 0.5f).Size(WIDTH, HEIGHT);
        root.AddComponent<ShopItemUI>();
        // A legendary card's backgrounds shrink by 8 units on each side, which leaves the gold rim
        // behind them visible as a border.
        var inset = 0f;
        if (legendary)
        {
            rect.Child("Rim").Stretch().AddImage(WindowArt.Gold, RADIUS + 6f).RaycastTarget = false;
            inset = 8f;
        }
        var states = rect.Child("BackgroundStates").Stretch(inset);
        // The three states fill the same rectangle, and nothing here hides any of them, so one has
        // to be picked after the card is created. The check mark is a child of Equipment and
        // therefore shows and hides with it.
        var equipment = State(states, "Equipment", worn);
        var check = equipment.Child("Check").Anchor(1f, 1f).At(-14f, -14f).Size(64f, 64f);
        check.AddImage(WindowArt.Green, 32f).RaycastTarget = false;
        check.AddIcon(WindowIcons.Check.Value, 48f, 0f, 0f);
        State(states, "Purchased", owned);
        State(states, "NotPurchased", locked);

        rect.Child(ShopItemUI.ITEM_ICON).Anchor(0.5f, 1f).At(0f, -26f).Size(220f, 220f).AddImage(Vector4.One).RaycastTarget = false;
        if (legendary)
        {
            // Placed 14 units above the top edge, so the ribbon sticks out of the card.
            var ribbon = rect.Child("Ribbon").Anchor(0.5f, 1f).At(0f, 14f).Size(230f, 50f);
            ribbon.AddImage(WindowArt.Gold, 25f).RaycastTarget = false;
            ribbon.Child("Text").Stretch(6f).AddTerm("market_legendary", 30f).FitWidth();
        }

        var price = rect.Child(ShopItemUI.PRICE_BAR).Anchor(0.5f, 0f).At(0f, 18f).Size(230f, 68f);
        price.AddImage(PriceColor, 34f).RaycastTarget = false;
        var layout = price.Child("Layout").Stretch();
        layout.AddIcon(WindowIcons.Coin.Value, 48f, -70f, 0f).Color = WindowArt.Gold;
        // Moved right of centre to clear the coin: 140 wide around 28, the number starts at -42.
        layout.Child("price").Anchor(0.5f, 0.5f).At(28f, 0f).Size(140f, 60f).AddText("0", 44f).FitWidth();

        var button = rect.Child(ShopItemUI.BUTTON).Stretch();
        // Fully transparent, but unlike the images above it keeps its RaycastTarget, so the whole
        // card can be tapped.
        button.AddImage(Vector4.Zero);
        // A scale of 1 keeps the button's size unchanged while pressed.
        button.SceneObject.AddComponent<Button>().PressScale = 1f;
        return root;
    }

    /// <summary>
    /// Adds one full-size background and returns its rectangle, so that the caller can attach more
    /// to that state.
    /// </summary>
    private static RectTransform State(RectTransform states, string name, Vector4 color)
    {
        var state = states.Child(name).Stretch();
        state.AddImage(color, RADIUS).RaycastTarget = false;
        return state;
    }
}

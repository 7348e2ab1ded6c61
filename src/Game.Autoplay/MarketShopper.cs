using System.Numerics;
using Engine.Core;
using Engine.InputSystem;
using Engine.UI;
using game;

namespace Game.Autoplay;

/// <summary>
/// The bot's shopping: in the main menu, once a level, it opens the market when it can afford something it does not
/// own, goes to the tab of the cheapest such item, scrolls its card into view by dragging, taps it twice to buy it
/// (saying yes when asked), and closes the market.
/// </summary>
public sealed class MarketShopper
{
    public const string SHOP_BUTTON = "ShopButton";

    // A drag: the frames it moves, the frames it then holds still so the cards do not fly on, and how far inside the
    // card area a card's centre must lie, in card heights, before it is tapped.
    private const int DRAG_FRAMES = 12;
    private const int HOLD_FRAMES = 4;
    private const float VIEW_MARGIN = 0.3f;

    private global::Level? _visitedFor;
    private ConfBaseShopItem? _target;
    private Vector2 _dragFrom;
    private Vector2 _dragTo;
    private int _dragFrame = -1;

    /// <summary>Moves a drag on; true while one is under way, when the pointer is the shopper's.</summary>
    public bool Drag(ScriptedInput input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (_dragFrame < 0)
            return false;
        if (_dragFrame == 0)
            input.PointerDown(_dragFrom);
        else if (_dragFrame <= DRAG_FRAMES)
            input.MovePointer(Vector2.Lerp(_dragFrom, _dragTo, (float)_dragFrame / DRAG_FRAMES));
        else if (_dragFrame <= DRAG_FRAMES + HOLD_FRAMES)
            input.MovePointer(_dragTo);
        else
        {
            input.PointerUp();
            _dragFrame = -1;
            return true;
        }
        _dragFrame++;
        return true;
    }

    /// <summary>The button the shopping wants pressed now, or none.</summary>
    public Button? NextButton()
    {
        var windows = G.Instance.Windows;
        if (windows.GetWindow<ConfirmationWindow>() is { } confirmation && confirmation.IsVisible())
            return confirmation.BuyButton;
        if (windows.GetWindow<MarketUI>() is { } market && market.IsVisible())
            return InMarket(market);
        _target = null;
        var level = G.Instance.Game.Session.Level;
        if (level is null || level == _visitedFor || !windows.IsWindowVisible<MainWindow>())
            return null;
        var shop = EngineObject.FindObjectsOfType<Button>().Find(static b => b.SceneObject.Name == SHOP_BUTTON && b.IsActiveAndEnabled);
        if (shop is null)
            return null;
        if (!new global::Market(global::Market.MARKET).CanBuyAnyItemInShops())
        {
            _visitedFor = level;
            return null;
        }
        return shop;
    }

    private Button? InMarket(MarketUI market)
    {
        _visitedFor = G.Instance.Game.Session.Level;
        _target ??= Cheapest(market);
        if (_target is null || Save.Inventory.IsPurchasedItem(_target.itemAmount.protoId))
            return market.CloseButton;
        var index = -1;
        for (var i = 0; i < market.Sections.Count && index < 0; i++)
        {
            if (market.Sections[i].Shop.Items.Contains(_target))
                index = i;
        }
        if (index < 0)
            return market.CloseButton;
        if (market.ActiveSection != index)
            return market.Tabs[index].Button;
        var section = market.Sections[index];
        var card = section.Page?.Items.FirstOrDefault(c => c.ItemConf == _target);
        if (card is null)
            return market.CloseButton;
        return InView(section, card) ? card.Button : null;
    }

    private static ConfBaseShopItem? Cheapest(MarketUI market)
    {
        ConfBaseShopItem? cheapest = null;
        foreach (var section in market.Sections)
        {
            foreach (var item in section.Shop.Items)
            {
                if (!section.Shop.GetStateForItem(item).IsHas && section.Shop.HaveMoney(item.price) && (cheapest is null || item.price < cheapest.price))
                    cheapest = item;
            }
        }
        return cheapest;
    }

    // Whether the card lies well inside the section's scrolling area; if not, a drag is started that brings it there.
    private bool InView(BaseMarketSectionUI section, ShopItemUI card)
    {
        var view = section.Transform.Find("View")?.SceneObject.GetComponent<RectTransform>();
        if (view is null)
            return true;
        Span<Vector3> corners = stackalloc Vector3[4];
        view.GetWorldCorners(corners);
        var (bottom, top) = (corners[0].Y, corners[1].Y);
        var centre = new Vector2((corners[0].X + corners[2].X) / 2f, (bottom + top) / 2f);
        card.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        var cardCentre = (corners[0].Y + corners[1].Y) / 2f;
        var margin = (corners[1].Y - corners[0].Y) * VIEW_MARGIN;
        if (cardCentre > bottom + margin && cardCentre < top - margin)
            return true;
        if (_dragFrame < 0)
        {
            _dragFrom = centre;
            _dragTo = centre + new Vector2(0f, Math.Clamp(centre.Y - cardCentre, -(top - bottom) / 2f, (top - bottom) / 2f));
            _dragFrame = 0;
        }
        return false;
    }
}

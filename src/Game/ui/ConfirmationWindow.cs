/*
 * Puts one purchase question at a time and reports the answer through an event; the buying itself
 * is left to the listeners. SetItemForBuy stores the item and fills in the price and icon, and
 * either button then ends in Answer, which raises the event and closes the window. The stored item
 * marks a question as still open.
 */
using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using game;

/// <summary>Asks before a purchase: the item's icon and price, a buy button and a close button.</summary>
public sealed class ConfirmationWindow : Window
{
    [Authored] private Button? closeButton;
    [Authored] private Button? buyButton;
    [Authored] private Image? image;
    [Authored] private Text? priceText;

    private ConfBaseShopItem? _itemToBuy;

    /// <summary>Raised once per question, with the item and <see cref="EnumClickResult.Purchased"/> or <see cref="EnumClickResult.None"/>.</summary>
    public event Action<ConfBaseShopItem, EnumClickResult>? OnHaveResult;

    public override int ZOrder => -6;

    public Button BuyButton => buyButton ?? throw Unwired();

    public Button CloseButton => closeButton ?? throw Unwired();

    public ConfBaseShopItem? ItemToBuy => _itemToBuy;

    public void SetItemForBuy(ConfBaseShopItem item)
    {
        // Rejected up front because a null _itemToBuy means that no question is open.
        ArgumentNullException.ThrowIfNull(item);
        _itemToBuy = item;
        if (priceText is not null)
            priceText.Content = item.price.ToString(CultureInfo.InvariantCulture);
        if (image is not null)
            image.Sprite = Assets.Load<Sprite>(item.openPreviewIcon);
    }

    /// <summary>Wires a window built in code.</summary>
    internal void Setup(Button close, Button buy, Image icon, Text price)
    {
        closeButton = close;
        buyButton = buy;
        image = icon;
        priceText = price;
    }

    protected override void OnInit()
    {
        closeButton?.OnClick.AddListener(() => Answer(EnumClickResult.None));
        buyButton?.OnClick.AddListener(() => Answer(EnumClickResult.Purchased));
    }

    private void Answer(EnumClickResult result)
    {
        var item = _itemToBuy;
        // Cleared before the event is raised, so a second click finds no item and only closes the
        // window, and a listener already sees ItemToBuy as null.
        _itemToBuy = null;
        if (item is not null)
            OnHaveResult?.Invoke(item, result);
        Close();
    }

    private InvalidOperationException Unwired() => new($"{nameof(ConfirmationWindow)} is not wired.");
}

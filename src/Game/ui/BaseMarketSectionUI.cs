using Engine.Core;
using Engine.UI;
using game;

/// <summary>
/// The view of one market section: its cards, the selected one, the previewer that shows it, and what a tap
/// on a card does (select, wear, buy, or ask first).
/// </summary>
public sealed class BaseMarketSectionUI : Behaviour
{
    public const string SECTION_TEMPLATE = "UI/Templates/DefaultSection";
    public const string PAGE_TEMPLATE = "UI/Templates/PageTemplate";
    public const string PAGES_CONTAINER = "View/Content";
    private const string PURCHASE_SOUND = "purchase";

    private BaseShop? _shop;
    private ShopPageUI? _pageTemplate;
    private RectTransform? _pagesContainer;
    private ShopPageUI? _page;
    private ConfBaseShopItem? _selectedItem;
    private BaseItemPreviewer? _itemPreviewer;
    private ConfirmationWindow? _confirmationWindow;
    private ItemClickResult? _itemClickResult;

    /// <summary>Each purchase waits for the player's yes in the confirmation window.</summary>
    public bool NeedPurchaseConfirmation { get; set; }

    public BaseShop Shop => _shop ?? throw new InvalidOperationException($"{Name} has no shop.");

    public ShopPageUI? Page => _page;

    public ConfBaseShopItem? SelectedItem => _selectedItem;

    public BaseItemPreviewer? Previewer => _itemPreviewer;

    public void Init()
    {
        _pagesContainer = UiChildren.Required<RectTransform>(Transform, PAGES_CONTAINER);
        _pageTemplate = Assets.Load<SceneObject>(PAGE_TEMPLATE).GetComponent<ShopPageUI>()
            ?? throw new InvalidOperationException($"\"{PAGE_TEMPLATE}\" has no {nameof(ShopPageUI)}.");
    }

    /// <summary>Fills the section with a card for each item of <paramref name="shop"/>, in order.</summary>
    public void SetShop(BaseShop shop)
    {
        ArgumentNullException.ThrowIfNull(shop);
        _shop = shop;
        foreach (var item in shop.Items)
            GetPage().AddItem(item);
        if (_page is not null && _pagesContainer is not null)
            _pagesContainer.SetSizeWithCurrentAnchors(RectAxis.Vertical, _page.ContentHeight);
    }

    /// <summary>Makes the section's previewer and stands it in <paramref name="container"/>.</summary>
    public void SetPreviewContainer(ItemPreviewContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        _itemPreviewer = FactorySectionItemPreview.CreateItemPreview(Shop.Type);
        container.Hold(_itemPreviewer);
        SyncPreview();
    }

    /// <summary>Shows the section with its worn item selected, or its first item when none is worn.</summary>
    public void Open()
    {
        SceneObject.SetActive(true);
        _selectedItem = FirstWorn() ?? (Shop.ItemsCount > 0 ? Shop.GetItemAt(0) : null);
        SyncPreview();
        _page?.SyncSelection(_selectedItem);
        if (_itemPreviewer.IsAlive())
        {
            _itemPreviewer.Enabled = true;
            _itemPreviewer.Show(false);
        }
    }

    public void Hide()
    {
        SceneObject.SetActive(false);
        if (_itemPreviewer.IsAlive())
        {
            _itemPreviewer.Hide(true);
            _itemPreviewer.Enabled = false;
        }
    }

    /// <summary>Destroys the previewer; the figure it dressed goes with the preview area.</summary>
    public void DestroyPreviewer()
    {
        if (_itemPreviewer.IsAlive())
            Destroy(_itemPreviewer);
        _itemPreviewer = null;
    }

    /// <summary>
    /// A tap on the card of <paramref name="item"/>: the first tap selects it (and wears an owned one), a second
    /// tap on a selected card wears or buys it; <paramref name="callback"/> hears what it did.
    /// </summary>
    public void OnItemClick(ConfBaseShopItem item, ItemClickResult callback)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(callback);
        var state = Shop.GetStateForItem(item);
        EnumClickResult result;
        if (_selectedItem is null || _selectedItem.itemAmount.protoId != item.itemAmount.protoId)
        {
            result = state is { IsHas: true, IsEquipped: false } ? Equip(item) : EnumClickResult.None;
        }
        else if (state.IsEquipped)
        {
            result = EnumClickResult.None;
        }
        else if (state.IsHas)
        {
            result = Equip(item);
        }
        else if (Shop.HaveMoney(item.price))
        {
            if (NeedPurchaseConfirmation)
            {
                AskConfirmation(item, callback);
                return;
            }
            PurchaseAndEquipItem(item);
            result = EnumClickResult.Purchased;
        }
        else
        {
            result = EnumClickResult.NoMoney;
        }
        callback(result);
        _selectedItem = item;
        SyncAll();
    }

    private ShopPageUI GetPage()
    {
        if (_page is not null)
            return _page;
        var template = _pageTemplate ?? throw new InvalidOperationException($"{Name} has not been initialised.");
        _page = Instantiate(template, _pagesContainer?.Transform ?? Transform);
        _page.SceneObject.SetActive(true);
        _page.Init();
        _page.ItemStateGetter = Shop.GetItemShopState;
        _page.OnItemClick += OnItemClick;
        return _page;
    }

    private ConfBaseShopItem? FirstWorn()
    {
        foreach (var item in Shop.Items)
        {
            if (Shop.GetItemShopState(item) == ItemShopState.Equipment)
                return item;
        }
        return null;
    }

    private EnumClickResult Equip(ConfBaseShopItem item)
    {
        Shop.TryEquipItem(item);
        return EnumClickResult.Equipped;
    }

    private void PurchaseAndEquipItem(ConfBaseShopItem item)
    {
        if (Shop.TryBuyItem(item))
            Sound.Play(PURCHASE_SOUND);
        Shop.TryEquipItem(item);
        _page?.SyncViews();
    }

    private void AskConfirmation(ConfBaseShopItem item, ItemClickResult callback)
    {
        var window = G.Instance.Windows.GetOrCreateWindow<ConfirmationWindow>()
            ?? throw new InvalidOperationException($"There is no {nameof(ConfirmationWindow)}.");
        _itemClickResult = callback;
        _confirmationWindow = window;
        window.OnHaveResult += ConfirmationAnswered;
        window.SetItemForBuy(item);
        window.Show();
    }

    private void ConfirmationAnswered(ConfBaseShopItem item, EnumClickResult result)
    {
        if (_confirmationWindow is not null)
            _confirmationWindow.OnHaveResult -= ConfirmationAnswered;
        _confirmationWindow = null;
        if (result == EnumClickResult.Purchased)
            PurchaseAndEquipItem(item);
        var callback = _itemClickResult;
        _itemClickResult = null;
        callback?.Invoke(result);
        _selectedItem = item;
        SyncAll();
    }

    private void SyncAll()
    {
        SyncPreview();
        _page?.SyncSelection(_selectedItem);
        _page?.SyncViews();
    }

    private void SyncPreview()
    {
        if (!_itemPreviewer.IsAlive() || _selectedItem is null)
            return;
        var needShade = !Shop.GetStateForItem(_selectedItem).IsHas && Shop.HaveMoney(_selectedItem.price);
        _itemPreviewer.ChangeItem(_selectedItem, needShade);
    }
}

using game;

/// <summary>
/// One shop: its items in display order, what the player holds of each (asked of the inventory every time,
/// never kept), and buying and wearing them for coins.
/// </summary>
public sealed class BaseShop
{
    public const string CURRENCY = "Coins";

    private readonly ConfBaseShop _conf;
    private readonly List<ConfBaseShopItem> _items;

    public BaseShop(ConfBaseShop conf)
    {
        ArgumentNullException.ThrowIfNull(conf);
        _conf = conf;
        _items = conf.confItems;
    }

    public EnumShopType Type => _conf.shopType;

    public IReadOnlyList<ConfBaseShopItem> Items => _items;

    public int ItemsCount => _items.Count;

    private static Inventory Inventory => Save.Inventory;

    public ConfBaseShopItem GetItemAt(int index) => _items[index];

    public ItemShopState GetItemShopState(ConfBaseShopItem item)
    {
        var state = GetStateForItem(item);
        if (!state.IsHas)
            return ItemShopState.NotPurchased;
        return state.IsEquipped ? ItemShopState.Equipment : ItemShopState.Purchased;
    }

    public ItemSaveState GetStateForItem(ConfBaseShopItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return Inventory.GetItemSaveState(item.itemAmount.protoId);
    }

    public bool HaveMoney(uint money) => Inventory.GetConsumableItemAmount(EnumConsumable.COIN) >= money;

    public bool CanBuyAnyItem() => _items.Exists(item => !GetStateForItem(item).IsHas && HaveMoney(item.price));

    /// <summary>Pays for the item and adds it to the inventory; false, with nothing spent, when the coins do not reach its price.</summary>
    public bool TryBuyItem(ConfBaseShopItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!HaveMoney(item.price))
            return false;
        Inventory.RemoveConsumableItem(EnumConsumable.COIN, item.price);
        Inventory.AddPurchaseItem(item.itemAmount.protoId, item.itemAmount.amount);
        G.Instance.Windows.GetWindow<CoinsCounterWindow>()?.UpdateCoinCounter();
        var (itemType, itemId) = AnalyticsNames(item);
        ProductStatistics.ResourcesEvent(EnumProductResourcesFlow.SOURCES, CURRENCY, item.price, itemType, itemId);
        return true;
    }

    public void TryEquipItem(ConfBaseShopItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        Inventory.TryEquipItem(item.itemAmount.protoId);
    }

    // A skin names its slot and path; any other record its config id, the way it is written in the sources.
    private static (string ItemType, string ItemId) AnalyticsNames(ConfBaseShopItem item)
    {
        var record = G.Instance.Configs.Get<ConfInventoryItem>(item.itemAmount.protoId);
        return record is ConfSkin skin
            ? (skin.slotType.ToString(), skin.path.Replace('/', '_'))
            : (record.slotType.ToString(), record.strid.Replace('/', '_'));
    }
}

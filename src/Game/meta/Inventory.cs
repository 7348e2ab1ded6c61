using game;

/// <summary>The player's possessions: owned items with their amounts (the two currencies among them) and the worn item of each slot.</summary>
public sealed partial class Inventory : IPersistent
{
    public const string START_ITEMS = "@Items/start_items";

    private readonly Func<Configs> _configs;
    private readonly List<InventoryAmountItem> _purchased = [];
    private readonly List<InventoryAmountItem> _equipped = [];

    /// <param name="configs">The registry the item records come from; asked for only when an entry is built.</param>
    public Inventory(Func<Configs> configs)
    {
        _configs = configs;
    }

    /// <summary>A currency's balance changed, by the amount given; loading a save does not count.</summary>
    public event Action<EnumConsumable, long>? CurrencyChanged;

    public bool IsPurchasedItem(uint itemId) => _purchased.Exists(e => e.ID == itemId);

    public bool IsEquippedItem(uint itemId) => _equipped.Exists(e => e.ID == itemId);

    public uint GetConsumableItemAmount(EnumConsumable type) => AmountOf(EnumHelper.IdFromConsumableType(type));

    /// <summary>Adds to the currency and returns the new balance; a balance that would pass the largest amount stays there.</summary>
    public uint AddConsumableItem(EnumConsumable type, uint amount)
    {
        var id = EnumHelper.IdFromConsumableType(type);
        var current = AmountOf(id);
        return ChangeAmount(type, id, current, current > uint.MaxValue - amount ? uint.MaxValue : current + amount);
    }

    /// <summary>Takes from the currency, never below 0, and returns the new balance; callers check the balance before spending.</summary>
    public uint RemoveConsumableItem(EnumConsumable type, uint amount)
    {
        var id = EnumHelper.IdFromConsumableType(type);
        var current = AmountOf(id);
        return ChangeAmount(type, id, current, Math.Max(current, amount) - amount);
    }

    /// <exception cref="ConfigsException">No item config has this id.</exception>
    public void AddPurchaseItem(uint itemId, uint amount)
    {
        var entry = _purchased.Find(e => e.ID == itemId);
        if (entry is null)
            _purchased.Add(new InventoryAmountItem(Item(itemId), amount));
        else
            entry.Amount = Sum(entry.Amount, amount);
    }

    /// <summary>Wears an owned, wearable item in its slot, in place of what was worn there.</summary>
    public void TryEquipItem(uint itemId)
    {
        if (IsEquippedItem(itemId))
            return;
        var entry = _purchased.Find(e => e.ID == itemId);
        if (entry is not null && entry.Item.slotType != EnumSlotType.NONE)
            Equip(entry);
    }

    /// <summary>The skin record worn in <paramref name="slotType"/>; none when nothing is worn there or what is worn is not a skin.</summary>
    public ConfSkin? GetCurrentSkinByType(EnumSlotType slotType)
        => _equipped.Find(e => e.Item.slotType == slotType)?.Item as ConfSkin;

    public ItemSaveState GetItemSaveState(uint itemId) => new(IsPurchasedItem(itemId), IsEquippedItem(itemId));

    public void Load(DataGame data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _purchased.Clear();
        _equipped.Clear();
        foreach (var saved in data.inventory.purchased)
        {
            if (Known(saved.protoId))
                AddPurchaseItem(saved.protoId, saved.amount);
        }
        foreach (var saved in data.inventory.equipped)
        {
            if (Known(saved.protoId))
                Equip(_purchased.Find(e => e.ID == saved.protoId) ?? new InventoryAmountItem(Item(saved.protoId), saved.amount));
        }
        if (_equipped.Count == 0)
            GrantStartItems();
    }

    public void Save(DataGame data)
    {
        ArgumentNullException.ThrowIfNull(data);
        data.inventory.purchased = [.. _purchased.Select(ToData)];
        data.inventory.equipped = [.. _equipped.Select(ToData)];
    }

    private static DataItem ToData(InventoryAmountItem entry) => new() { protoId = entry.ID, amount = entry.Amount };

    private static uint Sum(uint a, uint b) => a > uint.MaxValue - b ? uint.MaxValue : a + b;

    private void GrantStartItems()
    {
        foreach (var start in _configs().Get<StartItems>(START_ITEMS).startItems)
        {
            AddPurchaseItem(start.protoId, start.amount);
            TryEquipItem(start.protoId);
        }
    }

    private void Equip(InventoryAmountItem entry)
    {
        var slot = _equipped.FindIndex(e => e.Item.slotType == entry.Item.slotType);
        if (slot >= 0)
            _equipped[slot] = entry;
        else
            _equipped.Add(entry);
    }

    // A plain loop: the buff buttons read the balance every frame, and a lambda here would allocate each time.
    private uint AmountOf(uint itemId)
    {
        foreach (var entry in _purchased)
        {
            if (entry.ID == itemId)
                return entry.Amount;
        }
        return 0;
    }

    private uint ChangeAmount(EnumConsumable type, uint itemId, uint current, uint amount)
    {
        var entry = _purchased.Find(e => e.ID == itemId);
        if (entry is null)
            _purchased.Add(new InventoryAmountItem(Item(itemId), amount));
        else
            entry.Amount = amount;
        if (amount != current)
            CurrencyChanged?.Invoke(type, (long)amount - current);
        return amount;
    }

    private ConfInventoryItem Item(uint itemId) => _configs().Get<ConfInventoryItem>(itemId);

    // A save can name an item the configs no longer hold; it is dropped rather than stopping the load.
    private bool Known(uint itemId)
    {
        if (_configs().Find<ConfInventoryItem>(itemId) is not null)
            return true;
        Log.Error($"Inventory: the save names item {itemId}, which has no config; it is skipped.");
        return false;
    }
}

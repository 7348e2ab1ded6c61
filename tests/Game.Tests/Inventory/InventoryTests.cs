/*
 * Tests what the player owns and wears: the start items, currencies, one item per slot, and
 * loading and saving. Inventories read item definitions from the real content configs, which each
 * test instance loads and disposes. Most tests begin with Fresh, an inventory loaded from an
 * initial state and therefore holding the start items, among them 100 coins. State that has no
 * direct getter is checked by saving into an empty DataGame and reading its purchased and equipped
 * lists.
 */
using Content;
using Engine.Platform;
using Engine.Testing;
using Game.Tests.Content;
using game;
using PlayerInventory = global::Inventory;

namespace Game.Tests.Inventory;

public sealed class InventoryTests : IDisposable
{
    private readonly global::Configs _configs = ContentConfigs.Load();

    public void Dispose() => _configs.Dispose();

    /// <summary>
    /// The initial state has nothing worn, which makes Load hand out the start items; balances in
    /// the tests therefore start at 100 coins, not at zero.
    /// </summary>
    private PlayerInventory Fresh()
    {
        var inventory = new PlayerInventory(() => _configs);
        inventory.Load(GameData.CreateInitial());
        return inventory;
    }

    private uint Id(string strid) => _configs.ValidID(strid);

    [Fact]
    public void A_fresh_state_gets_the_start_items_once_and_wears_each_wearable_one_through_the_real_save_file()
    {
        using var world = new TestWorld();
        var first = new PlayerInventory(() => _configs);
        var data = new GameData(Path.Combine(world.DataFolder, Settings.DATA_FILE), "test");
        // The inventory must be registered before the load, because TryLoadOrCreateNew fills the
        // structures registered by then.
        data.RegisterPersistentStructure(first);
        Assert.Equal(LoadOrCreateStatus.NEW, data.TryLoadOrCreateNew().Status);
        first.AddConsumableItem(EnumConsumable.COIN, 5);
        Assert.True(data.SaveLocal().IsOk());

        var second = new PlayerInventory(() => _configs);
        // A second GameData on the same path with a new inventory, so whatever is found in it must
        // have come from the file.
        var reread = new GameData(Path.Combine(world.DataFolder, Settings.DATA_FILE), "test");
        reread.RegisterPersistentStructure(second);
        Assert.Equal(LoadOrCreateStatus.LOAD, reread.TryLoadOrCreateNew().Status);

        // The 100 start coins plus the 5 added before saving; 205 would mean that loading had
        // granted the start items a second time.
        Assert.Equal(105u, second.GetConsumableItemAmount(EnumConsumable.COIN));
        Assert.Equal((ResourceCatalogue.Heroine.Outfits.PathOf(1), ResourceCatalogue.Heroine.Hair.PathOf(1), ResourceCatalogue.Heroine.Colors.PathOf(1)), (
            second.GetCurrentSkinByType(EnumSlotType.SKIN)?.path,
            second.GetCurrentSkinByType(EnumSlotType.HAIR)?.path,
            second.GetCurrentSkinByType(EnumSlotType.SKINCOLOR)?.path));
        Assert.False(second.IsEquippedItem(EnumHelper.COIN_ID));
        var saved = new DataGame();
        second.Save(saved);
        Assert.Equal([Id("@Items/SkinColors/color1"), Id("@Items/Skins/outfit1"), Id("@Items/Hair/hair1"), EnumHelper.COIN_ID], saved.inventory.purchased.Select(i => i.protoId));
        // Four items are owned but three are worn, as the coins have no slot.
        Assert.Equal(3, saved.inventory.equipped.Count);
    }

    [Fact]
    public void A_save_without_worn_items_gets_the_start_items_on_top_of_what_it_owns()
    {
        var data = GameData.CreateInitial();
        // Items are owned but the equipped list stays empty, and it is the empty list that
        // triggers the start items.
        data.inventory.purchased.Add(new DataItem { protoId = EnumHelper.COIN_ID, amount = 30 });
        data.inventory.purchased.Add(new DataItem { protoId = Id("@Items/Hair/hair1"), amount = 1 });
        var inventory = new PlayerInventory(() => _configs);

        inventory.Load(data);

        var saved = new DataGame();
        inventory.Save(saved);
        Assert.Equal(130u, inventory.GetConsumableItemAmount(EnumConsumable.COIN));
        // The start items are added to existing amounts instead of replacing them: one hair item
        // becomes two, and 30 coins become 130.
        Assert.Equal(2u, saved.inventory.purchased.Single(i => i.protoId == Id("@Items/Hair/hair1")).amount);
        Assert.NotNull(inventory.GetCurrentSkinByType(EnumSlotType.HAIR));
    }

    [Theory]
    [InlineData(30u, 50u, 0u)]
    [InlineData(100u, 30u, 70u)]
    [InlineData(0u, 1u, 0u)]
    [InlineData(20u, 20u, 0u)]
    public void Spending_never_goes_below_zero(uint extra, uint spent, uint left)
    {
        var inventory = Fresh();
        // Clears the start coins, so that each case begins with exactly the amount in its first
        // argument.
        inventory.RemoveConsumableItem(EnumConsumable.COIN, inventory.GetConsumableItemAmount(EnumConsumable.COIN));
        inventory.AddConsumableItem(EnumConsumable.COIN, extra);

        // The call returns the balance that is left, not the amount taken: 100 less 30 returns 70,
        // and 30 less 50 stops at 0.
        Assert.Equal(left, inventory.RemoveConsumableItem(EnumConsumable.COIN, spent));
        Assert.Equal(left, inventory.GetConsumableItemAmount(EnumConsumable.COIN));
    }

    [Fact]
    public void Keys_are_their_own_currency_and_a_huge_reward_does_not_wrap_the_balance()
    {
        var inventory = Fresh();

        Assert.Equal(3u, inventory.AddConsumableItem(EnumConsumable.KEY, 3));
        // With the 100 start coins the sum is 90 above the largest uint. Plain unsigned addition
        // would wrap round to 89, so the balance has to stop at the maximum.
        Assert.Equal(uint.MaxValue, inventory.AddConsumableItem(EnumConsumable.COIN, uint.MaxValue - 10));
        Assert.Equal(3u, inventory.GetConsumableItemAmount(EnumConsumable.KEY));
    }

    [Fact]
    public void Equipping_keeps_one_item_per_slot_and_the_replaced_one_stays_owned()
    {
        var inventory = Fresh();
        var first = Id("@Items/Hair/hair1");
        var second = Id("@Items/Hair/hair2");

        // The item is not owned yet, so this attempt must change nothing; the same call works once
        // it has been purchased.
        inventory.TryEquipItem(second);
        Assert.False(inventory.IsEquippedItem(second));

        inventory.AddPurchaseItem(second, 1);
        inventory.TryEquipItem(second);

        var saved = new DataGame();
        inventory.Save(saved);
        Assert.True(inventory.IsEquippedItem(second));
        Assert.False(inventory.IsEquippedItem(first));
        // The replaced hair is still owned but no longer worn.
        Assert.Equal(new ItemSaveState(true, false), inventory.GetItemSaveState(first));
        Assert.Equal(ResourceCatalogue.Heroine.Hair.PathOf(2), inventory.GetCurrentSkinByType(EnumSlotType.HAIR)?.path);
        // Still three, so the new hair took the place of the old one and was not added beside it.
        Assert.Equal(3, saved.inventory.equipped.Count);
    }

    [Fact]
    public void A_currency_is_never_worn_and_an_empty_slot_has_no_skin()
    {
        var inventory = Fresh();

        inventory.TryEquipItem(EnumHelper.COIN_ID);
        var saved = new DataGame();
        inventory.Save(saved);
        // Only the hair entry is removed. The outfit and skin colour stay worn, so the list is not
        // empty and loading does not put the start hair back on.
        saved.inventory.equipped.RemoveAll(i => i.protoId == Id("@Items/Hair/hair1"));
        var reloaded = new PlayerInventory(() => _configs);
        reloaded.Load(saved);

        Assert.False(inventory.IsEquippedItem(EnumHelper.COIN_ID));
        Assert.Null(reloaded.GetCurrentSkinByType(EnumSlotType.HAIR));
        Assert.Null(reloaded.GetCurrentSkinByType(EnumSlotType.NONE));
    }

    [Fact]
    public void Unknown_item_ids_in_a_save_are_skipped_with_a_message()
    {
        using var world = new TestWorld();
        var log = new MemoryLogSink();
        // The sink has to be in place before Load, as the messages are written while the save is
        // read.
        EngineLog.AddSink(log);
        var data = GameData.CreateInitial();
        data.inventory.purchased.Add(new DataItem { protoId = 12345, amount = 4 });
        data.inventory.purchased.Add(new DataItem { protoId = EnumHelper.COIN_ID, amount = 7 });
        data.inventory.equipped.Add(new DataItem { protoId = 12345, amount = 1 });
        data.inventory.equipped.Add(new DataItem { protoId = Id("@Items/Hair/hair3"), amount = 1 });
        var inventory = new PlayerInventory(() => _configs);

        inventory.Load(data);
        EngineLog.RemoveSink(log);

        Assert.False(inventory.IsPurchasedItem(12345));
        // Exactly 7 and not 107: the save has equipped entries, so no start items are added.
        Assert.Equal(7u, inventory.GetConsumableItemAmount(EnumConsumable.COIN));
        Assert.Equal(ResourceCatalogue.Heroine.Hair.PathOf(3), inventory.GetCurrentSkinByType(EnumSlotType.HAIR)?.path);
        // The unknown id stands once in the purchased list and once in the equipped list, and each
        // entry is reported on its own.
        Assert.Equal(2, log.Errors.Count(e => e.Contains("12345", StringComparison.Ordinal)));
    }
}

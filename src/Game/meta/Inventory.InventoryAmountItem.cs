using game;

public sealed partial class Inventory
{
    /// <summary>An owned or worn item with how many the player has.</summary>
    public sealed class InventoryAmountItem(ConfInventoryItem item, uint amount)
    {
        public uint Amount { get; set; } = amount;

        public ConfInventoryItem Item { get; } = item;

        public uint ID => Item.id;
    }
}

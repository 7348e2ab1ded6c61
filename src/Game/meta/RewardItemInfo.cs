using game;

/// <summary>A shop card the level-reward bar may give, with the type of the shop it came from.</summary>
public readonly record struct RewardItemInfo(ConfBaseShopItem Item, EnumShopType ShopType)
{
    /// <summary>The config id of the item the card gives.</summary>
    public uint ItemId => Item.itemAmount.protoId;
}

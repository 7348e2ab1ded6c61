/// <summary>Whether a shop item is owned, and worn.</summary>
public enum ItemShopState
{
    Equipment = 0,
    Purchased = 1,
    NotPurchased = 2,
}

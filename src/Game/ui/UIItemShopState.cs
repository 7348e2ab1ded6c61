/// <summary>The look of a shop card: worn, owned, not owned, or not owned and too dear.</summary>
public enum UIItemShopState
{
    Equipment = 0,
    Purchased = 1,
    NotPurchased = 2,
    NoMoney = 3,
}

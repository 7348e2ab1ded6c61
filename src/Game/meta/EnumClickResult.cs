/// <summary>What a tap on a shop card did.</summary>
public enum EnumClickResult
{
    None = 0,
    Purchased = 1,
    Equipped = 2,
    NoMoney = 3,
}

using game;

/// <summary>Fixed config ids behind the enumerations.</summary>
public static class EnumHelper
{
    /// <summary>The id of "@Items/money".</summary>
    public const uint COIN_ID = 166039439;

    /// <summary>The id of "@Items/key".</summary>
    public const uint KEY_ID = 49554996;

    /// <summary>The item id of a currency; 0 for a value that is none.</summary>
    public static uint IdFromConsumableType(EnumConsumable type) => type switch
    {
        EnumConsumable.COIN => COIN_ID,
        EnumConsumable.KEY => KEY_ID,
        _ => 0,
    };
}

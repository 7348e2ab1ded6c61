using game;

/// <summary>The coin balances the counter can show.</summary>
public static class CoinBalance
{
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="type"/> is none of the balances.</exception>
    public static long Of(SyncCoinsTextType type) => type switch
    {
        SyncCoinsTextType.ALL => Saved + Earned,
        SyncCoinsTextType.SESSION => Earned,
        SyncCoinsTextType.SAVE => Saved,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    private static long Saved => Save.Inventory.GetConsumableItemAmount(EnumConsumable.COIN);

    private static long Earned => G.Instance.Game.Session.EarnedCoins;
}

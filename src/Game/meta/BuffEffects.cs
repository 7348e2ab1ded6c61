using game;

/// <summary>
/// What the bought buff levels do in play: the coin buff multiplies the coins a level pays, the head-start buff fills
/// part of the score bar as a run starts, the offline buff adds coins to every hour away. A buff not bought does nothing.
/// </summary>
public static class BuffEffects
{
    public const EnumBuffType COIN_BONUS = EnumBuffType.BUFF1;
    public const EnumBuffType HEAD_START = EnumBuffType.BUFF2;
    public const EnumBuffType OFFLINE_INCOME = EnumBuffType.BUFF3;

    /// <summary>The factor on the coins of a level's run, 1 until the coin buff is bought.</summary>
    public static float CoinMultiplier => ValueOf(COIN_BONUS, 1f);

    /// <summary>The score a run starts with, 0 to 1.</summary>
    public static float ScoreHeadStart => ValueOf(HEAD_START, 0f);

    /// <summary>Extra coins per hour away from the game, 0 until the offline buff is bought.</summary>
    public static int OfflineCoinsPerHour => (int)MathF.Round(ValueOf(OFFLINE_INCOME, 0f));

    /// <summary>
    /// <paramref name="coins"/> with the coin buff's bonus, rounded down; what is not a gain stays as it is. The factor
    /// is taken as the decimal the config wrote, so 1.3 of 100 coins is 130, not 129.
    /// </summary>
    public static int WithCoinBonus(int coins)
        => coins <= 0 ? coins : (int)Math.Min(decimal.Floor(coins * (decimal)CoinMultiplier), int.MaxValue);

    // Level 0 needs no settings: a run outside the booted game has bought nothing.
    private static float ValueOf(EnumBuffType type, float none)
        => Save.Buffs.GetLevel(type) > 0 && GameSettings.Buffs.TryGet(type, out var buff) ? buff.GetLevelInfo(-1).value : none;
}

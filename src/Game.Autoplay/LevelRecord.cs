namespace Game.Autoplay;

/// <summary>
/// How one level of a run went: its id, its result, the finish multiplier, the coins it brought into the inventory
/// and her score at its end; and the coin ledger since the level before was settled: what the result window showed,
/// what it paid, what else came in (chests, daily and offline rewards) and what the menus spent.
/// </summary>
public sealed record LevelRecord(uint Id, EnumLevelResult Result, int Multiplier, int Coins, float Score)
{
    public int Shown { get; init; }

    public int Paid { get; init; }

    public long OtherIncome { get; init; }

    public long Spent { get; init; }
}

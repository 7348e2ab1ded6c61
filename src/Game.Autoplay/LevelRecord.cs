namespace Game.Autoplay;

/// <summary>How one level of a run went: its id, its result, the finish multiplier, the coins it brought into the inventory and her score at its end.</summary>
public sealed record LevelRecord(uint Id, EnumLevelResult Result, int Multiplier, int Coins, float Score);

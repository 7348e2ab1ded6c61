/// <summary>Whether the player owns an item and whether it is worn.</summary>
public readonly record struct ItemSaveState(bool IsHas, bool IsEquipped);

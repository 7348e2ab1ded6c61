using Engine.Core;

/// <summary>The physics layer of season tiles, on which each tile looks for its neighbours in the row.</summary>
public static class SeasonLayers
{
    public const string SEASON_TILE = "SeasonTile";

    private const int SEASON_TILE_SLOT = 17;

    /// <summary>The slot of <see cref="SEASON_TILE"/>; named on first use.</summary>
    public static readonly int SeasonTile = Define(SEASON_TILE_SLOT, SEASON_TILE);

    private static int Define(int slot, string name)
    {
        Layers.Define(slot, name);
        return slot;
    }
}

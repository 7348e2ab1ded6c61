using Engine.Core;

/// <summary>The physics layer that the bricks of a broken wall fly on.</summary>
public static class ObstacleLayers
{
    public const string BRICKS = "Bricks";

    private const int BRICKS_SLOT = 12;

    /// <summary>The slot of <see cref="BRICKS"/>; named on first use.</summary>
    public static readonly int Bricks = Define(BRICKS_SLOT, BRICKS);

    private static int Define(int slot, string name)
    {
        Layers.Define(slot, name);
        return slot;
    }
}

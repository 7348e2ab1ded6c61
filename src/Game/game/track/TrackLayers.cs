using Engine.Core;

/// <summary>The physics layers of the track that the heroine's movement probes: solid ground and pits.</summary>
public static class TrackLayers
{
    public const string GROUND = "Ground";
    public const string PIT = "Pit";

    private const int GROUND_SLOT = 10;
    private const int PIT_SLOT = 11;

    /// <summary>The slot of <see cref="GROUND"/>; named on first use.</summary>
    public static readonly int Ground = Define(GROUND_SLOT, GROUND);

    /// <summary>The slot of <see cref="PIT"/>; named on first use.</summary>
    public static readonly int Pit = Define(PIT_SLOT, PIT);

    /// <summary>The slot of a track layer by its name, or none for another name.</summary>
    public static int? ByName(string name) => name switch
    {
        GROUND => Ground,
        PIT => Pit,
        _ => null,
    };

    private static int Define(int slot, string name)
    {
        Layers.Define(slot, name);
        return slot;
    }
}

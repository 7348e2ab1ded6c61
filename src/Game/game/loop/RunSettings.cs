/// <summary>Run-time settings of the level flow and the clock; the executable sets them from its command line before the boot.</summary>
public static class RunSettings
{
    /// <summary>The catalogue level the run starts with, in place of the player's current one; none plays the player's.</summary>
    public static uint? FirstLevel { get; set; }

    /// <summary>The clock the time rewards read, in place of the network-corrected one; none reads the network's.</summary>
    public static IClock? Clock { get; set; }

    /// <summary>The first level asked for, once: the boot takes it, so a later boot in the same process plays the player's own.</summary>
    public static uint? TakeFirstLevel()
    {
        var first = FirstLevel;
        FirstLevel = null;
        return first;
    }
}

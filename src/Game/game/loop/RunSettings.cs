/// <summary>Run-time settings of the level flow; the executable sets them from its command line before the boot.</summary>
public static class RunSettings
{
    /// <summary>The catalogue level the run starts with, in place of the player's current one; none plays the player's.</summary>
    public static uint? FirstLevel { get; set; }

    /// <summary>The first level asked for, once: the boot takes it, so a later boot in the same process plays the player's own.</summary>
    public static uint? TakeFirstLevel()
    {
        var first = FirstLevel;
        FirstLevel = null;
        return first;
    }
}

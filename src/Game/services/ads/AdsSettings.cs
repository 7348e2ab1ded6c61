/// <summary>Run-time settings of the ad service; the executable sets them from its command line before the boot.</summary>
public static class AdsSettings
{
    public static AdFillMode Mode { get; set; } = AdFillMode.Sim;

    /// <summary>Seeds the simulated network's load times and fills.</summary>
    public static int Seed { get; set; } = 1;
}

/// <summary>How the local mediation service fills ad requests.</summary>
public enum AdFillMode
{
    /// <summary>Like a real network: random load times, some requests unfilled, seeded.</summary>
    Sim,

    /// <summary>Every request fills at once.</summary>
    Always,

    /// <summary>No request ever fills.</summary>
    Never,
}

namespace metagen;

/// <summary>Per-sync flags.</summary>
[Flags]
public enum MetaSyncContextOpts
{
    NONE = 0,

    /// <summary>Records report their writable field count when a container is opened for them.</summary>
    USE_MASK = 1,
}

namespace metagen;

/// <summary>Per-field sync flags.</summary>
[Flags]
public enum MetaSyncFieldOpts
{
    NONE = 0,

    /// <summary>The field is neither read nor written.</summary>
    SKIP_NOT_IN_MASK = 1,

    /// <summary>On read, a missing or unreadable value leaves the field at its reset value.</summary>
    SKIP_OPTIONAL = 2,
}

namespace metagen;

/// <summary>A reader or writer failure inside a sync; <see cref="Meta.SyncSafe"/> turns it back into its code.</summary>
public sealed class MetaException : Exception
{
    public readonly MetaIoError err;

    public MetaException(MetaIoError err)
        : base($"Record sync failed: {err}")
    {
        this.err = err;
    }

    public MetaException()
        : this(MetaIoError.GENERIC)
    {
    }

    public MetaException(string message)
        : base(message)
    {
        err = MetaIoError.GENERIC;
    }

    public MetaException(string message, Exception innerException)
        : base(message, innerException)
    {
        err = MetaIoError.GENERIC;
    }
}

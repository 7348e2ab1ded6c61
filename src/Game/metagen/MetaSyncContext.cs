namespace metagen;

/// <summary>Which way a sync goes and through what; a small value copied into every syncFields.</summary>
public struct MetaSyncContext
{
    public bool is_read;
    public IDataReader reader;
    public IDataWriter writer;

    /// <summary>Creates an empty record from a class id, for polymorphic reads.</summary>
    public Func<uint, IMetaStruct?>? factory;

    public MetaSyncContextOpts opts;

    public static MetaSyncContext NewForRead(Func<uint, IMetaStruct?>? factory, IDataReader reader, MetaSyncContextOpts opts)
        => new() { is_read = true, reader = reader, writer = null!, factory = factory, opts = opts };

    public static MetaSyncContext NewForWrite(IDataWriter writer, MetaSyncContextOpts opts)
        => new() { is_read = false, reader = null!, writer = writer, factory = null, opts = opts };

    public readonly bool CanReadField(MetaSyncFieldOpts fieldOpts) => is_read && (fieldOpts & MetaSyncFieldOpts.SKIP_NOT_IN_MASK) == 0;

    public readonly bool CanWriteField(MetaSyncFieldOpts fieldOpts) => !is_read && (fieldOpts & MetaSyncFieldOpts.SKIP_NOT_IN_MASK) == 0;

    public readonly bool IsMaskUsed() => (opts & MetaSyncContextOpts.USE_MASK) != 0;
}

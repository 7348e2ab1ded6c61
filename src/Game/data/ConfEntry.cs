using game;

/// <summary>One config of the bundle's index: where its payload is and, once asked for, its record.</summary>
public sealed class ConfEntry
{
    public const byte ST_UNRESOLVED = 0;
    public const byte ST_RESOLVED = 1;
    public const byte ST_MARK_RELEASED = 2;

    public uint format;
    public uint id;
    public uint class_id;

    /// <summary>Absolute position of the payload in the bundle.</summary>
    public long stream_pos;
    public int stream_size;

    /// <summary>The decoded record; none until first asked for and after a release.</summary>
    public ConfBase? _conf;
    public byte status;

    public Type? class_type => AutogenBundle.id2type(class_id);
}

/// <summary>
/// Three scratch buffers handed out in turn, so that a payload, its decompressed form and one more
/// can be alive together without allocating per config. A buffer grows when asked for more.
/// </summary>
public static class TempBuffer
{
    private const int PoolSize = 3;
    private const int InitialSize = 512;

    private static readonly byte[][] buffers = [new byte[InitialSize], new byte[InitialSize], new byte[InitialSize]];
    private static int next;

    /// <summary>The largest size asked for so far.</summary>
    public static int stats_max_buf { get; private set; }

    /// <summary>The next buffer of the pool, at least <paramref name="size"/> bytes long; valid until it comes round again.</summary>
    public static byte[] Get(int size)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        var i = next;
        next = (next + 1) % PoolSize;
        if (buffers[i].Length < size)
            buffers[i] = new byte[size];
        if (size > stats_max_buf)
            stats_max_buf = size;
        return buffers[i];
    }

    /// <summary>Zeroes the buffers, so no config bytes linger in them.</summary>
    public static void Cleanup()
    {
        foreach (var buffer in buffers)
            Array.Clear(buffer);
    }
}

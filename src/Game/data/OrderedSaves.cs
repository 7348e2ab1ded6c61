using game;

/// <summary>
/// Writes snapshots of the player's state in the order they were taken, on the main thread or off it: a snapshot
/// that a newer one has overtaken is not written, so an older state never replaces a newer one on disk.
/// </summary>
internal sealed class OrderedSaves
{
    private readonly Lock _gate = new();
    private long _taken;
    private long _written;

    /// <summary>Writes <paramref name="save"/> now, after any write under way; none when a newer snapshot was written first.</summary>
    public PersistError? Write(DataSave save, Func<DataSave, PersistError> write) => WriteInTurn(++_taken, save, write);

    /// <summary>Writes <paramref name="save"/> on a worker thread. Take the snapshot and queue it on the same thread.</summary>
    public Task<PersistError?> Queue(DataSave save, Func<DataSave, PersistError> write)
    {
        var number = ++_taken;
        return Task.Run(() => WriteInTurn(number, save, write));
    }

    private PersistError? WriteInTurn(long number, DataSave save, Func<DataSave, PersistError> write)
    {
        lock (_gate)
        {
            if (number < _written)
                return null;
            _written = number;
            return write(save);
        }
    }
}

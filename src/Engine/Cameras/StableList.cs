namespace Engine.Cameras;

/// <summary>
/// Members of one camera pass. Removal leaves a gap that is compacted after the pass, so event handlers
/// may enable and disable cameras while the pass walks the list.
/// </summary>
internal sealed class StableList<T>
    where T : class
{
    private readonly List<T?> _items = [];
    private bool _hasGaps;

    public int Count => _items.Count;

    /// <summary>The member at index, or null where one was removed.</summary>
    public T? this[int index] => _items[index];

    public void Add(T item) => _items.Add(item);

    public void Remove(T item)
    {
        var index = _items.IndexOf(item);
        if (index < 0)
            return;
        _items[index] = null;
        _hasGaps = true;
    }

    public void Compact()
    {
        if (!_hasGaps)
            return;
        _items.RemoveAll(static item => item is null);
        _hasGaps = false;
    }
}

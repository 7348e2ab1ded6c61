/*
 * A growing array of renderers with their distances, refilled each frame in a fixed order: Clear,
 * Add, Sort, then reading by index up to Count.
 */
using Engine.Rendering;

namespace Engine.Desktop;

/// <summary>This frame's see-through renderers, drawn farthest first. Reused from frame to frame.</summary>
internal sealed class TransparentQueue
{
    /// <summary>
    /// The operands are swapped to sort downwards: distances 4, 25, 9 come out as 25, 9, 4. Equal
    /// distances may land in either order.
    /// </summary>
    private static readonly Comparison<TransparentEntry> FarthestFirst = static (a, b) => b.Distance.CompareTo(a.Distance);

    private TransparentEntry[] _entries = new TransparentEntry[64];

    public int Count { get; private set; }

    public Renderer this[int index] => _entries[index].Renderer;

    public void Clear()
    {
        Array.Clear(_entries, 0, Count);
        Count = 0;
    }

    public void Add(Renderer renderer, float distance)
    {
        // Doubles when full, so the 65th entry grows the array to 128, and that capacity is kept
        // for later frames.
        if (Count == _entries.Length)
            Array.Resize(ref _entries, _entries.Length * 2);
        _entries[Count++] = new TransparentEntry(renderer, distance);
    }

    public void Sort() => _entries.AsSpan(0, Count).Sort(FarthestFirst);
}

namespace Game.Autoplay;

/// <summary>How many garbage collections each generation has had; a collection of a generation also counts in the younger ones.</summary>
public readonly record struct CollectionCounts(int Gen0, int Gen1, int Gen2)
{
    public static CollectionCounts Now() => new(GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));

    /// <summary>The collections since <paramref name="start"/>.</summary>
    public CollectionCounts Since(CollectionCounts start) => new(Gen0 - start.Gen0, Gen1 - start.Gen1, Gen2 - start.Gen2);
}

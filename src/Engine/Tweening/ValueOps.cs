namespace Engine.Tweening;

/// <summary>How one value type interpolates; one shared instance per type keeps updates free of allocations.</summary>
internal abstract class ValueOps<T>
    where T : struct
{
    /// <summary>The value at eased progress <paramref name="t"/>, after <paramref name="increments"/> whole changes.</summary>
    public abstract T Evaluate(T start, T end, float t, int increments);
}

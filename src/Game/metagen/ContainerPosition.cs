namespace metagen;

/// <summary>Where the reader is inside one entered container.</summary>
public struct ContainerPosition
{
    /// <summary>Element count minus one.</summary>
    public int max;

    /// <summary>Index of the next element.</summary>
    public int curr;
}

namespace Engine.Resources;

/// <summary>A source of assets by path, such as "Levels/Level3" or "UI/Windows/MainWindow".</summary>
public interface IResourceProvider
{
    /// <summary>Loads (or returns the cached) asset at <paramref name="path"/>; false when this provider has none.</summary>
    bool TryLoad(string path, out object asset);

    /// <summary>The paths this provider knows, for folder listings.</summary>
    IEnumerable<string> Paths { get; }
}

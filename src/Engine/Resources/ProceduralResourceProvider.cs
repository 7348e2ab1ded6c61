namespace Engine.Resources;

/// <summary>
/// Assets generated on demand for every name under a folder (sprites, sounds), cached per path.
/// The generator answers null for names it cannot make.
/// </summary>
public sealed class ProceduralResourceProvider : IResourceProvider
{
    private readonly string _folder;
    private readonly Func<string, object?> _generate;
    private readonly IReadOnlyCollection<string> _knownNames;
    private readonly Dictionary<string, object> _made = new(StringComparer.Ordinal);

    /// <param name="folder">The folder it serves, such as "Sprites".</param>
    /// <param name="generate">Makes the asset for a name inside the folder, or null.</param>
    /// <param name="knownNames">The names it lists for folder loads.</param>
    public ProceduralResourceProvider(string folder, Func<string, object?> generate, IReadOnlyCollection<string> knownNames)
    {
        ResourcePath.Validate(folder);
        _folder = folder;
        _generate = generate ?? throw new ArgumentNullException(nameof(generate));
        _knownNames = knownNames ?? throw new ArgumentNullException(nameof(knownNames));
    }

    public IEnumerable<string> Paths => _knownNames.Select(name => $"{_folder}/{name}");

    public bool TryLoad(string path, out object asset)
    {
        asset = null!;
        if (path.Length <= _folder.Length + 1 || !path.StartsWith(_folder, StringComparison.Ordinal) || path[_folder.Length] != '/')
            return false;
        if (_made.TryGetValue(path, out asset!))
            return true;
        var made = _generate(path[(_folder.Length + 1)..]);
        if (made is null)
            return false;
        _made[path] = asset = made;
        return true;
    }
}

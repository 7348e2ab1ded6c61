/*
 * Maps the files below a root folder to extensionless resource paths and turns each into an asset
 * on first load. The folder is scanned once, when Paths or TryLoad first needs the map, so files
 * added later are not seen. TryLoad picks a loader by extension and caches the result, so a loader
 * registered afterwards does not affect assets already loaded.
 */
namespace Engine.Resources;

/// <summary>
/// Files under the content folder by path without extension: "Levels/Level3" is levels-folder file
/// "Levels/Level3.json". Files load as <see cref="TextAsset"/> unless a loader is registered for their extension.
/// </summary>
public sealed class ContentFileProvider : IResourceProvider
{
    private readonly string _root;
    private readonly Dictionary<string, Func<string, object>> _loaders = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);
    private Dictionary<string, string>? _files;

    public ContentFileProvider(string root)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        _root = Path.GetFullPath(root);
    }

    public IEnumerable<string> Paths => Files.Keys;

    /// <summary>Turns files with <paramref name="extension"/> (such as ".json") into assets.</summary>
    public void RegisterLoader(string extension, Func<string, object> load)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(extension);
        // Accepts "json" or ".json", in any letter case; registering an extension again replaces
        // its loader.
        _loaders[extension.StartsWith('.') ? extension : "." + extension] = load ?? throw new ArgumentNullException(nameof(load));
    }

    public bool TryLoad(string path, out object asset)
    {
        if (_loaded.TryGetValue(path, out asset!))
            return true;
        if (!ResourcePath.IsValid(path) || !Files.TryGetValue(path, out var file))
            return false;
        var extension = Path.GetExtension(file);
        asset = _loaders.TryGetValue(extension, out var load)
            ? load(file)
            : new TextAsset(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));
        _loaded[path] = asset;
        return true;
    }

    private Dictionary<string, string> Files => _files ??= Scan();

    private Dictionary<string, string> Scan()
    {
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        // A missing root gives an empty map, which is kept like any other scan result.
        if (!Directory.Exists(_root))
            return files;
        foreach (var file in Directory.EnumerateFiles(_root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(_root, file).Replace('\\', '/');
            var extension = Path.GetExtension(relative);
            // "Levels/Level3.json" loses the 5 characters of ".json" and becomes "Levels/Level3";
            // "a.b.json" keeps "a.b".
            var path = relative[..^extension.Length];
            // Dotfiles such as ".gitkeep" have no resource name.
            if (!ResourcePath.IsValid(path))
                continue;
            // "A.json" and "A.txt" would both become "A", so the scan throws instead of choosing
            // one.
            if (!files.TryAdd(path, file))
                throw new InvalidOperationException($"Content files \"{files[path]}\" and \"{file}\" share the resource path \"{path}\".");
        }
        return files;
    }
}

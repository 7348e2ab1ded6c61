namespace Engine.Resources;

/// <summary>
/// One catalogue of assets by path over its providers, asked in the order they were added.
/// </summary>
public sealed class ResourceStore
{
    private readonly List<IResourceProvider> _providers = [];
    private List<IPendingRequest> _pending = [];
    private List<IPendingRequest> _finishing = [];

    public void AddProvider(IResourceProvider provider) => _providers.Add(provider ?? throw new ArgumentNullException(nameof(provider)));

    /// <summary>The asset at <paramref name="path"/>, or null when no provider has one of that type.</summary>
    public T? Load<T>(string path) where T : class
    {
        ArgumentNullException.ThrowIfNull(path);
        foreach (var provider in _providers)
        {
            if (provider.TryLoad(path, out var asset))
                return asset as T;
        }
        return null;
    }

    public bool Exists(string path) => _providers.Any(p => p.Paths.Contains(path, StringComparer.Ordinal));

    /// <summary>Every asset of type <typeparamref name="T"/> directly or deeper under <paramref name="folder"/>, ordered by path.</summary>
    public List<T> LoadAll<T>(string folder) where T : class
    {
        ArgumentNullException.ThrowIfNull(folder);
        var prefix = folder.TrimEnd('/');
        var result = new List<T>();
        var paths = _providers.SelectMany(p => p.Paths).Where(p => ResourcePath.IsUnder(p, prefix)).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal);
        foreach (var path in paths)
        {
            if (Load<T>(path) is { } asset)
                result.Add(asset);
        }
        return result;
    }

    /// <summary>Loads on a later frame, on the main thread.</summary>
    public ResourceRequest<T> LoadAsync<T>(string path) where T : class
    {
        ArgumentNullException.ThrowIfNull(path);
        var request = new ResourceRequest<T>(() => Load<T>(path));
        _pending.Add(request);
        return request;
    }

    /// <summary>Completes the requests made before this frame's end.</summary>
    internal void RunPending()
    {
        if (_pending.Count == 0)
            return;
        (_finishing, _pending) = (_pending, _finishing);
        foreach (var request in _finishing)
            request.Finish();
        _finishing.Clear();
    }
}

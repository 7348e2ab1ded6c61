using Engine.Core;

namespace Engine.Resources;

/// <summary>
/// One catalogue of assets by path over its providers, asked in the order they were added.
/// </summary>
public sealed class ResourceStore
{
    private readonly Func<int> _currentFrame;
    private readonly List<IResourceProvider> _providers = [];
    private readonly List<(IPendingRequest Request, int Frame)> _pending = [];
    private readonly List<IPendingRequest> _finishing = [];

    /// <summary>A store outside a running engine, for loading at once; nothing runs its asynchronous requests.</summary>
    public ResourceStore()
        : this(static () => 0)
    {
    }

    /// <param name="currentFrame">The running engine's frame count, so a request waits for a later frame.</param>
    internal ResourceStore(Func<int> currentFrame)
    {
        _currentFrame = currentFrame;
    }

    public void AddProvider(IResourceProvider provider) => _providers.Add(provider ?? throw new ArgumentNullException(nameof(provider)));

    /// <summary>
    /// The asset at <paramref name="path"/>, or null when no provider has one of that type. A template
    /// also loads as a component of its root object.
    /// </summary>
    public T? Load<T>(string path) where T : class
    {
        ArgumentNullException.ThrowIfNull(path);
        foreach (var provider in _providers)
        {
            if (provider.TryLoad(path, out var asset))
                return asset as T ?? (asset as SceneObject)?.GetComponent<T>();
        }
        return null;
    }

    /// <summary>The first provider of type <typeparamref name="T"/>, or none.</summary>
    public T? Provider<T>() where T : class, IResourceProvider
    {
        foreach (var provider in _providers)
        {
            if (provider is T match)
                return match;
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
        _pending.Add((request, CurrentFrame));
        return request;
    }

    /// <summary>Completes the requests made before this frame; those made during it wait for the next one.</summary>
    internal void RunPending()
    {
        var frame = CurrentFrame;
        var due = 0;
        while (due < _pending.Count && _pending[due].Frame < frame)
            due++;
        if (due == 0)
            return;
        for (var i = 0; i < due; i++)
            _finishing.Add(_pending[i].Request);
        _pending.RemoveRange(0, due);
        foreach (var request in _finishing)
            request.Finish();
        _finishing.Clear();
    }

    // Between frames this is the frame just run, so a request made then is due in the next one.
    private int CurrentFrame => _currentFrame();
}

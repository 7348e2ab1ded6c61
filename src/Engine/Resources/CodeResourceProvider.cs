/*
 * Holds builders by exact, case-sensitive path and runs each one only when TryLoad first asks for
 * its path. Register must come before the load that needs it; a repeated path throws.
 */
namespace Engine.Resources;

/// <summary>
/// Assets built by code (templates and data assets), each on its first request and then cached.
/// </summary>
public sealed class CodeResourceProvider : IResourceProvider
{
    private readonly Dictionary<string, Func<object>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _built = new(StringComparer.Ordinal);

    public IEnumerable<string> Paths => _builders.Keys;

    public void Register(string path, Func<object> build)
    {
        ResourcePath.Validate(path);
        ArgumentNullException.ThrowIfNull(build);
        if (!_builders.TryAdd(path, build))
            throw new InvalidOperationException($"Resource \"{path}\" is already registered.");
    }

    public bool TryLoad(string path, out object asset)
    {
        if (_built.TryGetValue(path, out asset!))
            return true;
        if (!_builders.TryGetValue(path, out var build))
            return false;
        asset = build() ?? throw new InvalidOperationException($"The builder of \"{path}\" returned nothing.");
        // Stored only after the builder succeeds, so one that throws or returns null runs again on
        // the next request.
        _built[path] = asset;
        return true;
    }
}

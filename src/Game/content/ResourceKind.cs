using Engine.Resources;

namespace Content;

/// <summary>One kind of the catalogue: its paths in order, each with the builder that makes it on its first request.</summary>
public sealed class ResourceKind(string name)
{
    private readonly List<(string Path, Func<object> Build)> _entries = [];

    /// <summary>The kind's heading in content/README.md.</summary>
    public string Name { get; } = name;

    public IEnumerable<string> Paths => _entries.Select(static entry => entry.Path);

    public ResourceKind Add(string path, Func<object> build)
    {
        _entries.Add((path, build));
        return this;
    }

    public ResourceKind Add<T>(ResourceFamily<T> family, Func<T, object> build)
        where T : notnull
    {
        foreach (var member in family.Members)
            Add(family.PathOf(member), () => build(member));
        return this;
    }

    /// <summary>Adds a provider of every path of the kind to <paramref name="store"/>; nothing is built before it is asked for.</summary>
    public void Register(ResourceStore store) => Register(store, _entries);

    /// <summary>Adds a provider of just <paramref name="paths"/>, for a part of the game set up alone.</summary>
    public void RegisterOnly(ResourceStore store, params string[] paths)
    {
        var unknown = paths.FirstOrDefault(path => !_entries.Exists(entry => entry.Path == path));
        if (unknown is not null)
            throw new ArgumentException($"\"{unknown}\" is not a path of the {Name} kind.", nameof(paths));
        Register(store, _entries.FindAll(entry => paths.Contains(entry.Path)));
    }

    private static void Register(ResourceStore store, List<(string Path, Func<object> Build)> entries)
    {
        ArgumentNullException.ThrowIfNull(store);
        var code = new CodeResourceProvider();
        foreach (var (path, build) in entries)
            code.Register(path, build);
        store.AddProvider(code);
    }
}

using Engine.Core;
using Engine.Hosting;
using Engine.Resources;

/// <summary>The one way the game loads resources by path, and copies them into the scene.</summary>
public static class Assets
{
    /// <summary>
    /// Looked up on every use, so an engine context must exist before any load by path.
    /// </summary>
    private static ResourceStore Store => EngineContext.Require().Resources;

    public static T Load<T>(string path)
        where T : class
        => Store.Load<T>(path) ?? throw new NullResourcesLoadException(NotFound(path));

    public static T[] LoadAll<T>(string path)
        where T : class
    {
        var all = Store.LoadAll<T>(path);
        return all.Count > 0 ? [.. all] : throw new NullResourcesLoadException(NotFound(path));
    }

    /// <summary>Builds the asset at <paramref name="path"/> now if it is not built yet; false when there is none.</summary>
    public static bool Prepare(string path) => Store.Load<object>(path) is not null;

    /// <summary>The template paths the level at <paramref name="levelPath"/> places; none when the store reads no level files.</summary>
    public static IReadOnlyList<string> TemplatesPlacedBy(string levelPath)
        => Store.Provider<LevelTemplateProvider>()?.TemplatesPlacedBy(levelPath) ?? [];

    /// <summary>Loads on a later frame; none when nothing of that class is there.</summary>
    public static async Task<T?> LoadAsync<T>(string path)
        where T : class
    {
        var request = Store.LoadAsync<T>(path);
        await request;
        // A source that failed to build says why, such as a level file's JSON path; that is the error to show.
        if (request.Error is { } error)
            throw new NullResourcesLoadException(path + " could not be loaded: " + error.Message);
        return request.Asset;
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2201", Justification = "A missing asset to copy is reported as the null-reference error callers expect.")]
    public static T Create<T>(string path)
        where T : EngineObject
        => Create(Store.Load<T>(path) ?? throw new NullReferenceException($"Asset at path \"{path}\" not found"));

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2201", Justification = "A missing asset to copy is reported as the null-reference error callers expect.")]
    public static T Create<T>(T? obj)
        where T : EngineObject
        => obj is null
            ? throw new NullReferenceException("Asset is null, it cant be instantiated")
            : EngineObject.Instantiate(obj);

    /// <summary>
    /// A load error surfaces as NullResourcesLoadException from LoadAsync; a null result becomes
    /// ArgumentException here.
    /// </summary>
    public static async Task<T> CreateAsync<T>(string path)
        where T : EngineObject
    {
        var loaded = await LoadAsync<T>(path);
        return EngineObject.Instantiate(loaded ?? throw new ArgumentException($"Cannot instantiate: nothing of type {typeof(T).Name} at \"{path}\".", nameof(path)));
    }

    /// <summary>
    /// Goes through Load, so a missing path throws NullResourcesLoadException, not the
    /// NullReferenceException of Create by path.
    /// </summary>
    public static T CreateImmortal<T>(string path)
        where T : EngineObject
        => Immortal(Create(Load<T>(path)));

    public static T CreateImmortal<T>(T? obj)
        where T : EngineObject
        => Immortal(Create(obj));

    public static async Task<T> CreateImmortalAsync<T>(string path)
        where T : EngineObject
        => Immortal(await CreateAsync<T>(path));

    private static T Immortal<T>(T copy)
        where T : EngineObject
    {
        EngineObject.DontDestroyOnLoad(copy);
        return copy;
    }

    private static string NotFound(string path) => "File " + path + " not found.";
}

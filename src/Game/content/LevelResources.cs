using Engine.Resources;

/// <summary>Registers the game loop, the sceneries and the level files.</summary>
public static class LevelResources
{
    public const string GAME_LOOP = "Main/Game";
    public const string LOCATIONS = "Main/Locations";

    /// <summary>The content folder next to the program, which holds levels/.</summary>
    public static string DefaultContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public static void Register(ResourceStore store) => Register(store, DefaultContentRoot);

    /// <param name="store">The store to add the providers to.</param>
    /// <param name="contentRoot">The folder whose levels/ holds the level files.</param>
    public static void Register(ResourceStore store, string contentRoot)
    {
        ArgumentNullException.ThrowIfNull(store);
        var code = new CodeResourceProvider();
        code.Register(GAME_LOOP, GameLoopTemplate.Build);
        code.Register(LOCATIONS, LocationsTemplate.Build);
        store.AddProvider(code);
        store.AddProvider(new LevelTemplateProvider(contentRoot, store));
    }
}

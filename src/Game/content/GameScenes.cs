using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scenes;
using Engine.UI;

/// <summary>
/// The game's two scenes, "loader" (build index 0: the loader and its loading screen) and "game"
/// (the root object), with every resource the game loads.
/// </summary>
public static class GameScenes
{
    public const string LOADER = "loader";
    public const string GAME = Loader.GAME_SCENE;

    private const string CONTENT_FOLDER = "content";
    private const string BUNDLE_EXTENSION = ".bytes";

    // Above the game's window canvas, so the loading screen covers the game while it boots.
    private const int LOADER_SORTING_ORDER = 100;

    /// <summary>Registers the resources and both scenes with the running engine; load "loader" to start the game.</summary>
    public static void Register()
    {
        var store = EngineContext.Require().Resources;
        var code = new CodeResourceProvider();
        code.Register(G.CONFIGS_BUNDLE, ReadBundle);
        store.AddProvider(code);
        RegisterResources(store, LevelResources.DefaultContentRoot);
        SceneManager.Register(LOADER, 0, BuildLoader);
        SceneManager.Register(GAME, 1, BuildGame);
    }

    /// <summary>
    /// Registers every template, window and level the game loads by path and loads the translations; the levels
    /// and the translation tables come from <paramref name="contentRoot"/>.
    /// </summary>
    public static void RegisterResources(ResourceStore store, string contentRoot)
    {
        LocalizationResources.Load(Engine.Localization.LocalizationService.Current, contentRoot);
        var windows = new CodeResourceProvider();
        windows.Register(LoaderViewTemplate.PATH, LoaderViewTemplate.Build);
        store.AddProvider(windows);
        GameResources.Register(store);
        LevelResources.Register(store, contentRoot);
        CameraResources.Register(store);
        SoundResources.Register(store);
        HeroineResources.Register(store);
        ObstacleResources.Register(store);
        FinishResources.Register(store);
        TrackItemResources.Register(store);
        TrackComponentResources.Register(store);
        TurretResources.Register(store);
        InventoryResources.Register(store);
        LevelProgressResources.Register(store);
        ChargeResources.Register(store);
        AdsResources.Register(store);
        WindowResources.Register(store);
        AnalyticsResources.Register(store);
    }

    private static TextAsset ReadBundle()
    {
        var file = Path.Combine(AppContext.BaseDirectory, CONTENT_FOLDER, G.CONFIGS_BUNDLE + BUNDLE_EXTENSION);
        return new TextAsset(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));
    }

    private static void BuildLoader(Scene scene)
    {
        var canvas = new SceneObject("LoaderCanvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>().SortingOrder = LOADER_SORTING_ORDER;
        var view = EngineObject.Instantiate(Assets.Load<LoaderView>(LoaderViewTemplate.PATH), canvas.Transform);

        // The loader is a root of its own: finding it keeps it across scene changes, and the screen must still go with its scene.
        var holder = new SceneObject(nameof(Loader));
        holder.SetActive(false);
        holder.AddComponent<Loader>().Setup(view);
        holder.SetActive(true);
    }

    private static void BuildGame(Scene scene)
    {
        // A soft sun from high up, across the track, so both the front and the back views see a lit side.
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(60f, 160f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Vector4(1f, 0.96f, 0.9f, 1f);
        light.Intensity = 0.65f;
        // Thick enough that the ground melts into the sky's lower colour well before the horizon.
        RenderSettings.FogDensity = 0.018f;

        EngineObject.Instantiate(Assets.Load<SceneObject>(ABTestsTemplate.PATH)).Name = "ABTests";
        new SceneObject(nameof(AttributionAppOpen)).AddComponent<AttributionAppOpen>();

        var holder = new SceneObject(nameof(G));
        holder.SetActive(false);
        holder.AddComponent<G>().Setup(Assets.Load<LocationsSet>(LevelResources.LOCATIONS));
        holder.SetActive(true);
    }
}

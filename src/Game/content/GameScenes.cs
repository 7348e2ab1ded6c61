using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scenes;
using Engine.UI;

namespace Content;

/// <summary>
/// The game's two scenes, "loader" (build index 0: the loader and its loading screen) and "game"
/// (the root object), with every resource the game loads.
/// </summary>
public static class GameScenes
{
    public const string LOADER = "loader";
    public const string GAME = Loader.GAME_SCENE;

    // Above the game's window canvas, so the loading screen covers the game while it boots.
    private const int LOADER_SORTING_ORDER = 100;

    /// <summary>The content folder beside the program, which holds levels/, localization/ and the packed config bundle.</summary>
    public static string DefaultContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Registers the resources and both scenes with the running engine; load "loader" to start the game.</summary>
    public static void Register()
    {
        RegisterResources(EngineContext.Require().Resources, DefaultContentRoot);
        SceneManager.Register(LOADER, 0, BuildLoader);
        SceneManager.Register(GAME, 1, BuildGame);
    }

    /// <summary>
    /// Registers every path of the <see cref="ResourceCatalogue"/> and loads the translations; the levels and the
    /// translation tables come from <paramref name="contentRoot"/>, the config bundle from beside the program.
    /// </summary>
    public static void RegisterResources(ResourceStore store, string contentRoot)
    {
        LocalizationResources.Load(Engine.Localization.LocalizationService.Current, contentRoot);
        ResourceCatalogue.Register(store, contentRoot);
    }

    private static void BuildLoader(Scene scene)
    {
        var canvas = new SceneObject("LoaderCanvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>().SortingOrder = LOADER_SORTING_ORDER;
        var view = EngineObject.Instantiate(Assets.Load<LoaderView>(ResourceCatalogue.System.LOADER_VIEW), canvas.Transform);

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

        EngineObject.Instantiate(Assets.Load<SceneObject>(ResourceCatalogue.System.AB_TESTS)).Name = "ABTests";
        new SceneObject(nameof(AttributionAppOpen)).AddComponent<AttributionAppOpen>();

        var holder = new SceneObject(nameof(G));
        holder.SetActive(false);
        holder.AddComponent<G>().Setup(Assets.Load<LocationsSet>(ResourceCatalogue.System.LOCATIONS));
        holder.AddComponent<CheatsHotkeys>();
        holder.SetActive(true);
    }
}

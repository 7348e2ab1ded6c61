/*
 * Static entry point that forwards scene calls to the SceneRuntime of the current engine context.
 * It keeps no state and looks the context up on every call, so one must exist first. The LoadScene
 * overloads build the scene before they return, while the async loads and unloads only queue an
 * operation that the runtime advances at the end of a frame.
 */
using Engine.Hosting;

namespace Engine.Scenes;

/// <summary>Scene registration, loading and unloading for the running engine.</summary>
public static class SceneManager
{
    private static SceneRuntime Scenes => EngineContext.Require().Scenes;

    public static int SceneCount => Scenes.Count;

    /// <summary>Registers the code that builds a scene, by name and build index.</summary>
    public static void Register(string name, int buildIndex, Action<Scene> build) => Scenes.Register(name, buildIndex, build);

    public static SceneLoadOperation LoadSceneAsync(string name, bool additive = false) => Scenes.LoadAsync(name, additive);

    public static SceneLoadOperation LoadSceneAsync(int buildIndex, bool additive = false) => Scenes.LoadAsync(buildIndex, additive);

    public static Scene LoadScene(string name, bool additive = false) => Scenes.Load(name, additive);

    public static Scene LoadScene(int buildIndex, bool additive = false) => Scenes.Load(buildIndex, additive);

    public static SceneUnloadOperation UnloadSceneAsync(int buildIndex) => Scenes.UnloadAsync(buildIndex);

    public static SceneUnloadOperation UnloadSceneAsync(string name) => Scenes.UnloadAsync(name);

    public static SceneUnloadOperation UnloadSceneAsync(Scene scene) => Scenes.Unload(scene);

    /// <summary>
    /// Throws when no scene is active, so callers get a non-null scene; GetSceneByName returns null
    /// instead.
    /// </summary>
    public static Scene GetActiveScene() => Scenes.Active ?? throw new InvalidOperationException("No scene is loaded.");

    public static void SetActiveScene(Scene scene) => Scenes.SetActive(scene);

    public static Scene GetSceneAt(int index) => Scenes.GetAt(index);

    public static Scene? GetSceneByName(string name) => Scenes.FindLoaded(name);
}

/*
 * Exercises scene loading, unloading and object search through the static SceneManager and
 * EngineObject. Each test opens a TestWorld, which starts with one scene of its own and has a
 * second, "game", registered by RegisterGame but not yet loaded. Asynchronous loads, unloads and
 * destruction take effect as the test steps the world, so the assertions on either side of a Step
 * pin down when a change becomes visible. Marker is an empty component that gives the searches
 * something to find.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Testing;

namespace Engine.Tests.Scenes;

public sealed class SceneTests
{
    /// <summary>
    /// The 1 is the index that tests use to load or unload this scene by number. The builder
    /// creates its root without naming a scene, so the root's place in "game" depends on the
    /// manager directing new objects there during the build.
    /// </summary>
    private static void RegisterGame(EngineContext context)
        => SceneManager.Register("game", 1, static scene => new SceneObject("root of " + scene.Name).AddComponent<Marker>());

    [Fact]
    public void Additive_load_holds_at_0_9_until_activation_is_allowed()
    {
        using var world = new TestWorld(registerScenes: RegisterGame);
        var loading = SceneManager.LoadSceneAsync("game", additive: true);
        loading.AllowSceneActivation = false;
        var completed = 0;
        loading.Completed += _ => completed++;

        Assert.Equal(0f, loading.Progress);
        // Five steps are more than the load needs: after activation is allowed, one step finishes
        // it. Progress stuck at 0.9 therefore shows the hold, not a slow load.
        world.Step(5);
        Assert.Equal(0.9f, loading.Progress);
        Assert.False(loading.IsDone);
        Assert.Equal(1, SceneManager.SceneCount);

        loading.AllowSceneActivation = true;
        world.Step();

        Assert.True(loading.IsDone);
        Assert.Equal(1f, loading.Progress);
        Assert.Equal(1, completed);
        Assert.Equal(2, SceneManager.SceneCount);
        // An additive load leaves the active scene alone; only SetActiveScene or the loss of the
        // active scene changes it in these tests.
        Assert.Same(world.Scene, SceneManager.GetActiveScene());
        var game = loading.Scene!;
        Assert.Equal("root of game", Assert.Single(game.RootObjects).Name);
        Assert.True(EngineObject.FindObjectOfType<Marker>()!.IsActiveAndEnabled);
    }

    [Fact]
    public void Unloading_destroys_the_scene_but_not_what_was_kept_across_scenes()
    {
        using var world = new TestWorld(registerScenes: RegisterGame);
        var game = SceneManager.LoadScene("game", additive: true);
        SceneManager.SetActiveScene(game);
        var kept = new SceneObject("kept");
        EngineObject.DontDestroyOnLoad(kept);
        // Created after "game" became active, so it belongs to that scene and must go with it,
        // while "kept" was made in the same scene but moved out.
        var lost = new SceneObject("lost");
        Assert.Same(game, lost.Scene);

        var unload = SceneManager.UnloadSceneAsync(1);
        // The unload is only requested here; objects stay alive until the next step.
        Assert.True(lost.IsAlive());
        world.Step();

        Assert.True(unload.IsDone);
        Assert.False(lost.IsAlive());
        Assert.False(EngineObject.FindObjectOfType<Marker>().IsAlive());
        Assert.True(kept.IsAlive());
        // The unloaded scene was the active one, so the world's own scene has to take over.
        Assert.Same(world.Scene, SceneManager.GetActiveScene());
        Assert.Equal(1, SceneManager.SceneCount);
    }

    [Fact]
    public void A_single_load_replaces_the_loaded_scenes()
    {
        using var world = new TestWorld(registerScenes: RegisterGame);
        var old = new SceneObject("old");
        var loading = SceneManager.LoadSceneAsync(1);
        world.Step(2);

        Assert.True(loading.IsDone);
        Assert.False(old.IsAlive());
        Assert.Equal("game", SceneManager.GetActiveScene().Name);
        Assert.Equal(1, SceneManager.SceneCount);
    }

    [Fact]
    public void Objects_created_while_a_scene_builds_belong_to_it_and_find_searches_in_load_order()
    {
        using var world = new TestWorld(registerScenes: RegisterGame);
        new SceneObject("first").AddComponent<Marker>();
        var game = SceneManager.LoadScene("game", additive: true);

        var markers = EngineObject.FindObjectsOfType<Marker>();

        Assert.Equal(2, markers.Count);
        Assert.Same(world.Scene, markers[0].SceneObject.Scene);
        Assert.Same(game, markers[1].SceneObject.Scene);
    }

    [Fact]
    public void A_search_into_a_reused_list_finds_the_loaded_scenes_in_order_then_what_outlives_them()
    {
        using var world = new TestWorld(registerScenes: RegisterGame);
        var kept = new SceneObject("kept").AddComponent<Marker>();
        EngineObject.DontDestroyOnLoad(kept);
        var first = new SceneObject("first").AddComponent<Marker>();
        SceneManager.LoadScene("game", additive: true);
        // Filled with three stale entries on purpose: a search that appended would return 6
        // results, and one that left old entries in place would not have "first" at index 0.
        var results = new List<Marker> { kept, kept, kept };

        EngineObject.FindObjectsOfType(results);

        Assert.Equal(3, results.Count);
        Assert.Same(first, results[0]);
        Assert.Equal("game", results[1].SceneObject.Scene!.Name);
        // "kept" was created before the others, yet comes last, because objects outside the loaded
        // scenes are searched after them.
        Assert.Same(kept, results[2]);
        Assert.Same(first, EngineObject.FindObjectOfType<Marker>());
        EngineObject.Destroy(first.SceneObject);
        world.Step();
        // With "first" gone, the single search moves on to the marker in "game", not to "kept", so
        // it follows the same order as the list search.
        Assert.Same(results[1], EngineObject.FindObjectOfType<Marker>());
    }

    [Fact]
    public void Unknown_scenes_and_duplicate_registrations_are_errors()
    {
        using var world = new TestWorld(registerScenes: RegisterGame);

        Assert.Throws<ArgumentException>(() => SceneManager.LoadSceneAsync("nowhere"));
        Assert.Throws<ArgumentException>(() => SceneManager.LoadSceneAsync(7));
        Assert.Throws<InvalidOperationException>(() => SceneManager.Register("game", 5, _ => { }));
        // Index 1 is registered but not loaded, which is enough to make unloading it an error.
        Assert.Throws<ArgumentException>(() => SceneManager.UnloadSceneAsync(1));
    }

    private sealed class Marker : Behaviour;
}

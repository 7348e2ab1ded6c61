/*
 * Checks the game's static Assets helpers, which load templates and create live copies of them, at
 * once or over frames. Each test builds a world whose code provider offers one object template and
 * one text asset, and disposes it at the end. Missing paths matter as much as found ones, because
 * the exception type and its message differ between the helpers.
 */
using Engine.Core;
using Engine.Resources;
using Engine.Scenes;
using Engine.Testing;

namespace Game.Tests.Assets;

public sealed class AssetsTests
{
    private const string WallPath = "Track/BrickWall";

    /// <summary>
    /// The caller owns the returned world and must dispose it. The provider is added before any
    /// load, and both paths are backed by factories instead of files.
    /// </summary>
    private static TestWorld WorldWithWall()
    {
        var world = new TestWorld();
        var code = new CodeResourceProvider();
        code.Register(WallPath, static () =>
        {
            var template = SceneObject.CreateTemplate("BrickWall");
            template.AddComponent<Marker>();
            return template;
        });
        code.Register("Data/Text", static () => new TextAsset("text", [1, 2, 3]));
        world.Context.Resources.AddProvider(code);
        return world;
    }

    [Fact]
    public void Load_and_create_give_the_asset_and_live_copies()
    {
        using var world = WorldWithWall();

        var template = global::Assets.Load<SceneObject>(WallPath);
        var copy = global::Assets.Create<SceneObject>(WallPath);
        var second = global::Assets.Create(template);

        Assert.True(template.IsTemplate);
        Assert.False(copy.IsTemplate);
        Assert.NotSame(copy, second);
        Assert.Same(world.Scene, copy.Scene);
        Assert.True(copy.GetComponent<Marker>()!.IsActiveAndEnabled);
        // The argument is a folder: Track/BrickWall lies under "Track", while Data/Text does not.
        Assert.Single(global::Assets.LoadAll<SceneObject>("Track"));
    }

    [Fact]
    public void Missing_resources_raise_the_errors_callers_expect()
    {
        using var world = WorldWithWall();

        var load = Assert.Throws<NullResourcesLoadException>(() => global::Assets.Load<SceneObject>("Track/Nothing"));
        // An asset that exists with another type counts as not found and gives the same message as
        // a missing path.
        var wrongType = Assert.Throws<NullResourcesLoadException>(() => global::Assets.Load<SceneObject>("Data/Text"));
        var all = Assert.Throws<NullResourcesLoadException>(() => global::Assets.LoadAll<SceneObject>("Levels"));
        // Create throws a NullReferenceException where Load and CreateImmortal throw a
        // NullResourcesLoadException, so a caller that catches one type does not catch the other.
        var create = Assert.Throws<NullReferenceException>(() => global::Assets.Create<SceneObject>("Track/Nothing"));
        // The cast picks the overload that takes an object; a bare null would also fit the one
        // that takes a path.
        var none = Assert.Throws<NullReferenceException>(() => global::Assets.Create<SceneObject>((SceneObject?)null));
        var immortal = Assert.Throws<NullResourcesLoadException>(() => global::Assets.CreateImmortal<SceneObject>("Track/Nothing"));

        Assert.Equal("File Track/Nothing not found.", load.Message);
        Assert.Equal("File Data/Text not found.", wrongType.Message);
        Assert.Equal("File Levels not found.", all.Message);
        Assert.Equal("Asset at path \"Track/Nothing\" not found", create.Message);
        Assert.Equal("Asset is null, it cant be instantiated", none.Message);
        Assert.Equal("File Track/Nothing not found.", immortal.Message);
        // With an inner exception the message has another wording, and the path comes last.
        Assert.Equal("The file on this path does not exist in the resources Levels/Level3", new NullResourcesLoadException("Levels/Level3", new IOException()).Message);
    }

    [Fact]
    public async Task Asynchronous_loads_finish_on_a_later_frame_and_give_none_for_what_is_missing()
    {
        using var world = WorldWithWall();
        // The requests are made on the world's main thread and cannot finish until it steps, so
        // nothing may wait on them before StepUntil has run.
        var found = world.OnMainThread(() => global::Assets.LoadAsync<SceneObject>(WallPath));
        var missing = world.OnMainThread(() => global::Assets.LoadAsync<SceneObject>("Track/Nothing"));
        var created = world.OnMainThread(() => global::Assets.CreateImmortalAsync<SceneObject>(WallPath));

        Assert.False(found.IsCompleted);
        world.StepUntil(() => found.IsCompleted && missing.IsCompleted && created.IsCompleted, 10);

        // Every task is complete here, so awaiting them goes on at once on this thread.
        var template = await found;
        var immortal = await created;
        Assert.True(template!.IsTemplate);
        Assert.Null(await missing);
        Assert.Equal("DontDestroyOnLoad", immortal.Scene!.Name);
        Assert.False(immortal.IsTemplate);

        // A missing path is no error for LoadAsync, which gives null, but it faults the task of
        // CreateAsync, since there is nothing to copy.
        var createMissing = world.OnMainThread(() => global::Assets.CreateAsync<SceneObject>("Track/Nothing"));
        world.StepUntil(() => createMissing.IsCompleted, 10);
        Assert.True(createMissing.IsFaulted);
        // The scene that holds immortal objects is not counted, so one scene remains.
        Assert.Equal(1, SceneManager.SceneCount);
    }

    /// <summary>
    /// An empty component that shows whether a copy carries its template's components and has them
    /// enabled.
    /// </summary>
    private sealed class Marker : Behaviour;
}

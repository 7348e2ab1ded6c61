using Content;
using Content.Templates;
using Engine.Testing;
using Game.Tests.Content;
using Game.Tests.Data;
using Game.Tests.Windows;

namespace Game.Tests.Loop;

/// <summary>
/// A test world with the real "Main/Game" loop, cameras, sounds and track templates, the level rules of
/// <see cref="LevelsConfig.Standard"/> and the player's progress at a given number of completed levels. Every level
/// is a plain runway unless the game's own level files are asked for. The root holds the content's configs, which the
/// win window's level-reward bar reads.
/// </summary>
internal sealed class LoopFixture : IDisposable
{
    private readonly global::Configs _configs = ContentConfigs.Load();

    public LoopFixture(uint completed = 3, bool contentLevels = false)
    {
        World = new TestWorld();
        var resources = World.Context.Resources;
        if (!contentLevels)
            resources.AddProvider(new PlainLevelProvider(resources));
        GameScenes.RegisterResources(resources, Path.Combine(RecordFixtures.RepoRoot(), "content"));
        LevelsConfig.Load(LevelsConfig.Standard());
        Save.Progress.Load(LevelsConfig.Saved(completed, 0));
        var root = World.Create<G>(nameof(G));
        root.Setup(Locations);
        root.Setup(_configs);
        Await(global::CameraManager.Init);
        Await(Sound.Init);
        Loop = global::Assets.CreateImmortal<GameLoop>(ResourceCatalogue.System.GAME_LOOP);
        Loop.Init();
        Windows = GameWiring.CreateWindows(resources);
        root.Setup(Locations, Windows, Loop);
        Loop.OnComplete += (result, description) => Results.Add((result, description));
    }

    public TestWorld World { get; }

    public GameLoop Loop { get; }

    public WindowsController Windows { get; }

    public LocationsSet Locations { get; } = LocationsTemplate.Build();

    public Session Session => Loop.Session;

    public Level Level => Session.Level!;

    public List<(EnumLevelResult Result, string? Description)> Results { get; } = [];

    /// <summary>Runs an awaitable step of the game on the main thread until it ends, and returns it.</summary>
    public Task Await(Func<Task> start)
    {
        var task = World.OnMainThread(start);
        World.StepUntil(() => task.IsCompleted, 1000);
        return task;
    }

    public Level LoadLevel()
    {
        Await(() => Session.LoadLevel(-1)).GetAwaiter().GetResult();
        return Level;
    }

    public void Dispose()
    {
        World.Dispose();
        _configs.Dispose();
    }
}

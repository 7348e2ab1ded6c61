using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Content;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Game.Autoplay;

namespace Benchmarks;

/// <summary>
/// How a level's cost grows with its size: a content level's track laid down 1, 2 and 4 times over, read from its
/// file, built into the running game, and played headless by the bot for a fixed number of frames from the start.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 20, invocationCount: 1)]
public class LevelScalingBenchmark
{
    private const uint LEVEL = 14;
    private const string LEVEL_PATH = "Levels/Level14";

    // Ten seconds of running: she stays on the first copy of the track at every size.
    private const int PLAY_FRAMES = 600;
    private const int MAX_SETUP_FRAMES = 60 * 120;
    private const int VIDEOS = 1;
    private const int SEED = 7;

    // Metres run before the timed frames start, so that every iteration starts in steady running.
    private const float RUN_IN = 2f;

    // Half of what she runs in the timed frames at her speed, leaving room for walls that throw her back.
    private const float MIN_RUN = 40f;

    private HeadlessHost _host = null!;
    private string _dataFolder = null!;
    private string _contentRoot = null!;

    [Params(1, 2, 4)]
    public int Repeats { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dataFolder = Path.Combine(Path.GetTempPath(), "runway-rush-bench", Guid.NewGuid().ToString("N"));
        _contentRoot = Path.Combine(_dataFolder, "content");
        var levels = Directory.CreateDirectory(Path.Combine(_contentRoot, "levels")).FullName;
        var original = File.ReadAllText(Path.Combine(GameScenes.DefaultContentRoot, "levels", "Level14.json"));
        File.WriteAllText(Path.Combine(levels, "Level14.json"), RepeatedLevel.Make(original, Repeats));

        _host = new HeadlessHost(new EngineOptions { DataFolder = _dataFolder, LogToConsole = false });
        // Asked before the game's own levels, so the long level stands in for the real one.
        _host.Context.Resources.AddProvider(new LevelTemplateProvider(_contentRoot, _host.Context.Resources));
        SequenceBuilder.Random = new Random(SEED);
        AdsSettings.Seed = SEED;
        AdsSettings.Mode = AdFillMode.Never;
        RunSettings.FirstLevel = LEVEL;
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.LOADER);
        AutoplayDirector.Create(_host.Input, VIDEOS, null);
        RunUntil(static () => Singleton<G>.Instance is { IsBooted: true }, "The game did not boot.");
        var level = G.Instance.Game.Session.Level!.SceneObject;
        Console.WriteLine($"// Level {LEVEL} x{Repeats}: {level.GetComponentsInChildren<Component>(true).Length} components, "
            + $"{level.GetComponentsInChildren<Engine.Rendering.Renderer>(true).Length} renderers");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_dataFolder, true);
    }

    /// <summary>The level file read into a template (the game reads each level once and keeps it).</summary>
    [Benchmark]
    public SceneObject ReadLevel()
    {
        new LevelTemplateProvider(_contentRoot, _host.Context.Resources).TryLoad(LEVEL_PATH, out var template);
        return (SceneObject)template;
    }

    [IterationSetup(Target = nameof(BuildLevel))]
    public void ClearLevel()
    {
        G.Instance.Game.Session.TryClear();
        _host.RunFrame();
    }

    /// <summary>The level built into the scene from its kept template, as after a result window: instantiated and initialised, its menu shown.</summary>
    [Benchmark]
    public void BuildLevel() => Rebuild();

    [IterationSetup(Target = nameof(PlayLevel))]
    public void StartRunning()
    {
        Rebuild();
        var level = G.Instance.Game.Session.Level!;
        RunUntil(() => level.Character is { } heroine && heroine.Transform.Position.X > Start(level) + RUN_IN, "The bot did not start running.");
    }

    [Benchmark(OperationsPerInvoke = PLAY_FRAMES)]
    public void PlayLevel() => _host.RunFrames(PLAY_FRAMES);

    // Frames in which she stood still would time nothing of a run.
    [IterationCleanup(Target = nameof(PlayLevel))]
    public void CheckShePlayed()
    {
        var level = G.Instance.Game.Session.Level!;
        if (level.Character is not { } heroine || heroine.Transform.Position.X < Start(level) + RUN_IN + MIN_RUN)
            throw new InvalidOperationException("She did not run through the timed frames.");
    }

    private static float Start(global::Level level) => level.Transform.Position.X + 1f;

    // Started on the engine's main-thread context, as the game starts it, so that it goes on inside the frames.
    private void Rebuild()
    {
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_host.Context.MainThread);
        Task build;
        try
        {
            build = G.Instance.Game.CreateLevel(false);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
        RunUntil(() => build.IsCompleted, "The level was not built.");
        build.GetAwaiter().GetResult();
    }

    private void RunUntil(Func<bool> done, string failure)
    {
        var clock = Stopwatch.StartNew();
        for (var frame = 0; !done(); frame++)
        {
            if (frame == MAX_SETUP_FRAMES)
                throw new InvalidOperationException(failure + $" ({clock.Elapsed.TotalSeconds:F1} s)");
            _host.RunFrame();
        }
    }
}

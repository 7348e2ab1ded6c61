using Engine.Core;
using Engine.Hosting;
using Engine.InputSystem;
using Engine.Platform;
using Engine.Scenes;

namespace Engine.Testing;

/// <summary>
/// A headless engine for one test: its own data folder, a loaded scene named "test", scripted
/// input, a fixed frame time and the log kept in memory.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public const string SceneName = "test";

    /// <summary>Far from the game's own build indices, so tests can register those.</summary>
    public const int SceneBuildIndex = 1000;

    private readonly bool _ownsDataFolder;
    private bool _disposed;

    /// <param name="frameTime">Seconds per frame.</param>
    /// <param name="dataFolder">Reuse a data folder (to restart on the same files); a new temporary one otherwise.</param>
    /// <param name="registerScenes">Registers more scenes before the test scene loads.</param>
    /// <param name="screenWidth">The headless screen's width in pixels.</param>
    /// <param name="screenHeight">The headless screen's height in pixels.</param>
    public TestWorld(
        double frameTime = HeadlessHost.DefaultFrameTime,
        string? dataFolder = null,
        Action<EngineContext>? registerScenes = null,
        int screenWidth = HeadlessBackend.DefaultWidth,
        int screenHeight = HeadlessBackend.DefaultHeight)
    {
        _ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "runway-rush-tests", Guid.NewGuid().ToString("N"));
        EngineLog.AddSink(Log);
        try
        {
            Host = new HeadlessHost(new EngineOptions { DataFolder = DataFolder, LogToConsole = false }, frameTime, screenWidth, screenHeight);
            Context.Scenes.Register(SceneName, SceneBuildIndex, static _ => { });
            registerScenes?.Invoke(Context);
            Scene = Context.Scenes.Load(SceneName, false);
        }
        catch
        {
            EngineLog.RemoveSink(Log);
            throw;
        }
    }

    public HeadlessHost Host { get; }

    public EngineContext Context => Host.Context;

    public ScriptedInput Input => Host.Input;

    public string DataFolder { get; }

    public Scene Scene { get; }

    public MemoryLogSink Log { get; } = new();

    public IReadOnlyList<string> Errors => Log.Errors;

    public int FrameCount => Context.FrameCount;

    public SceneObject Create(string name, Transform? parent = null) => new(name, parent);

    public T Create<T>(string name, Transform? parent = null) where T : Component, new() => Create(name, parent).AddComponent<T>();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Host.RunFrame();
    }

    public void StepSeconds(double seconds) => Host.RunSeconds(seconds);

    /// <summary>
    /// Runs <paramref name="start"/> with the engine's main-thread context current, as code inside a
    /// frame runs: what it awaits resumes in later frames, not on the test's own context.
    /// </summary>
    public T OnMainThread<T>(Func<T> start)
    {
        ArgumentNullException.ThrowIfNull(start);
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context.MainThread);
        try
        {
            return start();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    /// <summary>Steps until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var frames = 0; frames < maxFrames; frames++)
        {
            if (condition())
                return frames;
            Host.RunFrame();
        }
        throw new TimeoutException($"The condition did not hold within {maxFrames} frames.");
    }

    /// <summary>Ends this run (quit hooks, prefs saved) and starts a new engine on the same data folder.</summary>
    public TestWorld Restart(Action<EngineContext>? registerScenes = null)
    {
        var folder = DataFolder;
        Shutdown();
        return new TestWorld(Host.FrameTime, folder, registerScenes) { DeletesFolderOnDispose = _ownsDataFolder || DeletesFolderOnDispose };
    }

    private bool DeletesFolderOnDispose { get; init; }

    public void Dispose()
    {
        Shutdown();
        if ((_ownsDataFolder || DeletesFolderOnDispose) && Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, true);
    }

    private void Shutdown()
    {
        if (_disposed)
            return;
        _disposed = true;
        Host.Dispose();
        EngineLog.RemoveSink(Log);
    }
}

using BenchmarkDotNet.Attributes;
using Content;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Game.Autoplay;

namespace Benchmarks;

/// <summary>
/// One headless frame of steady play: the real game booted from its loader, the bot running the heroine down a
/// content level through its items and walls. Between iterations it plays on, through menus and loads if it has to,
/// to a level with enough track left ahead of her for a whole iteration.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 12, invocationCount: FRAMES_PER_ITERATION)]
public class SteadyPlayBenchmark
{
    private const int FRAMES_PER_ITERATION = 64;
    private const int VIDEOS = 1;
    private const int MAX_SETUP_FRAMES = 60 * 600;
    private const int SEED = 7;

    // Metres she must have left to run: an iteration's frames at her speed, with room for the finish.
    private const float TRACK_LEFT = 40f;

    private HeadlessHost _host = null!;
    private string _dataFolder = null!;
    private global::Level? _launched;

    [GlobalSetup]
    public void Setup()
    {
        _dataFolder = Path.Combine(Path.GetTempPath(), "runway-rush-bench", Guid.NewGuid().ToString("N"));
        _host = new HeadlessHost(new EngineOptions { DataFolder = _dataFolder, LogToConsole = false });
        SequenceBuilder.Random = new Random(SEED);
        AdsSettings.Seed = SEED;
        AdsSettings.Mode = AdFillMode.Never;
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.LOADER);
        AutoplayDirector.Create(_host.Input, VIDEOS, null);
        for (var frame = 0; !(Singleton<G>.Instance is { IsBooted: true }); frame++)
        {
            if (frame == MAX_SETUP_FRAMES)
                throw new InvalidOperationException("The game did not boot.");
            _host.RunFrame();
        }
        G.Instance.Game.OnLaunch += () => _launched = G.Instance.Game.Session.Level;
    }

    [IterationSetup]
    public void PlayToTrackAhead()
    {
        for (var frame = 0; !HasTrackAhead(); frame++)
        {
            if (frame == MAX_SETUP_FRAMES)
                throw new InvalidOperationException("No level with track ahead came up.");
            _host.RunFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_dataFolder, true);
    }

    [Benchmark]
    public void Frame() => _host.RunFrame();

    private bool HasTrackAhead()
    {
        if (_launched is not { } level || !level.IsAlive() || level.GameOver || level.Character is not { } heroine)
            return false;
        var end = (Component?)level.GetComponentInChildren<DanceFinish>() ?? level.GetComponentInChildren<Game.DollTarget>();
        return end is not null && end.Transform.Position.X - heroine.Transform.Position.X > TRACK_LEFT;
    }
}

using System.Diagnostics;
using Engine.Core;
using Engine.InputSystem;
using Engine.Platform;

namespace Game.Autoplay;

/// <summary>
/// Watches a whole run from the end of the boot: times every frame, lets the bot play when asked, quits after
/// a number of ended levels, and puts it all into a <see cref="RunReport"/>.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "The recorder is disposed with the object, in OnDestroy.")]
public sealed class AutoplayDirector : Behaviour
{
    private const int FRAME_CAPACITY = 1 << 16;

    private readonly Stopwatch _clock = new();
    private readonly FrameTimes _frameTimes = new(FRAME_CAPACITY);
    private long _allocatedAtBoot;
    private CollectionCounts _collectionsAtBoot;
    private double _bootMs;
    private PlayRecorder? _recorder;
    private ErrorLines? _errors;
    private ScriptedInput? _input;
    private int _videos;
    private int? _levelsToPlay;
    private BotMode _bot;
    private bool _quitWhenBooted;
    private global::Level? _endedLevel;

    /// <summary>Whether the boot has finished and the run is being watched.</summary>
    public bool Watching => _recorder is not null;

    public PlayRecorder Recorder => _recorder ?? throw new InvalidOperationException("The run is watched from the end of the boot.");

    /// <summary>Sets the director up on an object that outlives scene loads; call before the game boots.</summary>
    /// <param name="input">Where the bot plays through, or none to leave the game to the player.</param>
    /// <param name="videos">How many rewarded videos the bot watches; it declines the others.</param>
    /// <param name="levels">Quit once this many levels have ended and their results are saved; none runs on.</param>
    /// <param name="bot">How the bot runs the levels.</param>
    /// <param name="quitWhenBooted">Quit as soon as the boot has finished, to see what the boot alone took.</param>
    public static AutoplayDirector Create(ScriptedInput? input, int videos, int? levels, BotMode bot = BotMode.Careful, bool quitWhenBooted = false)
    {
        var holder = new SceneObject(nameof(AutoplayDirector));
        DontDestroyOnLoad(holder);
        var director = holder.AddComponent<AutoplayDirector>();
        director._input = input;
        director._videos = videos;
        director._levelsToPlay = levels;
        director._bot = bot;
        director._quitWhenBooted = quitWhenBooted;
        // From now on, so that a boot that fails has its cause in the report.
        director._errors = new ErrorLines();
        return director;
    }

    public RunReport BuildReport()
    {
        // The first frame after the boot is left out of the times: it still carries the boot's last work.
        var times = _frameTimes.Summarize(1);
        var frames = _frameTimes.Count;
        _recorder?.Close();
        return new RunReport
        {
            BootMs = _bootMs,
            BootSteps = [.. BootSteps.Steps],
            Frames = frames,
            FramesPerSecond = times.FramesPerSecond,
            FrameMsAvg = times.AvgMs,
            FrameMsP99 = times.P99Ms,
            FrameMsMax = times.MaxMs,
            FramesOver33Ms = times.SlowFrames,
            CollectionCounts = Watching ? CollectionCounts.Now().Since(_collectionsAtBoot) : default,
            AllocBytesPerFrame = frames == 0 ? 0 : (double)(GC.GetAllocatedBytesForCurrentThread() - _allocatedAtBoot) / frames,
            Coins = Coins(),
            CoinsAtStart = _recorder?.CoinsAtStart ?? 0,
            Errors = _errors?.Lines ?? [],
            Levels = _recorder?.Levels ?? [],
        };
    }

    protected override void Update()
    {
        if (_recorder is null)
        {
            if (Singleton<G>.Instance is { IsBooted: true } game)
                Start(game);
            return;
        }
        Measure();
        Recorder.Update();
        if (_levelsToPlay is { } levels && LevelsDone(levels))
            Application.Quit();
    }

    protected override void OnDestroy()
    {
        _recorder?.Dispose();
        _errors?.Dispose();
    }

    private void Start(G game)
    {
        _bootMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        if (_quitWhenBooted)
            Application.Quit();
        _recorder = new PlayRecorder(game.Game, Coins);
        game.Game.OnComplete += (_, _) => _endedLevel = game.Game.Session.Level;
        if (_input is not null)
            SceneObject.AddComponent<GameAutoplay>().Play(_input, _videos, _bot);
        _allocatedAtBoot = GC.GetAllocatedBytesForCurrentThread();
        _collectionsAtBoot = CollectionCounts.Now();
        _clock.Start();
    }

    private void Measure()
    {
        _frameTimes.Add(_clock.Elapsed.TotalMilliseconds);
        _clock.Restart();
    }

    // The last level has ended and the next one stands built: its result window has saved what it paid.
    private bool LevelsDone(int levels)
        => Recorder.Ended >= levels && _endedLevel is not null && G.Instance.Game.Session.Level is { } next && next != _endedLevel;

    private static int Coins() => (int)Math.Min(Save.Inventory.GetConsumableItemAmount(game.EnumConsumable.COIN), int.MaxValue);
}

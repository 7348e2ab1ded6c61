/*
 * Runs one engine from construction to disposal. The constructor builds the log, preferences,
 * clock and the services that share that clock, then publishes itself as Current, which facades
 * such as Screen and Input reach through Require. A host such as HeadlessHost then calls RunFrame
 * for each frame, which takes input, hooks, routines, timers and registered systems through a
 * fixed order, with the fixed steps nested ahead of Update. Dispose runs the quit hooks, tears the
 * scenes down and clears Current, and only then can another engine be constructed.
 */
using Engine.Core;
using Engine.InputSystem;
using Engine.Platform;
using Engine.Resources;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// One running engine: its clock, objects, scenes, resources, input and platform state, and the
/// frame loop over them. The game's static facades (Time, Input, SceneManager, Prefs…) read the current one.
/// </summary>
public sealed class EngineContext : IDisposable
{
    private readonly IPlatformBackend _backend;
    private readonly ILogSink? _consoleSink;
    private readonly FileLogSink _fileSink;
    private readonly MainThreadContext _mainThread;
    private bool _disposed;

    public EngineContext(EngineOptions options, IPlatformBackend backend)
    {
        ArgumentNullException.ThrowIfNull(options);
        // The argument and single-engine checks come before any sink is added to the log, so a
        // refused construction leaves nothing registered.
        if (Current is not null)
            throw new InvalidOperationException("Another engine is already running in this process.");
        _backend = backend ?? throw new ArgumentNullException(nameof(backend));
        Options = options;
        DataFolder = Platform.DataFolder.Resolve(options.DataFolder, options.ApplicationId);
        if (options.LogToConsole)
        {
            _consoleSink = new ConsoleLogSink();
            EngineLog.AddSink(_consoleSink);
        }
        _fileSink = new FileLogSink(Path.Combine(DataFolder, "engine.log"));
        // The sinks go in before the remaining services are built, so whatever those log during
        // construction reaches the file too.
        EngineLog.AddSink(_fileSink);

        DeviceId = DeviceIdentity.Get(DataFolder, options.ApplicationId);
        Prefs = new PreferenceStore(Path.Combine(DataFolder, "prefs.json"));
        Clock = new Clock();
        Routines = new RoutineScheduler(Clock);
        FrameWaiters = new FrameWaiters(Clock);
        Timers = new Timers(Clock);
        // Passed as a delegate because the frame number changes: the store gets the count at the
        // moment it asks, not the one at construction.
        Resources = new ResourceStore(() => Clock.FrameCount);
        Input = new InputState(backend.Input);
        // The constructing thread is recorded as the engine's main thread, so construct the engine
        // on the thread that will run its frames.
        _mainThread = new MainThreadContext(Environment.CurrentManagedThreadId);

        Application.PauseChanged += paused => Broadcast(HookKind.ApplicationPause, paused);
        Application.FocusChanged += focused => Broadcast(HookKind.ApplicationFocus, focused);
        Application.Quitting += () =>
        {
            // Quit hooks run before the save, so preferences they change are still written to
            // disk.
            Broadcast(HookKind.ApplicationQuit, false);
            Prefs.Save();
        };

        // Published last, so the facades cannot reach a half-built engine and a constructor that
        // throws leaves Current null.
        Current = this;
    }

    /// <summary>The engine the static facades talk to.</summary>
    public static EngineContext? Current { get; private set; }

    public EngineOptions Options { get; }

    public string DataFolder { get; }

    public string DeviceId { get; }

    public PreferenceStore Prefs { get; }

    public ApplicationEvents Application { get; } = new();

    public ResourceStore Resources { get; }

    public FrameSystems Systems { get; } = new();

    public UrlOpener UrlOpener { get; } = new();

    public int ScreenWidth => _backend.ScreenWidth;

    public int ScreenHeight => _backend.ScreenHeight;

    public UI.IFontMetrics FontMetrics => _backend.FontMetrics;

    public int FrameCount => Clock.FrameCount;

    /// <summary>The synchronization context that resumes awaited work on this engine's main thread.</summary>
    public SynchronizationContext MainThread => _mainThread;

    internal Clock Clock { get; }

    internal BehaviourRegistry Behaviours { get; } = new();

    internal Destruction Destruction { get; } = new();

    internal RoutineScheduler Routines { get; }

    internal FrameWaiters FrameWaiters { get; }

    internal Timers Timers { get; }

    internal SceneRuntime Scenes { get; } = new();

    internal InputState Input { get; }

    public static EngineContext Require() => Current ?? throw new InvalidOperationException("No engine is running.");

    /// <summary>Runs one frame that lasted <paramref name="unscaledDelta"/> seconds.</summary>
    public void RunFrame(double unscaledDelta)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var outerContext = SynchronizationContext.Current;
        // With this context installed, an await in game code posts its continuation to the
        // engine's main thread, where the Pump call below picks it up.
        SynchronizationContext.SetSynchronizationContext(_mainThread);
        try
        {
            // The clock moves first so that everything after it in the frame works with the new
            // time and frame number.
            Clock.BeginFrame(unscaledDelta);
            _backend.PollEvents(Application);
            Input.Poll();
            Systems.Run(FramePhase.PointerEvents);
            Behaviours.RunStarts();
            RunFixedSteps();
            Behaviours[HookKind.Update].Invoke();
            Routines.Run(WaitPhase.Frame);
            Timers.Run();
            FrameWaiters.Run();
            // Continuations run after routines, timers and frame waiters but before tweens and
            // LateUpdate, so what they change is still seen by this frame's camera, layout and
            // drawing.
            _mainThread.Pump();
            Systems.Run(FramePhase.Tweens);
            Systems.Run(FramePhase.Animators);
            Behaviours[HookKind.LateUpdate].Invoke();
            // Each phase from here to Drawing builds on the one before: the camera follows what
            // LateUpdate moved, and visibility needs the final camera and layout. Reordering them
            // would draw stale state.
            Systems.Run(FramePhase.CameraBrain);
            Systems.Run(FramePhase.UILayout);
            Systems.Run(FramePhase.Visibility);
            Systems.Run(FramePhase.Drawing);
            Routines.Run(WaitPhase.EndOfFrame);
            // Comes after drawing and the end-of-frame routines, so those still run before the
            // frame's destruction pass.
            Destruction.RunEndOfFrame(Clock.ScaledTime);
            Scenes.RunProgress();
            Resources.RunPending();
        }
        finally
        {
            // Restored even when a hook throws, so the host's thread does not keep the engine's
            // context between frames.
            SynchronizationContext.SetSynchronizationContext(outerContext);
        }
    }

    /// <summary>Ends the run: quit hooks, prefs saved, every scene destroyed, the log closed.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        // Quit hooks and scene destruction run while Current is still set and the engine is not
        // yet marked disposed, so game code called from them can use the static facades.
        Application.NotifyQuitting();
        Scenes.DestroyAll();
        _disposed = true;
        if (Current == this)
            Current = null;
        if (_consoleSink is not null)
            EngineLog.RemoveSink(_consoleSink);
        // The file sink leaves the log before it is closed, so no message is sent to a closed
        // file. Removing it last lets messages from the teardown above be recorded.
        EngineLog.RemoveSink(_fileSink);
        _fileSink.Dispose();
    }

    private void RunFixedSteps()
    {
        // Runs the fixed steps the clock has due, which may be none, up to the cap. With a cap of
        // 5 and 8 steps due, the fifth pass drops the backlog and leaves the loop. Without the
        // cap, a slow frame would owe more steps to the next one, which would then be slower
        // still.
        var steps = 0;
        while (Clock.TryTakeFixedStep())
        {
            Clock.InFixedStep = true;
            try
            {
                Behaviours[HookKind.FixedUpdate].Invoke();
                Systems.Run(FramePhase.FixedStepTweens);
                Systems.Run(FramePhase.PhysicsStep);
                Routines.Run(WaitPhase.FixedStep);
            }
            finally
            {
                // Reset in a finally block so that a throwing hook cannot leave the clock marked
                // as inside a fixed step.
                Clock.InFixedStep = false;
            }
            if (++steps == Clock.MaxFixedStepsPerFrame)
            {
                Clock.DropBacklog();
                break;
            }
        }
    }

    private void Broadcast(HookKind hook, bool argument) => Behaviours[hook].Invoke(argument);
}

using Engine.InputSystem;

namespace Engine.Hosting;

/// <summary>
/// Runs the engine without a window at a fixed frame time, with scripted input: for tests,
/// benchmarks and the executable's --headless mode.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const double DefaultFrameTime = 1.0 / 60.0;

    private readonly HeadlessBackend _backend;

    public HeadlessHost(EngineOptions options, double frameTime = DefaultFrameTime, int screenWidth = HeadlessBackend.DefaultWidth, int screenHeight = HeadlessBackend.DefaultHeight)
    {
        if (!(frameTime > 0) || double.IsInfinity(frameTime))
            throw new ArgumentOutOfRangeException(nameof(frameTime), frameTime, "A frame lasts a positive time.");
        FrameTime = frameTime;
        _backend = new HeadlessBackend(screenWidth, screenHeight);
        Context = new EngineContext(options, _backend);
    }

    public EngineContext Context { get; }

    public ScriptedInput Input => _backend.Script;

    public double FrameTime { get; set; }

    /// <summary>True once the game asked to quit.</summary>
    public bool QuitRequested => Context.Application.QuitRequested;

    public void RunFrame() => Context.RunFrame(FrameTime);

    /// <summary>Runs up to <paramref name="frames"/> frames, stopping early when the game quits; returns how many ran.</summary>
    public int RunFrames(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        var ran = 0;
        while (ran < frames && !QuitRequested)
        {
            RunFrame();
            ran++;
        }
        return ran;
    }

    /// <summary>Runs as many frames as fit in <paramref name="seconds"/> of unscaled time.</summary>
    public int RunSeconds(double seconds) => RunFrames((int)Math.Ceiling(seconds / FrameTime - 1e-9));

    public void Dispose() => Context.Dispose();
}

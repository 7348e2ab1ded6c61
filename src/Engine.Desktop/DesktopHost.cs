using System.Diagnostics;
using Engine.Audio;
using Engine.Hosting;
using Engine.InputSystem;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Runs the engine in a window at up to 60 frames a second (or as fast as it can, uncapped), with real frame times
/// (clamped, so that a frame after a stall or a restore does not jump the game far ahead).
/// </summary>
public sealed class DesktopHost : IDisposable
{
    public const string DefaultTitle = "Runway Rush";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const double MaxFrameTime = 0.1;

    private const int WarmUpFrames = 60;

    private readonly DesktopWindow _window;
    private readonly FontAtlas _font;
    private readonly FrameRenderer _renderer;
    private readonly RaylibAudio? _audio;
    private readonly FramePacer? _pacer;
    private readonly Action _poll;

    /// <param name="input">What the game reads as its input; null reads the window's mouse and keyboard.</param>
    /// <param name="pacing">Whether the frames are held to 60 a second.</param>
    public DesktopHost(EngineOptions options, string title = DefaultTitle, int width = DefaultWidth, int height = DefaultHeight, IInputSource? input = null,
        FramePacing pacing = FramePacing.Capped)
    {
        Pacing = pacing;
        _window = new DesktopWindow(title, width, height);
        try
        {
            _font = new FontAtlas();
            var backend = new DesktopBackend(_window, _font, input);
            Context = new EngineContext(options, backend);
            var polled = backend.Input as DesktopInput;
            _poll = () =>
            {
                Raylib.PollInputEvents();
                polled?.Poll();
            };
            if (pacing == FramePacing.Capped)
                _pacer = new FramePacer(1.0 / DesktopWindow.TargetFps, _poll);
            else
                DesktopWindow.TurnVsyncOff();
            _renderer = new FrameRenderer(Context, _window, _font);
            Context.Systems.Add(FramePhase.Drawing, _renderer);
            _audio = RaylibAudio.Open();
            if (_audio is not null)
            {
                AudioSystem.For(Context).Backend = _audio;
                Context.Systems.Add(FramePhase.Drawing, _audio);
            }
        }
        catch
        {
            _window.Dispose();
            throw;
        }
    }

    public EngineContext Context { get; }

    public FramePacing Pacing { get; }

    public bool QuitRequested => Context.Application.QuitRequested;

    /// <summary>Whether an audio device opened; without one every sound is silent.</summary>
    public bool HasAudio => _audio is not null;

    /// <summary>Runs until the game quits or after <paramref name="frameLimit"/> frames; saves the screenshot asked for on its frame.</summary>
    public FrameStatistics Run(int? frameLimit = null, ScreenshotRequest? screenshot = null)
    {
        var frames = 0;
        var measured = 0;
        var overBudget = 0;
        long allocatedAtStart = 0;
        var clock = new Stopwatch();
        var work = new Stopwatch();
        var workTicks = 0L;
        var budgetTicks = (long)(Stopwatch.Frequency / (double)DesktopWindow.TargetFps);
        while (!QuitRequested && (frameLimit is not { } limit || frames < limit))
        {
            if (frames == WarmUpFrames)
            {
                allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
                clock.Start();
            }
            var frameTime = frames == 0 ? 1.0 / DesktopWindow.TargetFps : Math.Clamp(Raylib.GetFrameTime(), 1e-4, MaxFrameTime);
            work.Restart();
            Raylib.BeginDrawing();
            Context.RunFrame(frameTime);
            frames++;
            if (screenshot is not null && frames == screenshot.Frame)
                Save(screenshot.Path);
            // Between the frame's work and its drawing out, so that a short click during the frame is seen too.
            _poll();
            Raylib.EndDrawing();
            if (frames > WarmUpFrames)
            {
                measured++;
                workTicks += work.ElapsedTicks;
                if (work.ElapsedTicks > budgetTicks)
                    overBudget++;
            }
            _pacer?.WaitForNextFrame();
        }
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        return measured == 0
            ? new FrameStatistics(frames, 0, 0, 0)
            : new FrameStatistics(frames, measured, clock.Elapsed.TotalMilliseconds / measured, (double)allocated / measured)
            {
                WorkMillisecondsPerFrame = workTicks * 1000.0 / Stopwatch.Frequency / measured,
                FramesOverBudget = overBudget,
            };
    }

    public void Dispose()
    {
        Context.Dispose();
        _audio?.Dispose();
        _renderer.Dispose();
        _font.Dispose();
        _window.Dispose();
    }

    private static void Save(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!saved)
            throw new IOException($"The screenshot could not be written to {path}.");
    }
}

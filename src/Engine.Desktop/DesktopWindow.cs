using Engine.Platform;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The resizable game window: its 9:16 game view inside whatever shape the window has, and its
/// focus, minimise and close events. Esc is left to the game.
/// </summary>
internal sealed class DesktopWindow : IDisposable
{
    public const int TargetFps = 60;

    private const int MinimumWidth = 180;
    private const int MinimumHeight = 180;

    private bool _open;

    public DesktopWindow(string title, int width, int height)
    {
        // Raylib's X11 window crashes the process when there is no display to open it on.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("There is no display to open the window on (DISPLAY is not set): run under xvfb-run, or with --headless.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Always running, so that a minimised window still reaches the game as a pause.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened (is there a display?).");
        _open = true;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        // The host paces the frames itself, polling input while it waits.
        Raylib.SetTargetFPS(0);
        Refresh();
    }

    /// <summary>Swaps the frames out without waiting for the display's refresh.</summary>
    public static void TurnVsyncOff()
    {
        // Raylib sets the swap interval only when the flag changes: setting and clearing it leaves the interval at 0,
        // whatever the driver starts with.
        Raylib.SetWindowState(ConfigFlags.VSyncHint);
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    /// <summary>The game view as of the last <see cref="Refresh"/>.</summary>
    public GameView View { get; private set; }

    /// <summary>Fits the game view to the window's current size.</summary>
    public void Refresh() => View = GameView.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public void PollEvents(ApplicationEvents application)
    {
        Refresh();
        if (Raylib.WindowShouldClose())
            application.RequestQuit();
        application.SetFocused(Raylib.IsWindowFocused());
        application.SetPaused(Raylib.IsWindowMinimized());
    }

    public void Dispose()
    {
        if (!_open)
            return;
        _open = false;
        Raylib.CloseWindow();
    }
}

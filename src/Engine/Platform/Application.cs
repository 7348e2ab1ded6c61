using Engine.Hosting;

namespace Engine.Platform;

/// <summary>The running application: its data folder, device, version, lifecycle and web pages.</summary>
public static class Application
{
    private static EngineContext Context => EngineContext.Require();

    /// <summary>The private data folder (prefs, logs, saves).</summary>
    public static string DataPath => Context.DataFolder;

    /// <summary>Stable for this machine and application, never random per run.</summary>
    public static string DeviceId => Context.DeviceId;

    public static string Version => Context.Options.Version;

    public static bool IsPaused => Context.Application.IsPaused;

    public static bool IsFocused => Context.Application.IsFocused;

    public static event Action<bool>? PauseChanged
    {
        add => Context.Application.PauseChanged += value;
        remove => Context.Application.PauseChanged -= value;
    }

    public static event Action<bool>? FocusChanged
    {
        add => Context.Application.FocusChanged += value;
        remove => Context.Application.FocusChanged -= value;
    }

    public static event Action? Quitting
    {
        add => Context.Application.Quitting += value;
        remove => Context.Application.Quitting -= value;
    }

    /// <summary>Asks the host to end the run after this frame; quit hooks run then.</summary>
    public static void Quit() => Context.Application.RequestQuit();

    /// <summary>Opens an http or https address in the system's browser; anything else is refused.</summary>
    public static bool OpenUrl(string url) => Context.UrlOpener.Open(url);
}

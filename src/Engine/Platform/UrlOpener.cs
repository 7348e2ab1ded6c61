using System.ComponentModel;
using System.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Opens web pages with the system's opener. Only absolute http and https addresses are
/// accepted, and the address is passed as a single argument, never through a shell.
/// </summary>
public sealed class UrlOpener
{
    private readonly Func<ProcessStartInfo, bool> _start;

    public UrlOpener()
        : this(StartProcess)
    {
    }

    /// <param name="start">Starts the process; returns false when it did not start.</param>
    public UrlOpener(Func<ProcessStartInfo, bool> start)
    {
        _start = start;
    }

    /// <summary>Returns whether the opener was started.</summary>
    public bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            EngineLog.Warning($"Not opening '{url}': only http and https addresses are opened.");
            return false;
        }

        var info = new ProcessStartInfo(OpenerName()) { UseShellExecute = false };

        // The escaped form has no spaces or control characters, and starts with the scheme, so it cannot pass for an option.
        info.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            if (_start(info))
            {
                return true;
            }

            EngineLog.Warning($"Could not open '{uri.AbsoluteUri}': {info.FileName} did not start.");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            EngineLog.Warning($"Could not open '{uri.AbsoluteUri}' with {info.FileName}: {e.Message}");
        }

        return false;
    }

    private static string OpenerName()
    {
        if (OperatingSystem.IsWindows())
        {
            return "explorer.exe";
        }

        return OperatingSystem.IsMacOS() ? "open" : "xdg-open";
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process is not null;
    }
}

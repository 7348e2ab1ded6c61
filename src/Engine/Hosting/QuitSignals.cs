using System.Runtime.InteropServices;
using Engine.Platform;

namespace Engine.Hosting;

/// <summary>
/// Turns Ctrl+C, a terminal hang-up and a termination request into the application's own quit, so the run ends
/// through its quit hooks (and saves) as when the window closes. A second signal while quitting is not held back.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Forwarded = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> _registrations = [];
    private readonly ApplicationEvents _application;

    private QuitSignals(ApplicationEvents application)
    {
        _application = application;
        foreach (var signal in Forwarded)
            _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
    }

    /// <summary>Forwards the signals to <paramref name="application"/> until disposed.</summary>
    public static QuitSignals Forward(ApplicationEvents application)
        => new(application ?? throw new ArgumentNullException(nameof(application)));

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
        _registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (_application.QuitRequested)
            return;
        // Called off the main thread: only the flag the main loop reads is set here.
        context.Cancel = true;
        _application.RequestQuit();
    }
}

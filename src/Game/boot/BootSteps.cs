using System.Diagnostics;
using System.Runtime;

/// <summary>
/// Where the boot's time goes: the points the boot passes, each stamped with the time since the process started, the
/// JIT's work and the allocations so far. Records only between <see cref="Begin"/> and the end of the boot.
/// </summary>
public static class BootSteps
{
    public const string BOOTED = "menu shown";

    private static readonly List<BootStep> _steps = [];
    private static DateTime _processStart;
    private static bool _recording;

    public static IReadOnlyList<BootStep> Steps => _steps;

    /// <summary>Starts a fresh record, with its first point here.</summary>
    public static void Begin(string name)
    {
        _steps.Clear();
        _processStart = Process.GetCurrentProcess().StartTime;
        _recording = true;
        Mark(name);
    }

    public static void Mark(string name)
    {
        if (!_recording)
            return;
        _steps.Add(new BootStep(name, (DateTime.Now - _processStart).TotalMilliseconds, JitInfo.GetCompilationTime().TotalMilliseconds,
            JitInfo.GetCompiledMethodCount(), GC.GetTotalAllocatedBytes()));
        if (name == BOOTED)
            _recording = false;
    }
}

using System.Diagnostics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Holds the frames to their rate, and polls the window's events about once a millisecond while it waits, so
/// that input made between frames is seen when it happens.
/// </summary>
internal sealed class FramePacer(double period, Action poll)
{
    private const double POLL_INTERVAL = 0.001;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _next;

    /// <summary>
    /// Waits until the next frame is due. A frame a little late keeps the rate by starting the next at once; one a
    /// whole frame late (a stall) starts the count afresh, with no burst of frames to catch up.
    /// </summary>
    public void WaitForNextFrame()
    {
        _next += period;
        var now = _clock.Elapsed.TotalSeconds;
        if (now >= _next + period)
            _next = now;
        if (now >= _next)
            return;
        double remaining;
        while ((remaining = _next - _clock.Elapsed.TotalSeconds) > 0)
        {
            Raylib.WaitTime(Math.Min(remaining, POLL_INTERVAL));
            poll();
        }
    }
}

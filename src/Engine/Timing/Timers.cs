/*
 * Keeps one-shot calls until their due time. After computes that time on the scaled or real clock
 * and queues the call; Run fires the calls that are due and carries the rest over. Calls scheduled
 * by a running action join the other list and wait for a later Run.
 */
using Engine.Platform;

namespace Engine.Timing;

/// <summary>The delayed calls of one running engine, run after Update on the main thread.</summary>
internal sealed class Timers(Clock clock)
{
    private List<ScheduledCall> _pending = [];
    private List<ScheduledCall> _checking = [];

    public ScheduledCall After(float seconds, Action action, bool ignoreTimeScale)
    {
        // A negative delay counts as zero, and the frame test in Run still holds the call back
        // until a later frame.
        var due = (ignoreTimeScale ? clock.Realtime : clock.ScaledTime) + Math.Max(0f, seconds);
        var call = new ScheduledCall(action, due, ignoreTimeScale, clock.FrameCount);
        _pending.Add(call);
        return call;
    }

    public void Run()
    {
        if (_pending.Count == 0)
            return;
        (_checking, _pending) = (_pending, _checking);
        foreach (var call in _checking)
        {
            if (!call.IsPending)
                continue;
            if (clock.FrameCount <= call.SinceFrame || !clock.Reached(call.Due, call.Realtime))
            {
                _pending.Add(call);
                continue;
            }
            // Cleared before the action runs, so the call no longer reads as pending inside it or
            // after a throw.
            call.IsPending = false;
            try
            {
                call.Action();
            }
            catch (Exception e)
            {
                EngineLog.Error($"Scheduled call failed: {e}");
            }
        }
        _checking.Clear();
    }
}

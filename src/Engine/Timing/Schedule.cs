using Engine.Hosting;

namespace Engine.Timing;

/// <summary>One-shot delayed calls on the main thread.</summary>
public static class Schedule
{
    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> (scaled unless told otherwise), never in this frame.</summary>
    public static ScheduledCall After(float seconds, Action action, bool ignoreTimeScale = false)
    {
        ArgumentNullException.ThrowIfNull(action);
        return EngineContext.Require().Timers.After(seconds, action, ignoreTimeScale);
    }
}

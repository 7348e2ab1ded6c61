using Engine.Timeline;
using Engine.Timing;

/// <summary>Waits on timelines without blocking the frame loop.</summary>
public static class Extensions
{
    /// <summary>Calls <paramref name="callback"/> on the main thread once <paramref name="timeline"/> has played to <paramref name="progress"/> of its length; at once when it is already there.</summary>
    public static void Subscribe(this TimelinePlayer timeline, Action callback, float progress)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var remaining = RemainingTime(timeline, progress);
        if (remaining <= 0f)
            callback();
        else
            Schedule.After(remaining, callback);
    }

    /// <summary>Seconds until the timeline reaches <paramref name="progress"/> (clamped to 0..1), never below 0.</summary>
    internal static float RemainingTime(TimelinePlayer timeline, float progress)
    {
        ArgumentNullException.ThrowIfNull(timeline);
        var duration = timeline.Duration;
        if (duration <= 0f)
            return 0f;
        // A timeline held at its end has played all of it, not none of it.
        var played = timeline.Time >= duration ? duration : timeline.Time % duration;
        return MathF.Max(0f, (duration * Math.Clamp(progress, 0f, 1f)) - played);
    }
}

using Engine.Core;

namespace Engine.Timeline;

/// <summary>Plays a timeline of a fixed length once on scaled time and holds at its end.</summary>
public sealed class TimelinePlayer : Behaviour
{
    /// <summary>Length of the timeline in seconds.</summary>
    [field: Authored]
    public float Duration { get; set; } = 1f;

    /// <summary>Seconds played, from 0 to <see cref="Duration"/>.</summary>
    public float Time { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Plays from the start.</summary>
    public void Play()
    {
        Time = 0f;
        IsPlaying = Duration > 0f;
    }

    protected internal override void Update()
    {
        if (!IsPlaying)
            return;
        Time = MathF.Min(Time + Timing.Time.DeltaTime, Duration);
        if (Time >= Duration)
            IsPlaying = false;
    }
}

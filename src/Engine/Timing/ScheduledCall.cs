namespace Engine.Timing;

/// <summary>A one-shot delayed call; cancel it to keep it from running.</summary>
public sealed class ScheduledCall
{
    internal ScheduledCall(Action action, double due, bool realtime, int sinceFrame)
    {
        Action = action;
        Due = due;
        Realtime = realtime;
        SinceFrame = sinceFrame;
    }

    internal Action Action { get; }

    internal double Due { get; }

    internal bool Realtime { get; }

    internal int SinceFrame { get; }

    public bool IsPending { get; internal set; } = true;

    public void Cancel() => IsPending = false;
}

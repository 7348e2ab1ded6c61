namespace Engine.Timing;

/// <summary>What a routine can yield besides null (next frame), another routine, an IEnumerator or an async operation.</summary>
public static class Wait
{
    /// <summary>Resumes after the next fixed step (after physics and its callbacks).</summary>
    public static readonly WaitInstruction FixedStep = new(WaitKind.FixedStep);

    /// <summary>Resumes at the end of this frame, after drawing.</summary>
    public static readonly WaitInstruction EndOfFrame = new(WaitKind.EndOfFrame);

    /// <summary>Scaled seconds: stops while the time scale is zero.</summary>
    public static WaitInstruction Seconds(float seconds) => new(WaitKind.ScaledSeconds) { Seconds = seconds };

    /// <summary>Real seconds, whatever the time scale.</summary>
    public static WaitInstruction Realtime(float seconds) => new(WaitKind.RealSeconds) { Seconds = seconds };

    public static WaitInstruction Until(Func<bool> condition)
        => new(WaitKind.Until) { Condition = condition ?? throw new ArgumentNullException(nameof(condition)) };

    public static WaitInstruction While(Func<bool> condition)
        => new(WaitKind.While) { Condition = condition ?? throw new ArgumentNullException(nameof(condition)) };
}

namespace Engine.Timing;

/// <summary>What a routine can yield besides null (next frame), another routine, an IEnumerator or an async operation.</summary>
public static class Wait
{
    /// <summary>Resumes after the next fixed step (after physics and its callbacks).</summary>
    public static readonly WaitInstruction FixedStep = new(WaitKind.FixedStep);

    /// <summary>Resumes at the end of this frame, after drawing.</summary>
    public static readonly WaitInstruction EndOfFrame = new(WaitKind.EndOfFrame);

    // A timed wait is read when it is yielded, so one instance per duration serves every routine. Each kind keeps
    // the last instance of a duration in one of a few slots picked by its bits: durations used again and again
    // stay, and one computed per frame only ever takes a slot from another.
    private const int TIMED_SLOT_BITS = 6;

    private static readonly WaitInstruction?[] _scaled = new WaitInstruction?[1 << TIMED_SLOT_BITS];
    private static readonly WaitInstruction?[] _real = new WaitInstruction?[1 << TIMED_SLOT_BITS];

    /// <summary>Scaled seconds: stops while the time scale is zero. The same duration gives the same shared instance.</summary>
    public static WaitInstruction Seconds(float seconds) => Timed(_scaled, WaitKind.ScaledSeconds, seconds);

    /// <summary>Real seconds, whatever the time scale. The same duration gives the same shared instance.</summary>
    public static WaitInstruction Realtime(float seconds) => Timed(_real, WaitKind.RealSeconds, seconds);

    public static WaitInstruction Until(Func<bool> condition)
        => new(WaitKind.Until) { Condition = condition ?? throw new ArgumentNullException(nameof(condition)) };

    public static WaitInstruction While(Func<bool> condition)
        => new(WaitKind.While) { Condition = condition ?? throw new ArgumentNullException(nameof(condition)) };

    private static WaitInstruction Timed(WaitInstruction?[] slots, WaitKind kind, float seconds)
    {
        var bits = (uint)BitConverter.SingleToInt32Bits(seconds);
        ref var slot = ref slots[(bits * 0x9E3779B9u) >> (32 - TIMED_SLOT_BITS)];
        var wait = slot;
        if (wait is not null && wait.Seconds.Equals(seconds))
            return wait;
        wait = new WaitInstruction(kind) { Seconds = seconds };
        slot = wait;
        return wait;
    }
}

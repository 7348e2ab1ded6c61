/*
 * Turns waits for a frame, a delay or a condition into tasks. Add stamps each request with the
 * current frame and queues it; Run tests the queue, completes the waiters that are ready and
 * carries the others over to its next call. IsReady checks the frame stamp before the kind, so a
 * delay of zero still waits for a later frame.
 */
namespace Engine.Timing;

/// <summary>The tasks of <see cref="Frames"/>, completed on the main thread in the continuation phase.</summary>
internal sealed class FrameWaiters(Clock clock)
{
    private List<Waiter> _waiting = [];
    private List<Waiter> _checking = [];

    public Task NextFrame() => Add(new Waiter(WaitKind.NextFrame, 0, null));

    public Task Delay(float seconds, bool ignoreTimeScale)
        => ignoreTimeScale
            ? Add(new Waiter(WaitKind.RealSeconds, clock.Realtime + seconds, null))
            : Add(new Waiter(WaitKind.ScaledSeconds, clock.ScaledTime + seconds, null));

    public Task Until(Func<bool> condition) => Add(new Waiter(WaitKind.Until, 0, condition));

    public void Run()
    {
        if (_waiting.Count == 0)
            return;
        (_checking, _waiting) = (_waiting, _checking);
        // Code awaiting a task may resume inside TrySetResult and ask for another wait. The swap
        // above sends that waiter to the other list, so the one being enumerated does not change.
        foreach (var waiter in _checking)
        {
            bool ready;
            try
            {
                ready = IsReady(waiter);
            }
            catch (Exception e)
            {
                // A condition that throws faults its own task and is not queued again; the
                // remaining waiters are still tested.
                waiter.Completion.TrySetException(e);
                continue;
            }
            if (ready)
                waiter.Completion.TrySetResult();
            else
                _waiting.Add(waiter);
        }
        _checking.Clear();
    }

    private Task Add(Waiter waiter)
    {
        waiter.SinceFrame = clock.FrameCount;
        _waiting.Add(waiter);
        return waiter.Completion.Task;
    }

    private bool IsReady(Waiter waiter)
    {
        if (clock.FrameCount <= waiter.SinceFrame)
            return false;
        return waiter.Kind switch
        {
            WaitKind.ScaledSeconds => clock.Reached(waiter.Deadline, false),
            WaitKind.RealSeconds => clock.Reached(waiter.Deadline, true),
            WaitKind.Until => waiter.Condition!(),
            _ => true,
        };
    }

    private sealed class Waiter(WaitKind kind, double deadline, Func<bool>? condition)
    {
        public WaitKind Kind { get; } = kind;

        public double Deadline { get; } = deadline;

        public Func<bool>? Condition { get; } = condition;

        public int SinceFrame { get; set; }

        public TaskCompletionSource Completion { get; } = new();
    }
}

/*
 * Drives routines by calling MoveNext until they yield something to wait for. Start advances a new
 * routine at once; Advance then hands the yielded value to Park, which records the wait and files
 * the routine under a phase. Run, called per phase, ends dead routines, advances those IsReady
 * accepts and keeps the rest. The wait fields live on the Routine and are rewritten at each park.
 */
using System.Collections;
using Engine.Core;
using Engine.Platform;

namespace Engine.Timing;

/// <summary>Steps the routines of one running engine in their frame phases.</summary>
internal sealed class RoutineScheduler(Clock clock)
{
    private readonly List<Routine>[] _waiting = [[], [], []];
    private readonly List<Routine>[] _spare = [[], [], []];

    /// <summary>
    /// A stopped routine still counts until the Run of its phase drops it.
    /// </summary>
    public int Count => _waiting[0].Count + _waiting[1].Count + _waiting[2].Count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        // The body runs up to its first wait before Start returns, so a routine that never waits
        // has already ended by then.
        Advance(routine);
        return routine;
    }

    /// <summary>Resumes the routines of one phase whose wait is over; a routine resumes at most once per call.</summary>
    public void Run(WaitPhase phase)
    {
        var index = (int)phase;
        var current = _waiting[index];
        if (current.Count == 0)
            return;
        // Routines parked during the loop go into the spare list, so the list being enumerated
        // stays unchanged and a routine that parks again is not met twice.
        _waiting[index] = _spare[index];
        foreach (var routine in current)
        {
            if (!routine.IsRunning)
                routine.End();
            else if (IsReady(routine))
                Advance(routine);
            else
                _waiting[index].Add(routine);
        }
        current.Clear();
        _spare[index] = current;
    }

    /// <summary>
    /// FixedStep and EndOfFrame take the default arm: being filed under their phase is the whole
    /// wait, so the next Run of that phase resumes them. A task counts as over when it succeeded,
    /// failed or was cancelled.
    /// </summary>
    private bool IsReady(Routine routine) => routine.Waiting switch
    {
        WaitKind.NextFrame => clock.FrameCount > routine.SinceFrame,
        WaitKind.ScaledSeconds => clock.Reached(routine.Deadline, false),
        WaitKind.RealSeconds => clock.Reached(routine.Deadline, true),
        WaitKind.Until => ((Func<bool>)routine.WaitTarget!)(),
        WaitKind.While => !((Func<bool>)routine.WaitTarget!)(),
        WaitKind.Routine => !((Routine)routine.WaitTarget!).IsRunning,
        WaitKind.Operation => ((AsyncOperation)routine.WaitTarget!).IsDone,
        WaitKind.Task => ((Task)routine.WaitTarget!).IsCompleted,
        _ => true,
    };

    private void Advance(Routine routine)
    {
        var stack = routine.Stack;
        // Nested enumerators are entered and left within one call. When an inner one finishes, its
        // parent continues immediately, without losing a frame.
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                EngineLog.Error($"Routine of {routine.Owner.GetType().Name} on '{routine.Owner.Name}' failed: {e}");
                routine.End();
                return;
            }
            // The body may have stopped its own routine or ended its owner during MoveNext. Stop
            // empties the stack, so this test has to come before Pop.
            if (!routine.IsRunning)
            {
                routine.End();
                return;
            }
            if (!moved)
            {
                stack.Pop();
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            Park(routine, yielded);
            return;
        }
        routine.End();
    }

    private void Park(Routine routine, object? yielded)
    {
        routine.WaitTarget = null;
        routine.SinceFrame = clock.FrameCount;
        var phase = WaitPhase.Frame;
        switch (yielded)
        {
            case WaitInstruction wait:
                routine.Waiting = wait.Kind;
                // The deadline is fixed at the moment of yielding, from the clock the kind names:
                // at scaled time 10, a wait of 2 seconds is due at 12. The instruction itself is
                // not changed, so routines can share it.
                if (wait.Kind == WaitKind.ScaledSeconds)
                    routine.Deadline = clock.ScaledTime + wait.Seconds;
                else if (wait.Kind == WaitKind.RealSeconds)
                    routine.Deadline = clock.Realtime + wait.Seconds;
                routine.WaitTarget = wait.Condition;
                phase = wait.Kind switch
                {
                    WaitKind.FixedStep => WaitPhase.FixedStep,
                    WaitKind.EndOfFrame => WaitPhase.EndOfFrame,
                    _ => WaitPhase.Frame,
                };
                break;
            case Routine other:
                routine.Waiting = WaitKind.Routine;
                routine.WaitTarget = other;
                break;
            case AsyncOperation operation:
                routine.Waiting = WaitKind.Operation;
                routine.WaitTarget = operation;
                break;
            case Task task:
                routine.Waiting = WaitKind.Task;
                routine.WaitTarget = task;
                break;
            // Null, and any value not matched above, waits for the next frame.
            default:
                routine.Waiting = WaitKind.NextFrame;
                break;
        }
        _waiting[(int)phase].Add(routine);
    }
}

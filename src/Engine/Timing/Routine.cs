/*
 * Holds the state of one coroutine: its stack of nested enumerators, innermost on top, and the
 * wait it is parked on, which RoutineScheduler fills in and tests.
 */
using System.Collections;
using Engine.Core;

namespace Engine.Timing;

/// <summary>A running frame-stepped routine; it ends with its behaviour's object or when stopped.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new(2);
    /// <summary>
    /// Captured at construction; once the owner's generation differs from it, IsRunning is false
    /// without this object being touched.
    /// </summary>
    private readonly int _generation;
    private bool _ended;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _generation = owner.RoutineGeneration;
        _stack.Push(body);
    }

    internal Behaviour Owner { get; }

    internal WaitKind Waiting { get; set; }

    internal double Deadline { get; set; }

    internal int SinceFrame { get; set; }

    internal object? WaitTarget { get; set; }

    public bool IsRunning => !_ended && Owner.IsAlive() && Owner.RoutineGeneration == _generation;

    public void Stop() => End();

    internal Stack<IEnumerator> Stack => _stack;

    internal void End()
    {
        _ended = true;
        _stack.Clear();
        WaitTarget = null;
    }
}

using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// A running animation over time, and the handle every tween factory returns. A killed tween is
/// inert: it never calls back again and every control call on it does nothing.
/// </summary>
public abstract class Tween
{
    private double _position;
    private float _delayElapsed;
    private bool _playing = true;
    private bool _started;

    private protected Tween(float duration, Ease ease)
    {
        Duration = Math.Max(0f, duration);
        Ease = ease;
    }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; }

    /// <summary>When set, shapes progress instead of <see cref="Ease"/>.</summary>
    public Curve? EaseCurve { get; internal set; }

    public UpdateKind UpdateKind { get; internal set; }

    /// <summary>The object this tween dies with.</summary>
    public EngineObject? Target { get; internal set; }

    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && _playing && !IsComplete;

    /// <summary>Whether the tween stands at its end.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Seconds played after the delay, over all loops.</summary>
    public float Elapsed => (float)_position;

    internal Action? CompleteCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Sequence? Parent { get; set; }

    /// <summary>Start time inside <see cref="Parent"/>.</summary>
    internal double SequenceStart { get; set; }

    internal double FullDuration => Loops < 0 ? (Duration > 0f ? double.PositiveInfinity : 0d) : (double)Duration * Loops;

    internal bool Started => _started;

    internal double Position => _position;

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first runs to its end with callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete)
        {
            Complete();
            return;
        }
        IsActive = false;
        OnKilled();
    }

    /// <summary>Runs to the end state (an endless tween to the end of its current loop) and kills the tween.</summary>
    public void Complete(bool withCallbacks = true)
    {
        if (!IsActive)
            return;
        if (Loops < 0)
            Loops = Duration > 0f ? (int)Math.Min(int.MaxValue - 1, Math.Floor(_position / Duration)) + 1 : 1;
        _delayElapsed = Delay;
        Goto(FullDuration, withCallbacks);
        Kill();
    }

    public void Pause() => _playing = false;

    public void Play() => _playing = true;

    /// <summary>Back to the start state, delay included, and playing.</summary>
    public void Restart()
    {
        if (!IsActive)
            return;
        if (_started)
            Goto(0d, false);
        OnRewound();
        _position = 0d;
        _delayElapsed = 0f;
        IsComplete = false;
        _playing = true;
    }

    /// <summary>Reads the start values; runs once, when the tween first plays.</summary>
    private protected abstract void OnStart();

    /// <summary>Applies eased progress; <paramref name="increments"/> counts the changes added by incremental loops.</summary>
    private protected abstract void Apply(float eased, int increments, int loop, bool callbacks);

    private protected virtual void OnKilled()
    {
    }

    private protected virtual void OnRewound()
    {
    }

    /// <summary>One update of a tween run by the tween system.</summary>
    internal void Advance(float deltaTime)
    {
        if (!_playing)
            return;
        if (!Target.IsAliveOrUnset())
        {
            Kill();
            return;
        }
        if (_delayElapsed < Delay)
        {
            _delayElapsed += deltaTime;
            if (_delayElapsed < Delay)
                return;
            deltaTime = _delayElapsed - Delay;
            _delayElapsed = Delay;
        }
        Goto(_position + deltaTime, true);
        if (IsComplete && IsActive)
            Kill();
    }

    /// <summary>Moves a child to <paramref name="local"/> seconds after its start in the sequence.</summary>
    internal void GotoInParent(double local, bool callbacks)
    {
        var position = Math.Min(local - Delay, FullDuration);
        if (position < 0d)
        {
            if (!_started)
                return;
            position = 0d;
        }
        if (_started && position == _position)
            return;
        Goto(position, callbacks);
    }

    internal void Goto(double position, bool callbacks)
    {
        if (!IsActive)
            return;
        if (!Target.IsAliveOrUnset())
        {
            Kill();
            return;
        }
        if (!_started)
        {
            _started = true;
            OnStart();
        }
        var full = FullDuration;
        position = Math.Max(0d, position);
        var complete = position >= full;
        if (complete)
            position = full;
        _position = position;

        int loop;
        double local;
        if (complete)
        {
            loop = Math.Max(0, Loops - 1);
            local = Duration;
        }
        else
        {
            var loops = Math.Floor(position / Duration);
            loop = (int)Math.Min(loops, int.MaxValue);
            local = position - (loops * Duration);
        }
        var t = Duration > 0f ? (float)(local / Duration) : 1f;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
            t = 1f - t;
        var eased = EaseCurve?.Evaluate(t) ?? EaseFunctions.Evaluate(Ease, t);
        Apply(eased, LoopType == LoopType.Incremental ? loop : 0, loop, callbacks);
        if (!IsActive)
            return;
        if (callbacks)
            UpdateCallback?.Invoke();
        if (!IsActive)
            return;
        var justCompleted = complete && !IsComplete;
        IsComplete = complete;
        if (justCompleted && callbacks)
            CompleteCallback?.Invoke();
    }
}

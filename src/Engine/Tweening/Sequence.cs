/*
 * Plays child tweens and callbacks against one playhead, _timeline. The building methods place
 * items and grow Duration, with Adopt checking and claiming each tween. During play, Apply turns
 * eased progress into a position and MoveTimeline travels there, stopping at each callback it
 * crosses to bring the children up to date first. Callbacks can kill the sequence, so the moving
 * methods test IsActive again after running them.
 */
namespace Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks. Callbacks fire once each, in timeline order, also when one
/// update passes several. Incremental loops replay the timeline like restart loops.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Tween> _children = [];
    private readonly List<SequenceCallback> _callbacks = [];
    /// <summary>
    /// Where Join and JoinCallback place their item: the start of the last appended tween, interval
    /// or callback.
    /// </summary>
    private double _lastAppendStart;

    // Below zero before the first update, so callbacks at time 0 fire.
    private double _timeline = -1d;
    private int _lastLoop;

    internal Sequence()
        : base(0f, Ease.Linear)
    {
    }

    /// <summary>Adds a tween after everything already in the sequence.</summary>
    public Sequence Append(Tween tween)
    {
        // Read before Adopt, which may raise Duration.
        var start = (double)Duration;
        Adopt(tween, start);
        _lastAppendStart = start;
        return this;
    }

    /// <summary>Adds a tween that starts with the last appended one.</summary>
    public Sequence Join(Tween tween)
    {
        Adopt(tween, _lastAppendStart);
        return this;
    }

    public Sequence Insert(float time, Tween tween)
    {
        Adopt(tween, Math.Max(0f, time));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        // An interval counts as an appended item: after a 2 second tween and a 1 second interval,
        // Join starts at 2, together with the interval.
        _lastAppendStart = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Shifts everything already in the sequence later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        seconds = Math.Max(0f, seconds);
        foreach (var child in _children)
            child.SequenceStart += seconds;
        for (var i = 0; i < _callbacks.Count; i++)
            _callbacks[i] = _callbacks[i] with { Time = _callbacks[i].Time + seconds };
        _lastAppendStart += seconds;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        _lastAppendStart = Duration;
        return InsertCallback(Duration, callback);
    }

    /// <summary>Adds a callback at the start of the last appended item.</summary>
    public Sequence JoinCallback(Action callback) => InsertCallback((float)_lastAppendStart, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var at = (double)Math.Max(0f, time);
        var index = _callbacks.Count;
        // Walks back only past later times, so callbacks at equal times keep the order they were
        // added in. With times 0, 1, 1, 2, a new callback at 1 goes to index 3.
        while (index > 0 && _callbacks[index - 1].Time > at)
            index--;
        _callbacks.Insert(index, new SequenceCallback(at, callback));
        Duration = (float)Math.Max(Duration, at);
        return this;
    }

    private void Adopt(Tween tween, double start)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (ReferenceEquals(tween, this) || tween.Parent is not null || !tween.IsActive)
            throw new ArgumentException("The tween is already in a sequence, or killed.", nameof(tween));
        // An infinite length would make Duration infinite and leave no position for later items.
        if (double.IsPositiveInfinity(tween.FullDuration))
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));
        tween.Parent = this;
        tween.SequenceStart = start;
        _children.Add(tween);
        // The sequence grows only if the child ends later: start 2, delay 0.5 and full duration 3
        // need at least 5.5 seconds.
        Duration = (float)Math.Max(Duration, start + tween.Delay + tween.FullDuration);
    }

    private protected override void OnStart()
    {
    }

    private protected override void Apply(float eased, int increments, int loop, bool callbacks)
    {
        if (loop != _lastLoop)
        {
            // Finishes the loop being left, so callbacks near its end still fire. A yoyo plays
            // even loops forward and odd ones backward, so loop 0 ends at Duration and loop 1 at
            // 0.
            var wasForward = LoopType != LoopType.Yoyo || (_lastLoop & 1) == 0;
            MoveTimeline(wasForward ? Duration : 0d, callbacks);
            if (!IsActive)
                return;
            // Other loop types start over from the beginning; a yoyo turns round where it stands.
            if (LoopType != LoopType.Yoyo)
                Rewind();
            _lastLoop = loop;
        }
        // Eased progress may overshoot 0..1, but the playhead stays inside the timeline.
        MoveTimeline(Math.Clamp(eased * (double)Duration, 0d, Duration), callbacks);
    }

    private protected override void OnRewound()
    {
        Rewind();
        _lastLoop = 0;
    }

    private protected override void OnKilled()
    {
        foreach (var child in _children)
            child.Kill();
    }

    private void Rewind()
    {
        // Goes from last to first, so when several children write the same property, the earliest
        // one's start value is written last and remains.
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            if (_children[i].Started)
                _children[i].Goto(0d, false);
        }
        _timeline = -1d;
    }

    /// <summary>
    /// The end being left is excluded and the end being reached is included, so a callback does not
    /// fire twice when updates meet on it. Moving from 1 to 3 fires callbacks at 3 but not at 1;
    /// moving back from 3 to 1 fires those at 1 but not at 3. Both loops rely on _callbacks being
    /// sorted by time.
    /// </summary>
    private void MoveTimeline(double to, bool callbacks)
    {
        var from = _timeline;
        if (to >= from)
        {
            for (var i = 0; i < _callbacks.Count; i++)
            {
                var callback = _callbacks[i];
                if (callback.Time > from && callback.Time <= to && !FireAt(callback, true, callbacks))
                    return;
            }
            MoveChildren(to, true, callbacks);
        }
        else
        {
            for (var i = _callbacks.Count - 1; i >= 0; i--)
            {
                var callback = _callbacks[i];
                if (callback.Time >= to && callback.Time < from && !FireAt(callback, false, callbacks))
                    return;
            }
            MoveChildren(to, false, callbacks);
        }
        if (IsActive)
            _timeline = to;
    }

    /// <summary>Brings the children to the callback's time first, so it sees the timeline's state there.</summary>
    private bool FireAt(SequenceCallback callback, bool forward, bool callbacks)
    {
        MoveChildren(callback.Time, forward, callbacks);
        if (!IsActive)
            return false;
        // Set before the action runs, so the playhead already stands at the callback if the action
        // moves the sequence. With callbacks off, the playhead advances and the action is skipped.
        _timeline = callback.Time;
        if (callbacks)
            callback.Action();
        return IsActive;
    }

    private void MoveChildren(double time, bool forward, bool callbacks)
    {
        // The count is taken once, so a child added during the pass is left for the next one.
        // Going backward reverses the order, which lets earlier children write last.
        var count = _children.Count;
        for (var n = 0; n < count && IsActive; n++)
        {
            var child = _children[forward ? n : count - 1 - n];
            if (child.IsActive)
                child.GotoInParent(time - child.SequenceStart, callbacks);
        }
    }
}

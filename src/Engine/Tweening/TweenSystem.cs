/*
 * Holds the running tweens and advances them from two frame phases: Run serves the frame clock and
 * FixedStepTweens the fixed step. Step, Kill and CompleteAll each raise _iterating, walk the list
 * by index and finish in EndIteration, which alone removes tweens and merges _pending. Callbacks
 * may therefore start or kill tweens during a walk without shifting its indices.
 */
using Engine.Hosting;
using Engine.Timing;

namespace Engine.Tweening;

/// <summary>
/// The running tweens of one engine. Tweens added while the list is iterated join after the
/// iteration; killed ones are removed after it.
/// </summary>
internal sealed class TweenSystem : IFrameSystem
{
    private const int Seed = 7_919;

    /// <summary>
    /// Valid only for the context it was built with; Instance replaces it when another engine is
    /// current.
    /// </summary>
    private static TweenSystem? current;

    private readonly EngineContext _context;
    private readonly List<Tween> _active = [];
    private readonly List<Tween> _pending = [];
    /// <summary>
    /// A depth, not a flag: a callback inside Step that calls Kill raises it to 2, and only the
    /// outermost EndIteration, back at 0, may edit the lists.
    /// </summary>
    private int _iterating;

    private TweenSystem(EngineContext context)
    {
        _context = context;
        context.Systems.Add(FramePhase.Tweens, this);
        context.Systems.Add(FramePhase.FixedStepTweens, new FixedStepTweens(this));
    }

    /// <summary>The current engine's tween system, registered with its frame on first use.</summary>
    public static TweenSystem Instance
    {
        get
        {
            var context = EngineContext.Require();
            var system = current;
            if (system is null || system._context != context)
            {
                system = new TweenSystem(context);
                current = system;
            }
            return system;
        }
    }

    /// <summary>Owned here so shakes are the same on every run.</summary>
    public Random Random { get; } = new(Seed);

    /// <summary>
    /// Includes killed tweens and sequence children until the next sweep removes them.
    /// </summary>
    public int ActiveCount => _active.Count + _pending.Count;

    public T Add<T>(T tween)
        where T : Tween
    {
        (_iterating > 0 ? _pending : _active).Add(tween);
        return tween;
    }

    public void Run() => Step(fixedStep: false);

    public void Step(bool fixedStep)
    {
        var scaled = Time.DeltaTime;
        var unscaled = Time.UnscaledDeltaTime;
        _iterating++;
        try
        {
            var count = _active.Count;
            for (var i = 0; i < count; i++)
            {
                var tween = _active[i];
                // Children are skipped because their sequence positions them. The fixed pass takes
                // only Fixed tweens, the frame pass only the others.
                if (!tween.IsActive || tween.Parent is not null || fixedStep != (tween.UpdateKind == UpdateKind.Fixed))
                    continue;
                tween.Advance(tween.UpdateKind == UpdateKind.Unscaled ? unscaled : scaled);
            }
        }
        finally
        {
            EndIteration();
        }
    }

    /// <summary>Kills (or completes) every tween whose target is <paramref name="target"/>.</summary>
    public int Kill(object target, bool complete)
    {
        var killed = 0;
        _iterating++;
        try
        {
            killed += Kill(_active, target, complete);
            killed += Kill(_pending, target, complete);
        }
        finally
        {
            EndIteration();
        }
        return killed;
    }

    /// <summary>
    /// Covers _active only, so tweens started by the completion callbacks keep running.
    /// </summary>
    public void CompleteAll(bool withCallbacks)
    {
        _iterating++;
        try
        {
            var count = _active.Count;
            for (var i = 0; i < count; i++)
            {
                if (_active[i].Parent is null)
                    _active[i].Complete(withCallbacks);
            }
        }
        finally
        {
            EndIteration();
        }
    }

    /// <summary>
    /// The count is read once because a completion callback can append to _pending while it is
    /// being walked.
    /// </summary>
    private static int Kill(List<Tween> tweens, object target, bool complete)
    {
        var killed = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && tween.Parent is null && ReferenceEquals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    private void EndIteration()
    {
        if (--_iterating > 0)
            return;
        // Sweeping comes before the merge, so a tween killed while pending still joins; Step skips
        // it and the next sweep drops it.
        _active.RemoveAll(static tween => !tween.IsActive || tween.Parent is not null);
        _active.AddRange(_pending);
        _pending.Clear();
    }
}

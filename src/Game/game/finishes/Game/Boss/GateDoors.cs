/*
 * Polls the timeline's clock each frame instead of running a tween of its own, and turns the doors
 * by opposite yaw angles, so they hold still whenever the timeline does.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Timeline;
using Engine.Tweening;

namespace Game.Boss;

/// <summary>The boss gates' two doors, swung open as the gates' win timeline plays.</summary>
public sealed class GateDoors : Behaviour
{
    [Authored] private TimelinePlayer? _timeline;
    [Authored] private Transform? _left;
    [Authored] private Transform? _right;
    [Authored] private readonly float _openAngle = 105f;

    /// <summary>Share of the way open, 0 to 1.</summary>
    public float Opening { get; private set; }

    internal void Setup(TimelinePlayer timeline, Transform left, Transform right)
    {
        _timeline = timeline;
        _left = left;
        _right = right;
    }

    protected override void Update()
    {
        if (!_timeline.IsAlive() || _timeline.Duration <= 0f)
            return;
        // OutBack overshoots before settling at 1, so Opening briefly exceeds 1 and the doors
        // swing past _openAngle, then come back to it.
        var opening = EaseFunctions.Evaluate(Ease.OutBack, _timeline.Time / _timeline.Duration);
        if (opening == Opening)
            return;
        Opening = opening;
        if (_left.IsAlive())
            _left.LocalRotation = Rotations.Euler(0f, -_openAngle * opening, 0f);
        if (_right.IsAlive())
            _right.LocalRotation = Rotations.Euler(0f, _openAngle * opening, 0f);
    }
}

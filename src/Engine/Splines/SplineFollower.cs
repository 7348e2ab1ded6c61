using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace Engine.Splines;

/// <summary>
/// Runs its own transform along a spline at a speed in units per second (scaled time unless told otherwise),
/// and is placed on the curve every frame, following or not, so it stays on a spline that changes shape.
/// <see cref="Result"/> is where it stands. Derived followers that override a hook call the base one.
/// </summary>
public class SplineFollower : Behaviour
{
    private double _percent;
    private SplineSample _result = SplineSample.Origin;

    [field: Authored]
    public SplineComputer? Spline { get; set; }

    /// <summary>Whether it moves along the spline.</summary>
    [field: Authored]
    public bool Follow { get; set; } = true;

    /// <summary>Units of curve length per second; a negative speed runs against <see cref="Direction"/>.</summary>
    [field: Authored]
    public float FollowSpeed { get; set; } = 1f;

    [field: Authored]
    public SplineDirection Direction { get; set; } = SplineDirection.Forward;

    [field: Authored]
    public SplineWrapMode Wrap { get; set; } = SplineWrapMode.Default;

    [field: Authored]
    public bool UseUnscaledTime { get; set; }

    /// <summary>Offset of the transform from the curve, along the sample's right (x) and up (y).</summary>
    [field: Authored]
    public Vector2 MotionOffset { get; set; }

    /// <summary>The sample it stands on, from its latest placement.</summary>
    public SplineSample Result => _result;

    public double Percent => _percent;

    /// <summary>Raised when a move reaches the end it runs toward (percent 1 going forward, 0 going back).</summary>
    public event Action? OnEndReached;

    /// <summary>Moves to a percent (clamped to [0, 1]) at once.</summary>
    public void SetPercent(double percent)
    {
        _percent = Math.Clamp(percent, 0.0, 1.0);
        Place();
    }

    protected internal override void Start() => Place();

    protected internal override void Update()
    {
        var reachedEnd = Follow && Advance(FollowSpeed * (UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime));
        Place();
        if (reachedEnd)
            OnEndReached?.Invoke();
    }

    /// <summary>Moves the percent by a distance along the curve; true when it reached or wrapped past an end.</summary>
    private bool Advance(float distance)
    {
        if (!Spline.IsAlive())
            return false;
        var length = Spline.CalculateLength();
        if (length <= 0f || distance == 0f)
            return false;

        var step = (Direction == SplineDirection.Forward ? distance : -distance) / (double)length;
        var target = _percent + step;
        if (target is > 0.0 and < 1.0)
        {
            _percent = target;
            return false;
        }

        var forward = step > 0.0;
        switch (Wrap)
        {
            case SplineWrapMode.Loop:
                // Arriving exactly at an end counts as passing it, in both directions alike.
                _percent = forward ? target - Math.Floor(target) : target - Math.Ceiling(target) + 1.0;
                return true;
            case SplineWrapMode.PingPong:
                var overshoot = forward ? target - 1.0 : -target;
                var extraLengths = Math.Floor(overshoot);
                var beyond = overshoot - extraLengths;
                var turnsBack = extraLengths % 2.0 == 0.0;
                _percent = forward == turnsBack ? 1.0 - beyond : beyond;
                if (turnsBack)
                    Direction = Direction == SplineDirection.Forward ? SplineDirection.Backward : SplineDirection.Forward;
                return true;
            default:
                var end = forward ? 1.0 : 0.0;
                var arrived = _percent != end;
                _percent = end;
                return arrived;
        }
    }

    private void Place()
    {
        if (!Spline.IsAlive())
            return;
        _result = Spline.Evaluate(_percent);
        var position = _result.Position + (_result.Right * MotionOffset.X) + (_result.Up * MotionOffset.Y);
        Transform.SetPositionAndRotation(position, _result.Rotation);
    }
}

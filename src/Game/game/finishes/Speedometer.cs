/*
 * Simulates a needle from one speed and one angle. A tap only sets the speed; Update then lowers
 * it, moves the angle by it, turns the arrow and raises the events. Beside it a routine started in
 * OnEnable reads the same angle each frame to shake the dial, until OnHided stops it. The angle
 * range and the fall time are divisors, so both must be above zero.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;
using Engine.UI;

/// <summary>
/// The tapping dial: every tap on the screen pushes the needle up, which then slows and falls back; it reports
/// how full it is every frame, on real time so that slow motion does not slow it.
/// </summary>
public sealed class Speedometer : ParameterlessWindow
{
    [Authored] private RectTransform? _speedScaleObject;
    [Authored] private Button? _backgroundButton;
    [Authored] private RectTransform? _arrow;
    [Authored] private float _speedScaleRotation;
    [Authored] private float _angleRange;
    [Authored] private float _maxSpeed;
    [Authored] private float _maxFallSpeed;
    [Authored] private float _timeForFullFallSpeed;
    [Authored] private float _minShakeRange;
    [Authored] private float _maxShakeRange;
    [Authored] private float _minTForShake;

    /// <summary>
    /// Signed, in degrees per second: positive lifts the needle and negative drops it.
    /// </summary>
    private float _currentFallSpeed;
    private float _currentAngle;
    private Vector3 _originalSpeedometerPosition;
    private Routine? _shakingRoutine;

    public event Action? OnFullFilling;

    public event Action<float>? OnFilling;

    /// <summary>The needle's travel from rest, in degrees.</summary>
    public float CurrentAngle => _currentAngle;

    /// <summary>
    /// Runs from 0 to 1, because Update clamps the angle to the range.
    /// </summary>
    public float Fill => _currentAngle / _angleRange;

    internal void Setup(RectTransform speedScale, Button backgroundButton, RectTransform arrow, SpeedometerTuning tuning)
    {
        _speedScaleObject = speedScale;
        _backgroundButton = backgroundButton;
        _arrow = arrow;
        _speedScaleRotation = tuning.ScaleRotation;
        _angleRange = tuning.AngleRange;
        _maxSpeed = tuning.MaxSpeed;
        _maxFallSpeed = tuning.MaxFallSpeed;
        _timeForFullFallSpeed = tuning.TimeForFullFallSpeed;
        _minShakeRange = tuning.MinShakeRange;
        _maxShakeRange = tuning.MaxShakeRange;
        _minTForShake = tuning.MinTForShake;
    }

    /// <summary>One tap: the needle is pushed up at full speed.</summary>
    public void Tap() => _currentFallSpeed = Math.Clamp(_maxSpeed, -_maxFallSpeed, _maxSpeed);

    protected override void Awake()
    {
        if (_backgroundButton.IsAlive())
        {
            var listener = _backgroundButton.GetComponent<PointerDownMediator>() ?? _backgroundButton.SceneObject.AddComponent<PointerDownMediator>();
            listener.OnDown += Tap;
        }
    }

    protected override void OnEnable()
    {
        if (_speedScaleObject.IsAlive())
            _originalSpeedometerPosition = _speedScaleObject.Transform.LocalPosition;
        _currentAngle = 0f;
        TurnNeedle();
        // An earlier shake is stopped first, so that two routines do not both write the dial's
        // position.
        StopRoutine(_shakingRoutine);
        _shakingRoutine = StartRoutine(Shake());
    }

    protected override void OnHided() => StopRoutine(_shakingRoutine);

    protected override void Update()
    {
        // Real time even in slow motion; a stopped clock holds the needle still.
        var dt = Time.TimeScale > 0f ? Time.DeltaTime / Time.TimeScale : 0f;
        // A constant deceleration that takes the speed from full rise to full fall in the set
        // time. With a rise of 100, a fall of 50 and 0.5 seconds it loses 300 per second.
        _currentFallSpeed -= MathF.Abs(_maxSpeed + _maxFallSpeed) / _timeForFullFallSpeed * dt;
        _currentFallSpeed = Math.Clamp(_currentFallSpeed, -_maxFallSpeed, _maxSpeed);
        // At rest the speed is held at zero instead of building up a fall. The exact comparison
        // works because the clamp below returns exactly 0.
        if (_currentAngle == 0f && _currentFallSpeed < 0f)
            _currentFallSpeed = 0f;
        _currentAngle = Math.Clamp(_currentAngle + (_currentFallSpeed * dt), 0f, _angleRange);
        TurnNeedle();
        OnFilling?.Invoke(Fill);
        // Raised on every frame the needle stands at the top, not once per filling, so listeners
        // must cope with repeats.
        if (_currentAngle >= _angleRange)
            OnFullFilling?.Invoke();
    }

    private static Vector3 RandomInUnitSphere()
    {
        while (true)
        {
            // Draws from the cube between -1 and 1 and retries points outside the sphere, which
            // keeps the spread even in all directions.
            var point = (new Vector3(Random.Shared.NextSingle(), Random.Shared.NextSingle(), Random.Shared.NextSingle()) * 2f) - Vector3.One;
            if (point.LengthSquared() <= 1f)
                return point;
        }
    }

    private void TurnNeedle()
    {
        // Half the range is taken off so that the scale rotation marks the middle of the travel.
        // With rotation 0 and range 180 the Z angle goes from 90 when empty to -90 when full.
        if (_arrow.IsAlive())
            _arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, -(_speedScaleRotation - (_angleRange / 2f) + _currentAngle));
    }

    private IEnumerator Shake()
    {
        while (true)
        {
            if (_speedScaleObject.IsAlive())
            {
                var s = MathUtil.InverseLerp(0f, _angleRange, _currentAngle);
                // Each frame starts again from the resting position, so offsets do not add up and
                // the dial returns to rest below the threshold.
                var position = _originalSpeedometerPosition;
                if (s > _minTForShake)
                {
                    // The fill above the threshold is stretched to 0 to 1: with a threshold of
                    // 0.5, a fill of 0.75 gives the amplitude halfway between the two ranges.
                    var amplitude = MathUtil.Lerp(_minShakeRange, _maxShakeRange, MathUtil.InverseLerp(_minTForShake, 1f, s));
                    var offset = RandomInUnitSphere() * amplitude;
                    position += offset with { Z = 0f };
                }
                _speedScaleObject.Transform.LocalPosition = position;
            }
            yield return null;
        }
    }
}

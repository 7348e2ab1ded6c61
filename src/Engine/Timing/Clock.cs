namespace Engine.Timing;

/// <summary>The time state of one running engine; read through <see cref="Time"/>.</summary>
internal sealed class Clock
{
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>Longest frame the simulation accepts; a longer one (a stall, a restored window) is clamped.</summary>
    public const double MaximumDeltaTime = 1.0 / 3.0;

    /// <summary>Upper bound of fixed steps in one frame, so a slow frame cannot snowball.</summary>
    public const int MaxFixedStepsPerFrame = 50;

    private const double Tolerance = 1e-7;
    private double _accumulator;
    private float _timeScale = 1f;
    private float _fixedDeltaTime = DefaultFixedDeltaTime;

    public int FrameCount { get; private set; }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public double ScaledTime { get; private set; }

    public double UnscaledTime { get; private set; }

    public double FixedTime { get; private set; }

    /// <summary>Seconds of frames that really passed, unclamped and unscaled.</summary>
    public double Realtime { get; private set; }

    public bool InFixedStep { get; set; }

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is a finite number of zero or more.");
            _timeScale = value;
        }
    }

    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step is a positive number of seconds.");
            _fixedDeltaTime = value;
        }
    }

    /// <summary>Starts a frame that lasted <paramref name="unscaledDelta"/> seconds.</summary>
    public void BeginFrame(double unscaledDelta)
    {
        if (!(unscaledDelta >= 0) || double.IsInfinity(unscaledDelta))
            throw new ArgumentOutOfRangeException(nameof(unscaledDelta), unscaledDelta, "A frame lasts a finite, non-negative time.");
        FrameCount++;
        Realtime += unscaledDelta;
        var clamped = Math.Min(unscaledDelta, MaximumDeltaTime);
        UnscaledDeltaTime = (float)clamped;
        UnscaledTime += clamped;
        var scaled = clamped * _timeScale;
        DeltaTime = (float)scaled;
        ScaledTime += scaled;
        _accumulator += scaled;
    }

    /// <summary>Takes one fixed step from the accumulated scaled time, if enough has gathered.</summary>
    public bool TryTakeFixedStep()
    {
        if (_accumulator + Tolerance < _fixedDeltaTime)
            return false;
        _accumulator -= _fixedDeltaTime;
        FixedTime += _fixedDeltaTime;
        return true;
    }

    /// <summary>Drops what the step cap left over, so the simulation does not chase it forever.</summary>
    public void DropBacklog() => _accumulator = Math.Min(_accumulator, _fixedDeltaTime);

    public bool Reached(double deadline, bool realtime) => (realtime ? Realtime : ScaledTime) + Tolerance >= deadline;
}

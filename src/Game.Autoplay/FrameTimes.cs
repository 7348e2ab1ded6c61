namespace Game.Autoplay;

/// <summary>The times of a run's frames in milliseconds, kept in a buffer that only grows, and what they add up to.</summary>
public sealed class FrameTimes
{
    /// <summary>A frame longer than this drops below 30 frames a second.</summary>
    public const double SLOW_FRAME_MS = 1000.0 / 30;

    private float[] _ms;

    public FrameTimes(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _ms = new float[capacity];
    }

    public int Count { get; private set; }

    public void Add(double milliseconds)
    {
        if (Count == _ms.Length)
            Array.Resize(ref _ms, _ms.Length * 2);
        _ms[Count++] = (float)milliseconds;
    }

    /// <summary>The figures of the frames after the first <paramref name="skip"/>.</summary>
    public FrameTimeSummary Summarize(int skip)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(skip);
        if (skip >= Count)
            return default;
        var times = _ms.AsSpan(skip, Count - skip).ToArray();
        Array.Sort(times);
        var total = 0.0;
        var slow = 0;
        foreach (var ms in times)
        {
            total += ms;
            if (ms > SLOW_FRAME_MS)
                slow++;
        }
        var p99 = times[Math.Min(times.Length - 1, (int)Math.Ceiling(times.Length * 0.99) - 1)];
        return new FrameTimeSummary(times.Length, total, p99, times[^1], slow);
    }
}

/// <summary>Counts taps that follow each other quickly; the tap that completes a run of them is reported, then counting starts over.</summary>
public sealed class QuickTaps
{
    private readonly int _count;
    private readonly float _gap;
    private int _taps;
    private float _lastTap = float.NegativeInfinity;

    /// <param name="count">Taps in a run.</param>
    /// <param name="gap">The longest pause, in seconds, between two taps of a run.</param>
    public QuickTaps(int count, float gap)
    {
        _count = count;
        _gap = gap;
    }

    /// <summary>Takes a tap at <paramref name="now"/> seconds; true when it completes a run.</summary>
    public bool Tap(float now)
    {
        _taps = now - _lastTap <= _gap ? _taps + 1 : 1;
        _lastTap = now;
        if (_taps < _count)
            return false;
        _taps = 0;
        _lastTap = float.NegativeInfinity;
        return true;
    }
}

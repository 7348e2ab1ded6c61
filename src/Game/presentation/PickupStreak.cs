/// <summary>
/// Climbs the pickup blips while good items come close together: up the five-note scale, then the scale again a
/// whole tone higher, then a whole tone higher still, where it goes round. A pause or a hit starts it over.
/// </summary>
public sealed class PickupStreak
{
    /// <summary>Seconds without a pickup after which the next one starts a new streak.</summary>
    public const float STREAK_WINDOW = 1f;

    private const int LIFTS = 2;
    private const float LIFT_SEMITONES = 2f;
    private static readonly string[] Notes = ["tap1", "tap2", "tap3", "tap4", "tap5"];

    private int _count;
    private float _lastTime;

    /// <summary>Good pickups in the running streak.</summary>
    public int Count => _count;

    /// <summary>Counts a good pickup at <paramref name="now"/> seconds and gives the note it plays.</summary>
    public PickupNote Take(float now)
    {
        if (_count > 0 && now - _lastTime > STREAK_WINDOW)
            _count = 0;
        var step = _count;
        _count++;
        _lastTime = now;
        var lift = Math.Min(step / Notes.Length, LIFTS);
        return new PickupNote(Notes[step % Notes.Length], MathF.Pow(2f, lift * LIFT_SEMITONES / 12f));
    }

    public void Break() => _count = 0;
}

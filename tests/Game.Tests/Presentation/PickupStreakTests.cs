namespace Game.Tests.Presentation;

public sealed class PickupStreakTests
{
    /// <summary>
    /// Each case is the gaps in seconds between good pickups after the first; a gap written "x0.2" is a hit (a bad item
    /// or a wall) just before that pickup. The note is the one the last pickup plays.
    /// </summary>
    [Theory]
    [InlineData("", "tap1", 0)]
    [InlineData("0.3 0.3 0.3 0.3", "tap5", 0)]
    [InlineData("0.3 0.3 0.3 0.3 0.3", "tap1", 2)]
    [InlineData("0.3 0.3 0.3 0.3 0.3 0.3 0.3 0.3 0.3", "tap5", 2)]
    [InlineData("0.3 0.3 0.3 0.3 0.3 0.3 0.3 0.3 0.3 0.3", "tap1", 4)]
    [InlineData("0.3 0.3 0.3 0.3 0.3 0.3 0.3 0.3 0.3 0.3 0.3 0.3 0.3 0.3 0.3 0.3 0.3", "tap3", 4)]
    [InlineData("0.3 0.3 0.95", "tap4", 0)]
    [InlineData("0.3 0.3 1.2", "tap1", 0)]
    [InlineData("0.3 0.3 1.2 0.3", "tap2", 0)]
    [InlineData("0.3 0.3 x0.1", "tap1", 0)]
    [InlineData("0.3 0.3 0.3 0.3 0.3 x0.1 0.2", "tap2", 0)]
    public void Close_good_pickups_climb_the_scale_and_a_pause_or_a_hit_starts_it_over(string gaps, string sound, int semitones)
    {
        var streak = new PickupStreak();
        var now = 10f;
        var note = streak.Take(now);
        foreach (var gap in gaps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (gap.StartsWith('x'))
                streak.Break();
            now += float.Parse(gap.TrimStart('x'), System.Globalization.CultureInfo.InvariantCulture);
            note = streak.Take(now);
        }

        Assert.Equal(sound, note.Sound);
        Assert.Equal(MathF.Pow(2f, semitones / 12f), note.Pitch, 4);
    }
}

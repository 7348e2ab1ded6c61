using System.Globalization;

/// <summary>How the time rewards write their times into the save, and measure between them across clock changes.</summary>
internal static class RewardTime
{
    public static string Format(DateTime time) => time.ToString(CultureInfo.InvariantCulture);

    /// <summary>A saved time; none when the text is empty or unreadable.</summary>
    public static DateTime? Parse(string text)
        => DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time) ? time : null;

    /// <summary>Seconds from <paramref name="from"/> to <paramref name="to"/>, both read as local times and measured in UTC.</summary>
    public static long SecondsBetween(DateTime from, DateTime to) => UnixSeconds(to) - UnixSeconds(from);

    /// <summary>The later of two times, so that a clock set back never moves a saved time back with it.</summary>
    public static DateTime Later(DateTime a, DateTime b) => SecondsBetween(a, b) > 0 ? b : a;

    private static long UnixSeconds(DateTime time) => new DateTimeOffset(time.ToUniversalTime()).ToUnixTimeSeconds();
}

/// <summary>The clock the time rewards read.</summary>
public interface IClock
{
    /// <summary>The current local time.</summary>
    DateTime Time { get; }
}

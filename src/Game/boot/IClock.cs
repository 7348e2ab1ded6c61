/// <summary>The clock the time rewards read: the current time, and whether it has been checked against the network.</summary>
public interface IClock
{
    /// <summary>The current local time.</summary>
    DateTime Time { get; }

    /// <summary>True once the time has been checked against the network, false again when the application loses focus.</summary>
    ObservableValue<bool> IsAvailableAsObservable();
}

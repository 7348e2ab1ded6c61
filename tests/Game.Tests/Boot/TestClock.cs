namespace Game.Tests.Boot;

/// <summary>A clock for the time rewards: the device clock moved by <see cref="Offset"/>, or a fixed time once one is set.</summary>
internal sealed class TestClock : IClock
{
    private DateTime? _fixed;

    /// <summary>How far this clock runs ahead of the device clock.</summary>
    public TimeSpan Offset { get; set; }

    public DateTime Time
    {
        get => _fixed ?? DateTime.Now + Offset;
        set => _fixed = value;
    }
}

namespace Game.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions
{
    public bool Headless { get; init; }

    /// <summary>Quit after this many frames; null runs until the game quits.</summary>
    public int? Frames { get; init; }

    public string? DataDir { get; init; }
}

using Game.Autoplay;

namespace Game.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions
{
    public bool Headless { get; init; }

    /// <summary>Quit after this many frames; null runs until the game quits.</summary>
    public int? Frames { get; init; }

    public string? DataDir { get; init; }

    public int? Seed { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>How the bot plays; null is the careful bot.</summary>
    public BotMode? Bot { get; init; }

    /// <summary>The catalogue level the run starts with; with the level check, the one level checked.</summary>
    public uint? Level { get; init; }

    /// <summary>Quit after this many completed levels.</summary>
    public int? Levels { get; init; }

    public string? Screenshot { get; init; }

    /// <summary>The frame the screenshot is taken at (1 is the first); null means the last frame of <see cref="Frames"/>, else the first.</summary>
    public int? ScreenshotFrame { get; init; }

    public AdsMode? Ads { get; init; }

    /// <summary>Play the catalogue levels with the bots instead of running the game.</summary>
    public bool CheckLevels { get; init; }

    /// <summary>How many seeds the level check plays each level at; null is its default.</summary>
    public int? Seeds { get; init; }

    public string? Report { get; init; }

    /// <summary>Run the window's frames without the cap and without vsync.</summary>
    public bool Uncapped { get; init; }

    /// <summary>Print the boot's steps and quit once the game has booted.</summary>
    public bool BootProfile { get; init; }

    public bool Help { get; init; }

    /// <summary>The frame the screenshot is due at.</summary>
    public int ScreenshotDueFrame => ScreenshotFrame ?? Frames ?? 1;
}

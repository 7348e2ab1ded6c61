namespace Engine.Hosting;

/// <summary>How a host starts the engine.</summary>
public sealed record EngineOptions
{
    /// <summary>Names the data folder and salts the device identifier.</summary>
    public string ApplicationId { get; init; } = "runway-rush";

    public string Version { get; init; } = "0.1.0";

    /// <summary>Where prefs, logs and saves go; null means the platform's per-user data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Whether the engine log is echoed to stderr.</summary>
    public bool LogToConsole { get; init; } = true;
}

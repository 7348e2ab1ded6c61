namespace Engine.Platform;

/// <summary>Finds (and creates) the folder where the game keeps its preferences, logs and saves.</summary>
public static class DataFolder
{
    /// <summary>
    /// The override made absolute when given; otherwise $XDG_DATA_HOME/&lt;applicationId&gt;, or the
    /// platform's per-user data folder (~/.local/share, %LOCALAPPDATA%, ~/Library/Application Support).
    /// </summary>
    public static string Resolve(string? overrideDir, string applicationId) =>
        Resolve(overrideDir, applicationId, Environment.GetEnvironmentVariable);

    internal static string Resolve(string? overrideDir, string applicationId, Func<string, string?> environment)
    {
        ValidateApplicationId(applicationId);
        string folder = string.IsNullOrEmpty(overrideDir)
            ? Path.GetFullPath(Path.Combine(BaseFolder(environment), applicationId))
            : Path.GetFullPath(overrideDir);
        Directory.CreateDirectory(folder);
        return folder;
    }

    // The id becomes a single folder name; anything that could climb out of the base folder is refused.
    private static void ValidateApplicationId(string applicationId)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(applicationId);
        if (applicationId.Contains("..", StringComparison.Ordinal)
            || applicationId == "."
            || applicationId.IndexOfAny(['/', '\\']) >= 0
            || applicationId.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            throw new ArgumentException($"'{applicationId}' is not usable as a folder name.", nameof(applicationId));
        }
    }

    private static string BaseFolder(Func<string, string?> environment)
    {
        // XDG asks that a relative value be ignored.
        string? xdgDataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome))
        {
            return xdgDataHome;
        }

        if (OperatingSystem.IsWindows())
        {
            return NonEmpty(environment("LOCALAPPDATA")) ?? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        }

        string home = NonEmpty(environment("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return OperatingSystem.IsMacOS()
            ? Path.Combine(home, "Library", "Application Support")
            : Path.Combine(home, ".local", "share");
    }

    private static string? NonEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;
}

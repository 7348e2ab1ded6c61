/*
 * Checks resource paths by their text alone, without touching the disk; Validate throws where
 * IsValid returns false.
 */
namespace Engine.Resources;

/// <summary>Resource paths are relative, '/'-separated and never climb out of their root.</summary>
internal static class ResourcePath
{
    public static void Validate(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        if (!IsValid(path))
            throw new ArgumentException($"\"{path}\" is not a valid resource path.", nameof(path));
    }

    public static bool IsValid(string path)
    {
        if (string.IsNullOrEmpty(path) || path[0] == '/' || path[^1] == '/' || path.Contains('\\', StringComparison.Ordinal) || path.Contains(':', StringComparison.Ordinal))
            return false;
        foreach (var segment in path.Split('/'))
        {
            // An empty segment comes from a doubled slash, as in "a//b".
            if (segment.Length == 0 || segment == "." || segment == "..")
                return false;
        }
        return true;
    }

    /// <summary>
    /// The slash check keeps "LevelsOld/A" out of "Levels"; an empty folder contains every path,
    /// and a folder is not under itself.
    /// </summary>
    public static bool IsUnder(string path, string folder)
        => folder.Length == 0 || (path.Length > folder.Length && path.StartsWith(folder, StringComparison.Ordinal) && path[folder.Length] == '/');
}

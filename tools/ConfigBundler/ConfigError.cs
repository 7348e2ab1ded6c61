namespace ConfigBundler;

/// <summary>One problem in the config sources: the file (relative to the sources folder), the JSON path in it, and what is wrong.</summary>
internal sealed record ConfigError(string File, string Path, string Message)
{
    public override string ToString() => $"{File}: {Path}: {Message}";
}

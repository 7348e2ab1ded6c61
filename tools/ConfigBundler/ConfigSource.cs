using System.Text.Json;

namespace ConfigBundler;

/// <summary>
/// One source file: its string id (from the file name) and, when the file parsed and named a known
/// config class, that class and the JSON object.
/// </summary>
internal sealed record ConfigSource(string File, string StrId, Type? ClassType, JsonElement Root)
{
    public uint Id { get; } = global::Configs.ID(StrId);
}

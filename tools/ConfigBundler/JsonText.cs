/*
 * Words a JSON value for the "got ..." part of the errors from SourceReader and RecordBuilder:
 * scalars are quoted as written, objects and lists only named.
 */
using System.Text.Json;

namespace ConfigBundler;

internal static class JsonText
{
    /// <summary>A JSON value as an error message shows it.</summary>
    public static string Describe(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.String => "the string " + json.GetRawText(),
        JsonValueKind.Number => "the number " + json.GetRawText(),
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.True or JsonValueKind.False => json.GetRawText(),
        _ => "null",
    };
}

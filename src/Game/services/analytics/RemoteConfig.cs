using System.Text.Json;
using Engine.Platform;
using Engine.Timing;

/// <summary>
/// Remote switches by key, read from the configuration shipped with the game and overridden key by key by a
/// file of the same name in the data folder. A missing or broken file is a warning and leaves its values out.
/// </summary>
public sealed class RemoteConfig
{
    public const string FILE_NAME = "remote_config.json";

    // Far above any set of switches; a larger file is left out unread.
    private const long MAX_FILE_BYTES = 256L * 1024;

    private Dictionary<string, string> _values = [];

    public bool IsReady { get; private set; }

    /// <summary>The value of <paramref name="key"/>, or <paramref name="defaultValue"/> when it is not there or not ready.</summary>
    public string GetValue(string key, string defaultValue) => _values.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>Reads both files in the next frame, so that the start-up frame stays short, and is ready then.</summary>
    public async Task LoadAsync(string shippedFile, string overrideFile)
    {
        await Frames.Next();
        var read = Read(shippedFile, overrideFile);
        foreach (var warning in read.Warnings)
            EngineLog.Warning(warning);
        _values = read.Values;
        IsReady = true;
    }

    private static (Dictionary<string, string> Values, List<string> Warnings) Read(string shippedFile, string overrideFile)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var warnings = new List<string>();
        if (File.Exists(shippedFile))
            ReadInto(values, shippedFile, warnings);
        else
            warnings.Add("RemoteConfig: " + shippedFile + " is missing; the switches keep their defaults.");
        if (File.Exists(overrideFile))
            ReadInto(values, overrideFile, warnings);
        return (values, warnings);
    }

    private static void ReadInto(Dictionary<string, string> values, string file, List<string> warnings)
    {
        try
        {
            if (new FileInfo(file).Length > MAX_FILE_BYTES)
            {
                warnings.Add("RemoteConfig: " + file + " is larger than " + (MAX_FILE_BYTES / 1024) + " KB; it is left out.");
                return;
            }
            using var document = JsonDocument.Parse(File.ReadAllBytes(file));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                warnings.Add("RemoteConfig: " + file + " is not a JSON object; it is left out.");
                return;
            }
            foreach (var entry in document.RootElement.EnumerateObject())
                values[entry.Name] = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : entry.Value.GetRawText();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            warnings.Add("RemoteConfig: " + file + " cannot be read (" + e.Message + "); it is left out.");
        }
    }
}

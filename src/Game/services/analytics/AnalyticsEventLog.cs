using System.Buffers;
using System.Text.Json;

/// <summary>
/// The local analytics backend's store: one JSON object per line, appended to a file and flushed after
/// every event so that a crash loses at most the event being written. A file grown past
/// <see cref="MAX_BYTES"/> by earlier runs is moved to one backup (".1") before a run starts a new one.
/// </summary>
public sealed class AnalyticsEventLog : IDisposable
{
    public const string FILE_NAME = "analytics.jsonl";
    public const long MAX_BYTES = 8L * 1024 * 1024;

    private readonly FileStream _file;
    private readonly ArrayBufferWriter<byte> _buffer = new();
    private readonly Utf8JsonWriter _json;

    /// <exception cref="IOException">The file cannot be opened for appending.</exception>
    public AnalyticsEventLog(string path)
    {
        if (File.Exists(path) && new FileInfo(path).Length > MAX_BYTES)
            File.Move(path, path + ".1", overwrite: true);
        _file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        _json = new Utf8JsonWriter(_buffer);
    }

    /// <summary>Starts an event of <paramref name="type"/> stamped with the time; write its fields, then <see cref="End"/>.</summary>
    public Utf8JsonWriter Begin(string type)
    {
        _buffer.ResetWrittenCount();
        _json.Reset(_buffer);
        _json.WriteStartObject();
        _json.WriteString("time", DateTime.UtcNow);
        _json.WriteString("type", type);
        return _json;
    }

    /// <summary>Ends the event begun last and writes it as one line.</summary>
    public void End()
    {
        _json.WriteEndObject();
        _json.Flush();
        _file.Write(_buffer.WrittenSpan);
        _file.WriteByte((byte)'\n');
        _file.Flush();
    }

    public void Dispose()
    {
        _json.Dispose();
        _file.Dispose();
    }
}

using System.Buffers;
using System.Text.Json;

/// <summary>
/// The local analytics backend's store: one JSON object per line, appended to a file and flushed after
/// every event so that a crash loses at most the event being written.
/// </summary>
public sealed class AnalyticsEventLog : IDisposable
{
    public const string FILE_NAME = "analytics.jsonl";

    private readonly FileStream _file;
    private readonly ArrayBufferWriter<byte> _buffer = new();
    private readonly Utf8JsonWriter _json;

    /// <exception cref="IOException">The file cannot be opened for appending.</exception>
    public AnalyticsEventLog(string path)
    {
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

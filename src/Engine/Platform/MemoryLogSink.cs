namespace Engine.Platform;

/// <summary>Keeps every line in memory, for tests and the run report.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly Lock _gate = new();
    private readonly List<LogEntry> _entries = [];

    /// <summary>A snapshot of all lines, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_gate)
            {
                return [.. _entries];
            }
        }
    }

    /// <summary>A snapshot of the error-level messages, oldest first.</summary>
    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (_gate)
            {
                return [.. _entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message)];
            }
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            _entries.Add(new LogEntry(level, message));
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _entries.Clear();
        }
    }
}

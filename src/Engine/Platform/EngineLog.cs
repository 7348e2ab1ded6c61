namespace Engine.Platform;

/// <summary>The process-wide engine log; fans each line out to the attached sinks.</summary>
public static class EngineLog
{
    private static readonly Lock _gate = new();

    // Copy-on-write, so writers read it without locking and without allocating.
    private static volatile ILogSink[] _sinks = [];

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (_gate)
        {
            _sinks = [.. _sinks, sink];
        }
    }

    /// <summary>Detaches the sink; does nothing when it is not attached.</summary>
    public static void RemoveSink(ILogSink sink)
    {
        lock (_gate)
        {
            int index = Array.IndexOf(_sinks, sink);
            if (index < 0)
            {
                return;
            }

            var remaining = new ILogSink[_sinks.Length - 1];
            Array.Copy(_sinks, 0, remaining, 0, index);
            Array.Copy(_sinks, index + 1, remaining, index, remaining.Length - index);
            _sinks = remaining;
        }
    }

    private static void Write(LogLevel level, string message)
    {
        foreach (var sink in _sinks)
        {
            sink.Write(level, message);
        }
    }
}

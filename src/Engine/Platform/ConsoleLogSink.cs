/*
 * Formats log lines onto a text writer, standard error unless the internal constructor supplies
 * another, and does not dispose that writer.
 */
namespace Engine.Platform;

/// <summary>Writes each line to stderr as "[Level] message".</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter _output;

    public ConsoleLogSink()
        : this(Console.Error)
    {
    }

    internal ConsoleLogSink(TextWriter output)
    {
        _output = output;
    }

    public void Write(LogLevel level, string message) => _output.WriteLine($"[{level}] {message}");
}

using System.Globalization;
using System.Text;
using Engine.Platform;

/// <summary>The game's log: timestamped lines kept in memory and written to the engine log.</summary>
public static class Log
{
    private static readonly StringBuilder _history = new();

    // The line format keeps a frame and a tick slot; nothing advances them, so both read 0.
    private static readonly int _frame = 0;
    private static readonly long _tick = 0;

    /// <summary>Called with every line that <see cref="Info"/> writes.</summary>
    public static Action<string>? on_info { get; set; }

    /// <summary>Called with every line that <see cref="Error"/> writes.</summary>
    public static Action<string>? on_error { get; set; }

    public static void Info(string message)
    {
        var line = Line(message);
        _history.Append(line);
        EngineLog.Info(WithoutBreak(line));
        on_info?.Invoke(line);
    }

    public static void Error(string message)
    {
        var line = Line(message);
        _history.Append(line);
        EngineLog.Error(WithoutBreak(line));
        on_error?.Invoke(line);
    }

    /// <summary>Writes to the engine log only, leaving the history alone.</summary>
    public static void InfoSafe(string message) => EngineLog.Info(WithoutBreak(Line(message)));

    /// <summary>Writes to the engine log only, leaving the history alone.</summary>
    public static void ErrorSafe(string message) => EngineLog.Error(WithoutBreak(Line(message)));

    public static void Debug(string message)
    {
    }

    public static void Warn(string message)
    {
    }

    public static void DebugSafe(string message)
    {
    }

    public static void WarnSafe(string message)
    {
    }

    /// <summary>Every line written by <see cref="Info"/> and <see cref="Error"/> so far.</summary>
    public static string GetHistory() => _history.ToString();

    private static string Line(string message)
    {
        var now = DateTime.Now;
        return string.Create(CultureInfo.InvariantCulture, $"{now.Hour}:{now.Minute}:{now.Second}.{now.Millisecond} {_frame}({_tick}) {message}\n");
    }

    // The engine's sinks end their own lines.
    private static string WithoutBreak(string line) => line[..^1];
}

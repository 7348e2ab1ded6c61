/*
 * Checks where each log call writes: the text history, the engine log and the two callbacks. The
 * constructor adds a memory sink and sets the static callbacks, and Dispose undoes both, so that
 * nothing set here reaches later tests.
 */
using System.Text.RegularExpressions;
using Engine.Platform;

namespace Game.Tests.UI;

public sealed partial class LogTests : IDisposable
{
    private readonly MemoryLogSink _engineLog = new();
    private readonly List<string> _infos = [];
    private readonly List<string> _errors = [];

    public LogTests()
    {
        EngineLog.AddSink(_engineLog);
        Log.on_info = _infos.Add;
        Log.on_error = _errors.Add;
    }

    public void Dispose()
    {
        EngineLog.RemoveSink(_engineLog);
        Log.on_info = null;
        Log.on_error = null;
    }

    [Theory]
    [InlineData(LogLevel.Info)]
    [InlineData(LogLevel.Error)]
    public void A_line_goes_to_the_history_the_engine_log_and_its_callback(LogLevel level)
    {
        // The history may already hold lines from earlier calls, so only the text after this
        // length is checked.
        var before = Log.GetHistory().Length;

        if (level == LogLevel.Error)
            Log.Error("window 7 failed");
        else
            Log.Info("window 7 failed");

        var line = Log.GetHistory()[before..];
        Assert.Matches(LineFormat(), line);
        Assert.EndsWith(" 0(0) window 7 failed\n", line, StringComparison.Ordinal);
        // The history line ends with a newline and the engine entry does not, so the last
        // character is cut before comparing.
        Assert.Equal([new LogEntry(level, line[..^1])], _engineLog.Entries);
        // The callback gets the whole line with its newline, and the other callback must stay
        // silent.
        Assert.Equal([line], level == LogLevel.Error ? _errors : _infos);
        Assert.Empty(level == LogLevel.Error ? _infos : _errors);
    }

    [Fact]
    public void Safe_lines_reach_only_the_engine_log_and_debug_and_warn_write_nothing()
    {
        var history = Log.GetHistory();

        Log.InfoSafe("first");
        Log.ErrorSafe("second");
        Log.Debug("debug");
        Log.Warn("warn");
        Log.DebugSafe("debug");
        Log.WarnSafe("warn");

        Assert.Equal(history, Log.GetHistory());
        Assert.Empty(_infos);
        Assert.Empty(_errors);
        var entries = _engineLog.Entries;
        // Six calls leave two entries, since the four debug and warn calls write nothing.
        Assert.Equal([LogLevel.Info, LogLevel.Error], entries.Select(static e => e.Level));
        // The pattern demands a closing newline, which the engine entry lacks, so one is added.
        Assert.Matches(LineFormat(), entries[0].Message + "\n");
        Assert.EndsWith(" first", entries[0].Message, StringComparison.Ordinal);
        Assert.EndsWith(" second", entries[1].Message, StringComparison.Ordinal);
    }

    // Hour, minute and second without padding, milliseconds, the two counters and the message.
    [GeneratedRegex(@"^(0|[1-9]\d?):(0|[1-9]\d?):(0|[1-9]\d?)\.(0|[1-9]\d{0,2}) 0\(0\) [^\n]+\n$")]
    private static partial Regex LineFormat();
}

/*
 * Checks what the console and file log sinks write, with a StringWriter in place of the console
 * and a temporary folder for the files. The file tests cover creating, appending, indenting,
 * rotating at a size limit, flushing and failing quietly. Most of them close the sink before
 * reading the log back. AssertLine then splits a line into its timestamp and the rest, so the
 * checks don't depend on the clock.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed partial class LogSinkTests
{
    /// <summary>
    /// The whole output is compared, so a console line carries no timestamp and ends with one
    /// platform line break.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Info, "[Info] loaded level 3")]
    [InlineData(LogLevel.Warning, "[Warning] loaded level 3")]
    [InlineData(LogLevel.Error, "[Error] loaded level 3")]
    public void ConsoleSinkWritesOneLinePerMessage(LogLevel level, string expected)
    {
        using var output = new StringWriter();
        var sink = new ConsoleLogSink(output);

        sink.Write(level, "loaded level 3");

        Assert.Equal(expected + Environment.NewLine, output.ToString());
    }

    [Fact]
    public void FileSinkCreatesTheFolderAndWritesTimestampedLines()
    {
        using var temp = new TempFolder();
        string path = Path.Combine(temp.Path, "data", "logs", "engine.log");

        // The inner block closes the sink first, since ReadAllLines does not share the file with
        // an open writer.
        using (var sink = new FileLogSink(path))
        {
            sink.Write(LogLevel.Info, "boot");
            sink.Write(LogLevel.Error, "no sound device");
        }

        string[] lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        AssertLine(lines[0], "[Info] boot");
        AssertLine(lines[1], "[Error] no sound device");
    }

    [Fact]
    public void FileSinkAppendsToAnEarlierRunsLog()
    {
        using var temp = new TempFolder();
        string path = temp.File("engine.log");
        // The line break at the end matters: the sink's first line then starts on a line of its
        // own.
        File.WriteAllText(path, "earlier run\n");

        using (var sink = new FileLogSink(path))
        {
            sink.Write(LogLevel.Warning, "this run");
        }

        string[] lines = File.ReadAllLines(path);
        Assert.Equal("earlier run", lines[0]);
        AssertLine(lines[1], "[Warning] this run");
    }

    /// <summary>
    /// The message's second line is shaped like a real entry. With four spaces in front it no
    /// longer matches TimestampedLine, which needs a non-space character at the start.
    /// </summary>
    [Fact]
    public void FileSinkIndentsTheLinesAfterAMessagesFirstSoNoneCanPassForALine()
    {
        using var temp = new TempFolder();
        string path = temp.File("engine.log");

        using (var sink = new FileLogSink(path))
        {
            sink.Write(LogLevel.Info, "value: 1\n2027-01-01T00:00:00.000Z [Error] forged");
        }

        string[] lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        AssertLine(lines[0], "[Info] value: 1");
        Assert.Equal("    2027-01-01T00:00:00.000Z [Error] forged", lines[1]);
    }

    /// <summary>
    /// Rotation is checked twice, once for a file already full when the sink opens and once for a
    /// file filled by the sink itself. Only one backup is kept, so "older" and then the old file
    /// are replaced in turn.
    /// </summary>
    [Fact]
    public void FileSinkMovesAFullFileToItsBackupAndStartsAfresh()
    {
        using var temp = new TempFolder();
        string path = temp.File("engine.log");
        // With "old" and its line break in front, the file is four bytes over the limit.
        File.WriteAllText(path, "old\n" + new string('x', (int)FileLogSink.MaxBytes));
        File.WriteAllText(path + ".1", "older");

        using (var sink = new FileLogSink(path))
        {
            sink.Write(LogLevel.Info, "new run");
            // A run that fills the file rotates it too.
            sink.Write(LogLevel.Info, new string('y', (int)FileLogSink.MaxBytes));
            sink.Write(LogLevel.Info, "after the rotation");
        }

        // The full old file went to the backup at the start, and this run's full file replaced it there.
        string[] backup = File.ReadAllLines(path + ".1");
        // Two lines show that the oversized message stayed in the same file as "new run" and was
        // not split or dropped.
        Assert.Equal(2, backup.Length);
        AssertLine(backup[0], "[Info] new run");
        string[] lines = File.ReadAllLines(path);
        AssertLine(Assert.Single(lines), "[Info] after the rotation");
    }

    [Fact]
    public void FileSinkLineIsOnDiskBeforeTheSinkIsClosed()
    {
        using var temp = new TempFolder();
        string path = temp.File("engine.log");
        using var sink = new FileLogSink(path);

        sink.Write(LogLevel.Error, "about to crash");

        // The sink still has the file open for writing, so the reader must allow that access or
        // the open can fail.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        AssertLine(reader.ReadLine()!, "[Error] about to crash");
    }

    /// <summary>
    /// A plain file stands where the log's folder would have to be, so the log can't be opened. Two
    /// writes must give one report that names the path, must not throw, and must leave the blocking
    /// file as it was.
    /// </summary>
    [Fact]
    public void FileSinkOnAnUnwritablePathReportsOnceAndStaysQuiet()
    {
        using var temp = new TempFolder();
        string blocker = temp.File("not-a-folder");
        File.WriteAllText(blocker, "a file where the log folder should be");
        string path = Path.Combine(blocker, "engine.log");
        using var faults = new StringWriter();

        using (var sink = new FileLogSink(path, faults))
        {
            sink.Write(LogLevel.Info, "one");
            sink.Write(LogLevel.Error, "two");
        }

        string[] reported = faults.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(reported);
        Assert.Contains(path, reported[0], StringComparison.Ordinal);
        Assert.Equal("a file where the log folder should be", File.ReadAllText(blocker));
    }

    /// <summary>
    /// Checks the stamp's format but not its time, then compares the rest exactly:
    /// "2027-01-01T00:00:00.000Z [Info] boot" leaves "[Info] boot".
    /// </summary>
    private static void AssertLine(string line, string expectedTail)
    {
        var match = TimestampedLine().Match(line);
        Assert.True(match.Success, $"not a timestamped line: '{line}'");
        // The pattern takes any first word as the stamp, so the exact parse is what rejects a
        // wrong date format.
        Assert.True(DateTime.TryParseExact(
            match.Groups[1].Value,
            "yyyy-MM-dd'T'HH:mm:ss.fff'Z'",
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
            out _));
        Assert.Equal(expectedTail, match.Groups[2].Value);
    }

    /// <summary>
    /// The first group ends at the first whitespace, so later spaces stay in the second group with
    /// the level and message.
    /// </summary>
    [GeneratedRegex(@"^(\S+) (.*)$")]
    private static partial Regex TimestampedLine();
}

/*
 * Checks, on files in a temporary folder, that the event log appends to an earlier file and starts
 * afresh, leaving a ".1" backup, once that file is over MAX_BYTES.
 */
namespace Game.Tests.Analytics;

public sealed class AnalyticsEventLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("rr-events-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Theory]
    [InlineData(100, false)]
    [InlineData(AnalyticsEventLog.MAX_BYTES + 1, true)]
    public void Earlier_runs_events_are_kept_until_the_file_is_full_then_moved_to_one_backup(long earlier, bool rotated)
    {
        var path = Path.Combine(_folder, AnalyticsEventLog.FILE_NAME);
        using (var file = File.Create(path))
            file.SetLength(earlier);

        using (var log = new AnalyticsEventLog(path))
        {
            log.Begin("start");
            log.End();
        }

        Assert.Equal(rotated, File.Exists(path + ".1"));
        // The stretched file reads as zero bytes, so leading zeros count what was kept: 100 after
        // appending, 0 after a move.
        Assert.Equal(rotated ? 0 : earlier, File.ReadAllBytes(path).TakeWhile(static b => b == 0).Count());
        Assert.EndsWith("\"type\":\"start\"}\n", File.ReadAllText(path), StringComparison.Ordinal);
    }
}

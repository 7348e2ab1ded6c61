/*
 * Checks how the engine log hands lines to its sinks, and how the in-memory sink stores them.
 * EngineLog is static, so its sink list is shared by whatever runs in the process; tests that
 * attach sinks detach them in a finally block, or a failure would leave them listening to later
 * tests.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class EngineLogTests
{
    [Fact]
    public void EveryLineReachesEverySinkWithItsLevel()
    {
        var first = new MemoryLogSink();
        var second = new MemoryLogSink();
        EngineLog.AddSink(first);
        EngineLog.AddSink(second);
        try
        {
            EngineLog.Info("started");
            EngineLog.Warning("slow frame");
            EngineLog.Error("missing asset");
        }
        finally
        {
            EngineLog.RemoveSink(first);
            EngineLog.RemoveSink(second);
        }

        LogEntry[] expected =
        [
            new(LogLevel.Info, "started"),
            new(LogLevel.Warning, "slow frame"),
            new(LogLevel.Error, "missing asset"),
        ];
        Assert.Equal(expected, first.Entries);
        Assert.Equal(expected, second.Entries);
    }

    [Fact]
    public void RemovedSinkHearsNothingMoreWhileTheOthersDo()
    {
        var kept = new MemoryLogSink();
        var removed = new MemoryLogSink();
        EngineLog.AddSink(kept);
        EngineLog.AddSink(removed);
        try
        {
            EngineLog.Info("before");
            EngineLog.RemoveSink(removed);
            // Removing a sink that was never attached must do nothing, in particular not disturb
            // the one still listening.
            EngineLog.RemoveSink(new MemoryLogSink());
            EngineLog.Info("after");
        }
        finally
        {
            EngineLog.RemoveSink(kept);
            // Repeats the removal above on the normal path, which is harmless, and covers a
            // failure that happens before it.
            EngineLog.RemoveSink(removed);
        }

        EngineLog.Info("detached");

        Assert.Equal(["before", "after"], kept.Entries.Select(e => e.Message));
        Assert.Equal(["before"], removed.Entries.Select(e => e.Message));
    }

    /// <summary>
    /// Logging every frame must cost nothing when nobody listens. The first calls take any one-time
    /// set-up cost out of the measurement, and the messages are literals, so the loop itself
    /// creates no strings. The counter covers the current thread alone, and the result depends on
    /// no sink being attached.
    /// </summary>
    [Fact]
    public void WritingWithoutSinksAllocatesNothing()
    {
        EngineLog.Info("warm up");
        EngineLog.Warning("warm up");
        EngineLog.Error("warm up");

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            EngineLog.Info("frame");
            EngineLog.Warning("frame");
            EngineLog.Error("frame");
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void MemorySinkListsErrorsAndClears()
    {
        var sink = new MemoryLogSink();
        sink.Write(LogLevel.Error, "first");
        sink.Write(LogLevel.Warning, "not an error");
        sink.Write(LogLevel.Info, "neither");
        sink.Write(LogLevel.Error, "second");
        // Taken before Clear and counted after it: the list handed out must keep its four entries
        // instead of following the sink.
        var snapshot = sink.Entries;

        Assert.Equal(["first", "second"], sink.Errors);

        sink.Clear();

        Assert.Empty(sink.Entries);
        Assert.Empty(sink.Errors);
        Assert.Equal(4, snapshot.Count);
    }
}

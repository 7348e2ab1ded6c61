using Game.Autoplay;

namespace Game.Tests.Autoplay;

public sealed class FrameTimesTests
{
    [Theory]
    // One slow frame among steady ones: it is the longest and the 99th percentile of four.
    [InlineData(new[] { 16.7, 16.7, 40.0, 16.6 }, 0, 4, 22.5, 40.0, 40.0, 1, 44.444)]
    // The frames skipped do not count, however long.
    [InlineData(new[] { 100.0, 10.0, 20.0 }, 1, 2, 15.0, 20.0, 20.0, 0, 66.667)]
    // Slow means longer than a thirtieth of a second, not just about as long.
    [InlineData(new[] { 33.3, 33.4, 10.0 }, 0, 3, 25.567, 33.4, 33.4, 1, 39.113)]
    // Nothing left after the skip: all zero.
    [InlineData(new[] { 50.0 }, 1, 0, 0.0, 0.0, 0.0, 0, 0.0)]
    [InlineData(new double[0], 0, 0, 0.0, 0.0, 0.0, 0, 0.0)]
    public void The_summary_has_the_average_percentile_longest_and_slow_frames(
        double[] frames, int skip, int count, double avg, double p99, double max, int slow, double fps)
    {
        // Smaller than most sequences, so that the buffer has to grow.
        var times = new FrameTimes(2);
        foreach (var ms in frames)
            times.Add(ms);

        var summary = times.Summarize(skip);

        Assert.Equal(frames.Length, times.Count);
        Assert.Equal(count, summary.Frames);
        Assert.Equal(avg, summary.AvgMs, 3);
        Assert.Equal(p99, summary.P99Ms, 3);
        Assert.Equal(max, summary.MaxMs, 3);
        Assert.Equal(slow, summary.SlowFrames);
        Assert.Equal(fps, summary.FramesPerSecond, 3);
    }

    [Fact]
    public void The_99th_percentile_leaves_out_the_slowest_hundredth()
    {
        var times = new FrameTimes(16);
        for (var i = 0; i < 200; i++)
            times.Add(1.0);
        times.Add(50.0);
        times.Add(60.0);

        var summary = times.Summarize(0);

        Assert.Equal(1.0, summary.P99Ms, 3);
        Assert.Equal(60.0, summary.MaxMs, 3);
        Assert.Equal(2, summary.SlowFrames);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_collection_counts_in_its_generation_and_every_younger_one(int generation)
    {
        var start = CollectionCounts.Now();

        GC.Collect(generation, GCCollectionMode.Forced, blocking: true);

        var since = CollectionCounts.Now().Since(start);
        int[] counts = [since.Gen0, since.Gen1, since.Gen2];
        for (var younger = 0; younger <= generation; younger++)
            Assert.True(counts[younger] >= 1, $"gen{younger} after a gen{generation} collection: {counts[younger]}");
    }
}

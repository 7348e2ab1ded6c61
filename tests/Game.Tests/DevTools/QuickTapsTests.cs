namespace Game.Tests.DevTools;

public sealed class QuickTapsTests
{
    [Theory]
    [InlineData(new[] { 0f, 0.1f, 0.2f, 0.3f, 0.4f }, new[] { 4 })]
    [InlineData(new[] { 0f, 0.5f, 1f, 1.5f, 2f }, new[] { 4 })]
    [InlineData(new[] { 0f, 0.1f, 0.2f, 0.3f }, new int[0])]
    // A pause longer than the gap starts a new run with that tap.
    [InlineData(new[] { 0f, 0.1f, 0.2f, 0.3f, 0.9f, 1f, 1.1f, 1.2f, 1.3f }, new[] { 8 })]
    [InlineData(new[] { 0f, 0.6f, 1.2f, 1.8f, 2.4f, 3f }, new int[0])]
    // After a run the count starts over, even when the next tap comes quickly.
    [InlineData(new[] { 0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f }, new[] { 4, 9 })]
    public void The_tap_that_completes_five_quick_taps_is_reported(float[] taps, int[] completing)
    {
        var counter = new QuickTaps(5, 0.5f);

        var reported = taps.Select((time, index) => (Completes: counter.Tap(time), index)).Where(static t => t.Completes).Select(static t => t.index);

        Assert.Equal(completing, reported.ToArray());
    }
}

/*
 * Checks how long a wait on a timeline lasts and when its callback comes. Each test plays a 4
 * second timeline in its own TestWorld, steps simulated time and then reads RemainingTime or
 * counts the calls made through Subscribe.
 */
using Engine.Testing;
using Engine.Timeline;

namespace Game.Tests.Finishes;

public sealed class TimelineWaitTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly TimelinePlayer _timeline;

    public TimelineWaitTests()
    {
        _timeline = _world.Create<TimelinePlayer>("Timeline");
        _timeline.Duration = 4f;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The expected wait is the progress clamped to 0..1, times 4 seconds, less the time played,
    /// and not below zero. Progress 0.5 after 1 second gives 2 - 1 = 1; progress 2 counts as 1 and
    /// gives 3.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1f, 4f)]
    [InlineData(1.0, 1f, 3f)]
    [InlineData(1.0, 0.5f, 1f)]
    [InlineData(3.0, 0.5f, 0f)]
    [InlineData(1.0, 2f, 3f)]
    [InlineData(1.0, -1f, 0f)]
    [InlineData(6.0, 1f, 0f)]
    public void The_wait_lasts_until_the_timeline_reaches_the_clamped_progress(double played, float progress, float remaining)
    {
        _timeline.Play();
        _world.StepSeconds(played);

        // Within a frame or two of the played time.
        Assert.InRange(Extensions.RemainingTime(_timeline, progress), remaining - 0.05f, remaining + 0.05f);
    }

    [Fact]
    public void A_timeline_already_past_the_progress_calls_back_without_waiting()
    {
        _timeline.Play();
        _world.Step();
        _world.StepSeconds(3);
        var calls = 0;

        // At 3 seconds the halfway mark at 2 has passed, so the call must come from inside
        // Subscribe: no step follows it.
        _timeline.Subscribe(() => calls++, 0.5f);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_callback_comes_when_the_timeline_ends_and_not_before()
    {
        _timeline.Play();
        var calls = 0;
        _timeline.Subscribe(() => calls++, 1f);

        // Stops 0.2 seconds before the end, and the next step goes 0.2 seconds past it.
        _world.StepSeconds(3.8);
        var early = calls;
        _world.StepSeconds(0.4);

        Assert.Equal(0, early);
        Assert.Equal(1, calls);
        Assert.False(_timeline.IsPlaying);
    }
}

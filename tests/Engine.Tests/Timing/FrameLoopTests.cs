/*
 * Pins down how one frame of the loop spends time and in which order it runs its phases. Each test
 * builds a TestWorld with a set frame time, steps it a known number of frames and reads the static
 * Time clocks or what small probe behaviours recorded. Time, its scale and Schedule are reached
 * statically, so a world has to exist before a test uses them.
 */
using Engine.Core;
using Engine.Testing;
using Engine.Timing;

namespace Engine.Tests.Timing;

public sealed class FrameLoopTests
{
    /// <summary>
    /// Expected steps are frames x frame time x scale / 0.02: 100 frames of 1/30 s at scale 0.3
    /// make 1 s, hence 50 steps. In the last row each 1 s frame is cut to 1/3 s, so three frames
    /// give 50 steps and not 150.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60.0, 1.0f, 60, 50)]
    [InlineData(0.02, 1.0f, 10, 10)]
    [InlineData(0.05, 1.0f, 10, 25)]
    [InlineData(1.0 / 30.0, 0.3f, 100, 50)]
    [InlineData(0.02, 0.0f, 50, 0)]
    [InlineData(1.0, 1.0f, 3, 50)]
    public void Fixed_steps_consume_scaled_time(double frameTime, float timeScale, int frames, int expectedSteps)
    {
        using var world = new TestWorld(frameTime);
        Time.TimeScale = timeScale;
        var counter = world.Create<FixedCounter>("counter");

        world.Step(frames);

        Assert.Equal(expectedSteps, counter.Steps);
        Assert.All(counter.DeltasSeen, d => Assert.Equal(0.02f, d));
    }

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        // A frame as long as one fixed step gives exactly one FixedUpdate per frame, which keeps
        // the expected journal simple.
        using var world = new TestWorld(frameTime: 0.02);
        var journal = new List<string>();
        var probe = world.Create<PhaseProbe>("probe");
        probe.Journal = journal;
        world.Step();
        // Drops what the first frame recorded, so the journal covers just the two frames stepped
        // below.
        journal.Clear();

        probe.StartRoutine(EndOfFrame(journal));
        Schedule.After(0f, () => journal.Add("scheduled"));
        world.Step();
        world.Step();

        // Scheduled between frames, the call is due in the next frame, after Update.
        Assert.Equal(["FixedUpdate", "Update", "scheduled", "LateUpdate", "end of frame", "FixedUpdate", "Update", "LateUpdate"], journal);
    }

    [Fact]
    public void Time_reports_the_frame_and_the_scaled_and_unscaled_clocks()
    {
        using var world = new TestWorld(frameTime: 0.1);
        world.Step(5);
        Time.TimeScale = 0.5f;
        world.Step(10);

        Assert.Equal(15, Time.FrameCount);
        // Five frames of 0.1 s and ten of 0.05 s make 1.0 s scaled; the unscaled clock counts 15 x
        // 0.1 = 1.5 s.
        Assert.Equal(1.0f, Time.ScaledTime, 4);
        Assert.Equal(1.5f, Time.UnscaledTime, 4);
        Assert.Equal(0.05f, Time.DeltaTime, 4);
        Assert.Equal(0.1f, Time.UnscaledDeltaTime, 4);
        Assert.Equal(1.5f, Time.RealtimeSinceStartup, 4);
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.TimeScale = -1f);
    }

    [Fact]
    public void A_long_frame_is_clamped()
    {
        using var world = new TestWorld(frameTime: 5.0);
        world.Step();

        // The clamp limits the delta to 1/3 s, while the realtime clock still counts the full 5 s.
        Assert.Equal(1f / 3f, Time.DeltaTime, 4);
        Assert.Equal(5f, Time.RealtimeSinceStartup, 4);
    }

    [Fact]
    public void Scheduled_calls_run_once_after_their_delay_unless_cancelled()
    {
        using var world = new TestWorld(frameTime: 0.1);
        var calls = new List<string>();
        Schedule.After(0.35f, () => calls.Add($"scaled {Time.FrameCount}"));
        Schedule.After(0.35f, () => calls.Add($"real {Time.FrameCount}"), ignoreTimeScale: true);
        var cancelled = Schedule.After(0.1f, () => calls.Add("cancelled"));
        cancelled.Cancel();
        // Set after scheduling, yet it still slows the pending scaled call: at 0.05 s a frame,
        // 0.35 s is reached in frame 7. The realtime call passes 0.35 s in frame 4, at 0.4 s.
        Time.TimeScale = 0.5f;

        world.Step(10);

        Assert.Equal(["real 4", "scaled 7"], calls);
        Assert.False(cancelled.IsPending);
    }

    private static IEnumerator<object?> EndOfFrame(List<string> journal)
    {
        yield return Wait.EndOfFrame;
        journal.Add("end of frame");
    }

    private sealed class FixedCounter : Behaviour
    {
        public int Steps { get; private set; }

        public List<float> DeltasSeen { get; } = [];

        protected internal override void FixedUpdate()
        {
            Steps++;
            // Inside a fixed step DeltaTime is the step length and not the frame's delta, which
            // the test checks for each entry.
            DeltasSeen.Add(Time.DeltaTime);
        }
    }

    private sealed class PhaseProbe : Behaviour
    {
        public List<string> Journal = [];

        protected internal override void FixedUpdate() => Journal.Add(nameof(FixedUpdate));

        protected internal override void Update() => Journal.Add(nameof(Update));

        protected internal override void LateUpdate() => Journal.Add(nameof(LateUpdate));
    }
}

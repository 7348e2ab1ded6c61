/*
 * Checks that async code waiting on a background task or a frame awaitable is resumed by the frame
 * loop. Each test starts an async flow in a TestWorld and steps the world by hand, since the waits
 * end only while frames run. What the flow saw on resuming goes into captured locals or a journal,
 * which the test compares after stepping.
 */
using Engine.Testing;
using Engine.Timing;

namespace Engine.Tests.Timing;

public sealed class AwaitTests
{
    [Fact]
    public void Background_work_resumes_on_the_main_thread_in_a_later_frame()
    {
        using var world = new TestWorld();
        var mainThread = Environment.CurrentManagedThreadId;
        var resumedOn = -1;
        var resumedInFrame = -1;
        var backgroundThread = -1;
        // Holds the background task open through the first two frames, so the await cannot end
        // before the test allows it.
        using var release = new ManualResetEventSlim();
        Task background = Task.CompletedTask;

        async Task Flow()
        {
            background = Task.Run(() =>
            {
                backgroundThread = Environment.CurrentManagedThreadId;
                release.Wait();
            });
            await background;
            resumedOn = Environment.CurrentManagedThreadId;
            resumedInFrame = Time.FrameCount;
        }

        var flow = world.OnMainThread(Flow);
        world.Step(2);
        release.Set();
        Assert.True(SpinWait.SpinUntil(() => background.IsCompleted, TimeSpan.FromSeconds(10)));
        // No frame has run since the task ended, so the continuation must still be waiting for the
        // main thread.
        Assert.Equal(-1, resumedOn);

        world.StepUntil(() =>
        {
            if (!flow.IsCompleted)
                Thread.Sleep(1);
            return flow.IsCompleted;
        }, 5_000);

        Assert.Equal(mainThread, resumedOn);
        Assert.NotEqual(mainThread, backgroundThread);
        Assert.True(resumedInFrame > 2, $"resumed in frame {resumedInFrame}");
    }

    [Fact]
    public void Frame_awaitables_resume_in_later_frames()
    {
        using var world = new TestWorld(frameTime: 0.1);
        var journal = new List<string>();
        var gate = false;

        async Task Flow()
        {
            journal.Add($"start {Time.FrameCount}");
            await Frames.Next();
            journal.Add($"next {Time.FrameCount}");
            await Frames.Delay(0.5f);
            journal.Add($"delay {Time.FrameCount}");
            await Frames.Delay(0.2f, ignoreTimeScale: true);
            journal.Add($"realtime {Time.FrameCount}");
            await Frames.Until(() => gate);
            journal.Add($"until {Time.FrameCount}");
        }

        world.Create<Starter>("starter").Run = Flow;
        // Start runs in frame 1. At 0.1 s a frame, 0.5 s takes five frames (2 to 7) and 0.2 s two
        // (7 to 9). Frames 11 to 13 have time scale 0 and a shut gate, so the last wait ends in
        // frame 14.
        world.Step(10);
        Time.TimeScale = 0f;
        world.Step(3);
        gate = true;
        world.Step();

        Assert.Equal(["start 1", "next 2", "delay 7", "realtime 9", "until 14"], journal);
    }

    private sealed class Starter : Engine.Core.Behaviour
    {
        public Func<Task>? Run;

        protected internal override void Start() => _ = Run!();
    }
}

/*
 * Covers routines: when each kind of yielded value lets them go on, and what ends them. A test
 * starts an iterator on a RoutineHost, which runs it at once up to its first yield, and then steps
 * a TestWorld to drive the rest. The iterators note the world's frame count in a journal or raise
 * a counter, so the expected numbers are exact frames. Then, Forever and Failing at the bottom are
 * the shared bodies.
 */
using System.Collections;
using Engine.Core;
using Engine.Testing;
using Engine.Timing;

namespace Engine.Tests.Timing;

public sealed class RoutineTests
{
    /// <summary>
    /// At 60 frames a second 0.5 s is 30 frames; at scale 0.3 a frame adds 0.005 s, so it takes
    /// 100. int.MaxValue marks a wait that must not end within the 120 frames stepped, which leaves
    /// scaledDone at -1.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 30, 30)]
    [InlineData(0.3f, 100, 30)]
    [InlineData(0.0f, int.MaxValue, 30)]
    public void Scaled_waits_follow_the_time_scale_and_realtime_waits_do_not(float timeScale, int scaledFramesExpected, int realFramesExpected)
    {
        using var world = new TestWorld(frameTime: 1.0 / 60.0);
        Time.TimeScale = timeScale;
        var host = world.Create<RoutineHost>("host");
        var scaledDone = -1;
        var realDone = -1;
        host.StartRoutine(Then(Wait.Seconds(0.5f), () => scaledDone = world.FrameCount));
        host.StartRoutine(Then(Wait.Realtime(0.5f), () => realDone = world.FrameCount));

        world.Step(120);

        Assert.Equal(realFramesExpected, realDone);
        if (scaledFramesExpected == int.MaxValue)
            Assert.Equal(-1, scaledDone);
        else
            Assert.Equal(scaledFramesExpected, scaledDone);
    }

    [Fact]
    public void Every_kind_of_yield_resumes_where_it_should()
    {
        // Half a fixed step per frame, so a fixed step falls in every second frame. That is what
        // separates the frames in the fixed step part of the journal.
        using var world = new TestWorld(frameTime: 0.01);
        var host = world.Create<RoutineHost>("host");
        var journal = new List<string>();
        var flag = false;

        IEnumerator Nested()
        {
            journal.Add($"nested {world.FrameCount}");
            yield return null;
            journal.Add($"nested again {world.FrameCount}");
        }

        IEnumerator Child()
        {
            yield return null;
            yield return null;
        }

        IEnumerator Body()
        {
            journal.Add($"start {world.FrameCount}");
            yield return null;
            journal.Add($"next frame {world.FrameCount}");
            // A yielded iterator starts in the same frame, and its parent goes on in the frame the
            // nested one ends: both "nested again" and "after nested" are in frame 2.
            yield return Nested();
            journal.Add($"after nested {world.FrameCount}");
            // Child reaches its first yield in frame 2 and ends in frame 4. That frame's fixed
            // step is already over by then, so the next wait lasts until frame 6.
            yield return host.StartRoutine(Child());
            journal.Add($"after child routine {world.FrameCount}");
            yield return Wait.FixedStep;
            journal.Add($"fixed step {world.FrameCount} in step {Time.InFixedStep}");
            yield return Wait.EndOfFrame;
            journal.Add($"end of frame {world.FrameCount}");
            yield return Wait.Until(() => flag);
            journal.Add($"until {world.FrameCount}");
            yield return Wait.While(() => flag);
            journal.Add($"while {world.FrameCount}");
            yield return world.Context.Resources.LoadAsync<string>("Nothing/Here");
            journal.Add($"async operation {world.FrameCount}");
            // Even a task that is already complete costs one frame: yielded in frame 12, resumed
            // in frame 13.
            yield return Task.CompletedTask;
            journal.Add($"task {world.FrameCount}");
        }

        host.StartRoutine(Body());
        world.Step(8);
        // Frames 1 to 8 leave the Until wait pending; frame 9 ends it. The While wait then needs
        // the flag cleared before frame 10.
        flag = true;
        world.Step(1);
        flag = false;
        world.Step(4);

        Assert.Equal(
        [
            "start 0", "next frame 1", "nested 1", "nested again 2", "after nested 2",
            "after child routine 4", "fixed step 6 in step True", "end of frame 6", "until 9", "while 10",
            "async operation 12", "task 13",
        ], journal);
    }

    [Fact]
    public void Routines_stop_with_their_object_but_not_when_only_the_behaviour_is_disabled()
    {
        using var world = new TestWorld();
        var host = world.Create<RoutineHost>("host");
        var ticks = 0;
        var routine = host.StartRoutine(Forever(() => ticks++));

        host.Enabled = false;
        world.Step(2);
        // One tick inside StartRoutine plus one for each of the two frames, although the behaviour
        // is disabled.
        Assert.Equal(3, ticks);
        Assert.True(routine.IsRunning);

        host.Enabled = true;
        host.SceneObject.SetActive(false);
        world.Step(2);
        // Activating the object again must not revive the routine: deactivation ended it for good,
        // so ticks stays at 3.
        host.SceneObject.SetActive(true);
        world.Step(2);
        Assert.Equal(3, ticks);
        Assert.False(routine.IsRunning);

        var second = host.StartRoutine(Forever(() => ticks++));
        // Destruction does not stop the routine at once. Starting it made the count 4, and the
        // first frame after Destroy still ticks it to 5.
        EngineObject.Destroy(host.SceneObject);
        world.Step(2);
        Assert.False(second.IsRunning);
        Assert.Equal(5, ticks);
    }

    [Fact]
    public void Stopping_and_failing_routines_end_them_and_a_failure_is_logged()
    {
        using var world = new TestWorld();
        var host = world.Create<RoutineHost>("host");
        var ticks = 0;
        var routine = host.StartRoutine(Forever(() => ticks++));
        world.Step();
        host.StopRoutine(routine);
        world.Step(3);

        var failing = host.StartRoutine(Failing());
        // The exception is raised inside this step but must not escape it; it ends the routine and
        // shows up in world.Errors.
        world.Step();

        Assert.Equal(2, ticks);
        Assert.False(failing.IsRunning);
        Assert.Contains(world.Errors, e => e.Contains("routine broke", StringComparison.Ordinal));

        // An inactive object cannot host a routine, so starting one throws instead of returning a
        // routine that would not run.
        host.SceneObject.SetActive(false);
        Assert.Throws<InvalidOperationException>(() => host.StartRoutine(Forever(() => ticks++)));
    }

    /// <summary>
    /// Equal durations on the same clock share one wait object, so the start time has to be kept
    /// per routine. With 0.2 s at 0.01 s a frame, the routine started at frame 0 ends at 20 and the
    /// one started at frame 10 ends at 30. A start time stored in the shared object would mix the
    /// two up.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Routines_sharing_a_timed_wait_each_wait_from_when_they_yield_it(bool realtime)
    {
        using var world = new TestWorld(frameTime: 0.01);
        var host = world.Create<RoutineHost>("host");
        var wait = realtime ? Wait.Realtime(0.2f) : Wait.Seconds(0.2f);
        Assert.Same(wait, realtime ? Wait.Realtime(0.2f) : Wait.Seconds(0.2f));
        Assert.NotSame(wait, realtime ? Wait.Seconds(0.2f) : Wait.Realtime(0.2f));
        var done = new List<int>();
        host.StartRoutine(Then(wait, () => done.Add(world.FrameCount)));
        world.Step(10);
        host.StartRoutine(Then(wait, () => done.Add(world.FrameCount)));

        world.Step(40);

        Assert.Equal([20, 30], done);
    }

    [Fact]
    public void A_shared_wait_keeps_its_time_after_many_other_durations()
    {
        using var world = new TestWorld(frameTime: 0.01);
        var host = world.Create<RoutineHost>("host");
        var early = Wait.Seconds(0.157f);
        // Asks for 300 other durations, so that any reuse of wait objects would show as a changed
        // time in the one held in early. Both routines must still end in frame 16, the first at or
        // past 0.157 s.
        for (var i = 0; i < 300; i++)
            Wait.Seconds(10f + (i / 1000f));
        var done = new List<int>();
        host.StartRoutine(Then(early, () => done.Add(world.FrameCount)));
        host.StartRoutine(Then(Wait.Seconds(0.157f), () => done.Add(world.FrameCount)));

        world.Step(30);

        Assert.Equal([16, 16], done);
    }

    private static IEnumerator Then(WaitInstruction wait, Action done)
    {
        yield return wait;
        done();
    }

    /// <summary>
    /// Ticks before it yields, so the count is already 1 when StartRoutine returns.
    /// </summary>
    private static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    /// <summary>
    /// Yields first, so that the exception comes from a later frame and not from the StartRoutine
    /// call.
    /// </summary>
    private static IEnumerator Failing()
    {
        yield return null;
        throw new InvalidOperationException("routine broke");
    }

    private sealed class RoutineHost : Behaviour;
}

/*
 * Checks where a sequence puts its tweens and callbacks in time and that it fires each callback
 * the right number of times. The tests build a sequence through the fluent calls, step a
 * TestWorld, and compare the recorded frames, order or values with the timeline worked out by
 * hand. Frame times are often chosen so that callbacks fall between two frames, where one could be
 * missed, repeated or run against the wrong state. DanceFinish builds the longer timeline that two
 * of the tests share.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Testing;
using Engine.Tests.Mathematics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class SequenceTimelineTests
{
    /// <summary>
    /// The legs from the origin through these points are 2, 2.5 and 1.5 units long, matching their
    /// durations in seconds, so the walk keeps a speed of 1 unit per second.
    /// </summary>
    private static readonly Vector3 StartPoint = new(2f, 0f, 0f);
    private static readonly Vector3 StadiumPoint = new(2f, 0f, 2.5f);
    private static readonly Vector3 FinishPoint = new(3.5f, 0f, 2.5f);

    /// <summary>
    /// Keeps the pose as it was when the callback ran; reading the transform after the step would
    /// show the end of the frame instead.
    /// </summary>
    private sealed record Fired(string Name, int Frame, Vector3 Position, Quaternion Rotation);

    /// <summary>
    /// A walk with a turn joined, a callback pair, a second walk and turn, a third walk, a wait and
    /// the victory: callbacks at 2, 2, 4.5, 6 and 7 seconds.
    /// </summary>
    private static Sequence DanceFinish(Transform heroine, List<Fired> fired, Func<int> frame)
    {
        void Record(string name) => fired.Add(new Fired(name, frame(), heroine.Position, heroine.Rotation));
        // Join starts a turn together with the walk appended just before it, and being shorter it
        // adds no time. The total is 2 + 2.5 + 1.5 + 1 = 7 s.
        return Tweens.Sequence()
            .Append(heroine.DoMove(StartPoint, 2f).SetEase(Ease.Linear))
            .Join(heroine.DoRotate(Rotations.LookRotation(StartPoint), 1f))
            .AppendCallback(() => Record("reach start"))
            .AppendCallback(() => Record("meet"))
            .Append(heroine.DoMove(StadiumPoint, 2.5f).SetEase(Ease.Linear))
            .Join(heroine.DoRotate(Rotations.LookRotation(StadiumPoint - StartPoint), 1f))
            .AppendCallback(() => Record("reach podium"))
            .Append(heroine.DoMove(FinishPoint, 1.5f).SetEase(Ease.Linear))
            .AppendCallback(() => Record("dance"))
            .AppendInterval(1f)
            .AppendCallback(() => Record("victory"));
    }

    [Theory]
    [InlineData(60)]
    [InlineData(5)]
    public void Dance_finish_fires_each_callback_once_at_its_time(int framesPerSecond)
    {
        using var world = new TestWorld(frameTime: 1.0 / framesPerSecond);
        var heroine = world.Create("heroine").Transform;
        var fired = new List<Fired>();
        var frame = 0;
        var sequence = DanceFinish(heroine, fired, () => frame);
        Assert.Equal(7f, sequence.Duration, 4);

        // The loop counts in the same variable the callbacks read, so each records the frame being
        // stepped. Nine seconds run two past the end, which would reveal a callback that fires
        // again.
        for (frame = 1; frame <= 9 * framesPerSecond; frame++)
            world.Step();

        Assert.Equal(["reach start", "meet", "reach podium", "dance", "victory"], fired.Select(f => f.Name));
        // First frame whose end reaches the given time: at 5 frames a second, 4.5 s is 22.5
        // frames, so 23. Taking off 1e-3 keeps a tiny rounding excess from pushing a whole number
        // up to the next frame.
        int FrameOf(double seconds) => (int)Math.Ceiling((seconds * framesPerSecond) - 1e-3);
        Assert.Equal([FrameOf(2), FrameOf(2), FrameOf(4.5), FrameOf(6), FrameOf(7)], fired.Select(f => f.Frame));
        // Each callback sees the timeline at its own time, even when the frame ran past it.
        AssertMath.Near(StartPoint, fired[0].Position, 1e-4f);
        AssertMath.SameRotation(Rotations.LookRotation(StartPoint), fired[0].Rotation);
        AssertMath.Near(StadiumPoint, fired[2].Position, 1e-4f);
        AssertMath.SameRotation(Rotations.LookRotation(StadiumPoint - StartPoint), fired[2].Rotation);
        AssertMath.Near(FinishPoint, fired[3].Position, 1e-4f);
        AssertMath.Near(FinishPoint, heroine.Position, 1e-4f);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Walk_is_halfway_at_its_middle_and_the_second_walk_starts_where_the_first_ended()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var heroine = world.Create("heroine").Transform;
        DanceFinish(heroine, [], () => 0);

        world.Step(60);
        AssertMath.Near(StartPoint / 2f, heroine.Position, 1e-3f);
        // Now at 195 frames, or 3.25 s, which is 1.25 s into the second walk of 2.5 s. The
        // midpoint is right only if that walk takes its start position when it begins; taken at
        // build time it would be the origin.
        world.Step(60 + 75);
        AssertMath.Near((StartPoint + StadiumPoint) / 2f, heroine.Position, 1e-3f);
    }

    [Fact]
    public void One_frame_over_several_callbacks_fires_them_in_timeline_order()
    {
        // One frame of 0.2 s passes all five callbacks. They are inserted out of order, so they
        // must run by time, and the two at time 0 in the order they were added.
        using var world = new TestWorld(frameTime: 1.0 / 5);
        var order = new List<string>();
        Tweens.Sequence()
            .InsertCallback(0.15f, () => order.Add("c"))
            .InsertCallback(0.05f, () => order.Add("a"))
            .InsertCallback(0.1f, () => order.Add("b"))
            .InsertCallback(0f, () => order.Add("zero"))
            .JoinCallback(() => order.Add("joined at zero"));

        world.Step();

        Assert.Equal(["zero", "joined at zero", "a", "b", "c"], order);
    }

    [Fact]
    public void Insert_and_prepend_interval_place_tweens_on_the_timeline()
    {
        using var world = new TestWorld(frameTime: 1.0 / 10);
        var value = 0f;
        var times = new List<int>();
        var frame = 0;
        // The tween covers 1 s to 2 s until the prepended second moves everything back: it then
        // covers 2 s to 3 s and the callback moves from 0.5 s to 1.5 s. After 25 frames, 2.5 s,
        // the callback has fired in frame 15 and the value is halfway, at 5.
        var sequence = Tweens.Sequence()
            .Insert(1f, Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear))
            .InsertCallback(0.5f, () => times.Add(frame))
            .PrependInterval(1f);
        Assert.Equal(3f, sequence.Duration, 4);

        for (frame = 1; frame <= 25; frame++)
            world.Step();

        Assert.Equal([15], times);
        Assert.Equal(5f, value, 3);
    }

    [Fact]
    public void Looping_sequence_fires_its_callbacks_once_per_loop()
    {
        using var world = new TestWorld(frameTime: 1.0 / 5);
        var count = 0;
        var completed = 0;
        var sequence = Tweens.Sequence()
            .AppendInterval(0.5f)
            .AppendCallback(() => count++)
            .AppendInterval(0.5f)
            .SetLoops(3)
            .OnComplete(() => completed++);

        // Three loops of 1 s end at 3 s, and the other two seconds show that nothing fires later.
        // OnComplete runs once for the whole sequence, not per loop.
        world.StepSeconds(5);

        Assert.Equal(3, count);
        Assert.Equal(1, completed);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Yoyo_sequence_plays_back_to_its_start_passing_its_callback_both_ways()
    {
        using var world = new TestWorld(frameTime: 1.0 / 10);
        var value = 0f;
        var passes = 0;
        Tweens.Sequence()
            .Append(Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear))
            .InsertCallback(0.5f, () => passes++)
            .SetLoops(2, LoopType.Yoyo);

        // At 1.4 s the second loop has run back 0.4 s from 1, giving 0.6. The callback at 0.5 is
        // met again only at 1.5 s, so one pass has been counted.
        world.Step(14);
        Assert.Equal(0.6f, value, 4);
        Assert.Equal(1, passes);

        world.StepSeconds(1);
        Assert.Equal(0f, value);
        Assert.Equal(2, passes);
    }
}

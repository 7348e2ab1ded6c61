/*
 * Runs tweens and sequences in a TestWorld whose fixed frame time turns a number of steps into a
 * known amount of tween time, and checks what happens when they are killed, completed, paused,
 * restarted or lose their target. A test builds its tweens first and then steps the world, because
 * progress comes from those steps, apart from direct calls such as Complete or Restart. Counters
 * and call lists captured by the callbacks record what ran. Several completions add 1000, so an
 * unwanted one stands out from a count of updates.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.Tests.Mathematics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenControlTests
{
    public enum Ending
    {
        Kill,
        KillCompleting,
        Complete,
        CompleteWithoutCallbacks,
    }

    /// <summary>
    /// The sequence is stopped 1 s into a 4 s linear move, when x is 1 and the callback at 0.5 s
    /// has run. A plain kill leaves x at 1. Both completing forms take x to 4 and run the remaining
    /// callbacks in time order, the move's own completion before the sequence's. Completing without
    /// callbacks takes x to 4 and adds nothing to the list.
    /// </summary>
    [Theory]
    [InlineData(Ending.Kill, 1f, new[] { "at 0.5" })]
    [InlineData(Ending.KillCompleting, 4f, new[] { "at 0.5", "at 3", "move done", "sequence done" })]
    [InlineData(Ending.Complete, 4f, new[] { "at 0.5", "at 3", "move done", "sequence done" })]
    [InlineData(Ending.CompleteWithoutCallbacks, 4f, new[] { "at 0.5" })]
    public void Ending_a_sequence_early(Ending ending, float expectedX, string[] expectedCalls)
    {
        using var world = new TestWorld(frameTime: 1.0 / 10);
        var mover = world.Create("mover").Transform;
        var calls = new List<string>();
        var sequence = Tweens.Sequence()
            .Append(mover.DoMoveX(4f, 4f).SetEase(Ease.Linear).OnComplete(() => calls.Add("move done")))
            .InsertCallback(0.5f, () => calls.Add("at 0.5"))
            .InsertCallback(3f, () => calls.Add("at 3"))
            .OnComplete(() => calls.Add("sequence done"));
        world.Step(10);

        switch (ending)
        {
            case Ending.Kill:
                sequence.Kill();
                break;
            case Ending.KillCompleting:
                sequence.Kill(complete: true);
                break;
            case Ending.Complete:
                sequence.Complete();
                break;
            case Ending.CompleteWithoutCallbacks:
                sequence.Complete(withCallbacks: false);
                break;
        }
        // The move had 3 s left, so 5 s more would expose a sequence that was still running.
        world.StepSeconds(5);

        Assert.Equal(expectedX, mover.Position.X, 3);
        Assert.Equal(expectedCalls, calls);
        Assert.False(sequence.IsActive);
    }

    /// <summary>
    /// The two counts differ because of creation order. Both killers finish in the fifth frame: the
    /// first victim is older than its killer and has already made its fifth update, while the
    /// second is younger than its killer and is stopped after four.
    /// </summary>
    [Fact]
    public void Tween_killed_in_another_tweens_callback_never_calls_back()
    {
        using var world = new TestWorld(frameTime: 1.0 / 10);
        var value = 0f;
        var victimCalls = 0;
        var victim = Tweens.To(() => value, v => value = v, 1f, 1f)
            .OnUpdate(() => victimCalls++)
            .OnComplete(() => victimCalls += 1000);
        Tweens.To(() => 0f, _ => { }, 1f, 0.5f).OnComplete(() => victim.Kill());
        // Created last, so the kill happens before it would update in the same frame.
        var laterCalls = 0;
        // The killer's lambda captures this variable, so it must be declared first; the real tween
        // is assigned before a step can run the callback.
        Tween later = null!;
        Tweens.To(() => 0f, _ => { }, 1f, 0.5f).OnComplete(() => later.Kill());
        later = Tweens.To(() => 0f, _ => { }, 1f, 0.5f).OnUpdate(() => laterCalls++).OnComplete(() => laterCalls += 1000);

        world.StepSeconds(2);

        Assert.Equal(5, victimCalls);
        Assert.Equal(4, laterCalls);
        Assert.False(victim.IsActive);
        Assert.True(value < 1f);
    }

    /// <summary>
    /// Callbacks due at the same time as the killing one, half a frame after it and 1 s after it
    /// must stay silent, and so must the completion. The 3 s run passes the last entry at 2 s.
    /// </summary>
    [Fact]
    public void Sequence_killed_in_its_own_callback_fires_nothing_after_it()
    {
        using var world = new TestWorld(frameTime: 1.0 / 5);
        var calls = new List<string>();
        Sequence sequence = null!;
        sequence = Tweens.Sequence()
            .InsertCallback(1f, () =>
            {
                calls.Add("first");
                sequence.Kill();
            })
            .InsertCallback(1f, () => calls.Add("same time"))
            .InsertCallback(1.1f, () => calls.Add("same frame"))
            .InsertCallback(2f, () => calls.Add("later"))
            .OnComplete(() => calls.Add("complete"));

        world.StepSeconds(3);

        Assert.Equal(["first"], calls);
    }

    [Fact]
    public void Tween_whose_target_is_destroyed_stops_silently()
    {
        using var world = new TestWorld(frameTime: 1.0 / 10);
        var obj = world.Create("mover");
        var calls = 0;
        var move = obj.Transform.DoMoveX(10f, 2f).OnUpdate(() => calls++).OnComplete(() => calls += 1000);
        var value = 0f;
        // The getter and setter do not mention the object, so SetTarget is what ties this tween to
        // its lifetime.
        var valueTween = Tweens.To(() => value, v => value = v, 10f, 2f).SetTarget(obj).OnComplete(() => calls += 1000);
        world.Step(5);

        // Destruction takes effect at the end of the frame; the tweens stop from the next one.
        EngineObject.Destroy(obj);
        world.Step();
        var valueAtDestroy = value;
        world.StepSeconds(3);

        // Five updates came before the Destroy call and one in the frame that carried it out. A
        // completion of either tween would have added 1000.
        Assert.Equal(6, calls);
        Assert.Equal(valueAtDestroy, value);
        Assert.False(move.IsActive);
        Assert.False(valueTween.IsActive);
    }

    /// <summary>
    /// The 0.1 s tween completes in the first frame and creates the second one there. Value must
    /// still be 0 after that frame and gain its first tenth in the next.
    /// </summary>
    [Fact]
    public void Tween_created_in_a_callback_joins_the_next_update()
    {
        using var world = new TestWorld(frameTime: 1.0 / 10);
        var value = 0f;
        Tween? created = null;
        Tweens.To(() => 0f, _ => { }, 1f, 0.1f)
            .OnComplete(() => created = Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear));

        world.Step();
        Assert.NotNull(created);
        Assert.Equal(0f, value);

        world.Step();
        Assert.Equal(0.1f, value, 4);
    }

    [Fact]
    public void Pause_holds_and_restart_returns_to_the_start()
    {
        using var world = new TestWorld(frameTime: 1.0 / 10);
        var mover = world.Create("mover").Transform;
        var move = mover.DoMove(new Vector3(0f, 0f, 10f), 1f).SetEase(Ease.Linear);
        world.Step(5);

        move.Pause();
        world.Step(5);
        AssertMath.Near(new Vector3(0f, 0f, 5f), mover.Position, 1e-4f);
        Assert.False(move.IsPlaying);

        move.Restart();
        // No step lies between the restart and this check, so Restart itself must write the start
        // position.
        AssertMath.Near(Vector3.Zero, mover.Position);
        world.Step(2);
        AssertMath.Near(new Vector3(0f, 0f, 2f), mover.Position, 1e-4f);
    }

    [Fact]
    public void Kill_by_target_and_complete_all()
    {
        using var world = new TestWorld(frameTime: 1.0 / 10);
        var a = world.Create("a").Transform;
        var b = world.Create("b").Transform;
        a.DoMoveX(1f, 1f);
        a.DoScale(2f, 1f);
        b.DoMoveX(1f, 1f);
        world.Step();

        // The returned count covers the move and the scale on a, but not the move on b.
        Assert.Equal(2, Tweens.Kill(a));
        Tweens.CompleteAll();
        world.Step();

        // One frame of the 1 s move has run, so x has left 0. The ease is not set here, hence a
        // range; x at 1 would mean CompleteAll had finished a killed tween.
        Assert.True(a.Position.X is > 0f and < 1f);
        Assert.Equal(1f, b.Position.X);
    }
}

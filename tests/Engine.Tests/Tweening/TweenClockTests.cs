/*
 * Checks which clock drives a tween and how loops and delays divide that clock's time. Values are
 * plain captured locals changed through Tweens.To, mostly with linear easing, so each expected
 * number follows from elapsed time. FixedProbe adds a look from inside FixedUpdate, to show the
 * order of behaviours and fixed tweens.
 */
using Engine.Core;
using Engine.Testing;
using Engine.Timing;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenClockTests
{
    [Fact]
    public void Time_scale_zero_freezes_scaled_tweens_but_not_unscaled_ones()
    {
        using var world = new TestWorld(frameTime: 1.0 / 10);
        var scaled = 0f;
        var unscaled = 0f;
        // Both tweens gain 1 per second. The first ten frames bring each to 1, and the ten at
        // scale 0 move only the unscaled one, to 2.
        Tweens.To(() => scaled, v => scaled = v, 10f, 10f).SetEase(Ease.Linear);
        Tweens.To(() => unscaled, v => unscaled = v, 10f, 10f).SetEase(Ease.Linear).SetUpdate(UpdateKind.Unscaled);
        world.Step(10);

        Time.TimeScale = 0f;
        world.Step(10);

        Assert.Equal(1f, scaled, 4);
        Assert.Equal(2f, unscaled, 4);
    }

    public sealed class FixedProbe : Behaviour
    {
        public int Steps;
        /// <summary>
        /// Starts at -1, which the tested tween does not produce, so a probe that did not run
        /// cannot pass.
        /// </summary>
        public float ValueSeenInFixedUpdate = -1f;
        public Func<float> Read = () => 0f;

        protected internal override void FixedUpdate()
        {
            Steps++;
            ValueSeenInFixedUpdate = Read();
        }
    }

    [Fact]
    public void Fixed_tween_advances_by_the_fixed_step_after_fixed_update()
    {
        // Frames of 0.05 s take two or three fixed steps of 0.02 s each.
        using var world = new TestWorld(frameTime: 0.05);
        var value = 0f;
        var probe = world.Create<FixedProbe>("probe");
        probe.Read = () => value;
        world.Step();
        // The probe has already counted the steps of the frame before the tween exists, so they
        // are taken off below.
        var stepsBefore = probe.Steps;
        Tweens.To(() => value, v => value = v, 100f, 100f).SetEase(Ease.Linear).SetUpdate(UpdateKind.Fixed);

        for (var frame = 0; frame < 7; frame++)
        {
            world.Step();
            var steps = probe.Steps - stepsBefore;
            // The tween gains 1 per second, or 0.02 per fixed step. After three steps the value is
            // 0.06, but the last FixedUpdate saw 0.04, as the tween moves after it in each step.
            Assert.Equal(steps * 0.02f, value, 4);
            Assert.Equal((steps - 1) * 0.02f, probe.ValueSeenInFixedUpdate, 4);
        }
    }

    /// <summary>
    /// At 10.25 s ten loops are done, so yoyo runs forward and gives 0.25; at 11.25 s it runs
    /// backward and gives 0.75. Incremental keeps the ten whole units and gives 10.25.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 10.25, 0.25f)]
    [InlineData(LoopType.Restart, 100.75, 0.75f)]
    [InlineData(LoopType.Yoyo, 10.25, 0.25f)]
    [InlineData(LoopType.Yoyo, 11.25, 0.75f)]
    [InlineData(LoopType.Incremental, 10.25, 10.25f)]
    public void Endless_loops_keep_going(LoopType loopType, double seconds, float expected)
    {
        using var world = new TestWorld(frameTime: 1.0 / 4);
        var value = 0f;
        var completed = false;
        var tween = Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(-1, loopType).OnComplete(() => completed = true);

        world.StepSeconds(seconds);

        Assert.Equal(expected, value, 3);
        Assert.True(tween.IsActive);
        Assert.False(completed);
    }

    [Fact]
    public void Finite_yoyo_ends_at_the_start_after_an_even_number_of_loops()
    {
        using var world = new TestWorld(frameTime: 1.0 / 4);
        var value = 0f;
        var completions = 0;
        Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo).OnComplete(() => completions++);

        world.StepSeconds(1.25);
        // A quarter into the way back the eased position is 0.75, and 0.75 squared is 0.5625.
        // Easing the return as a new movement would give 1 - 0.0625 = 0.9375.
        Assert.Equal(0.5625f, value, 4);

        world.StepSeconds(3);
        Assert.Equal(0f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Delay_holds_the_start_value_until_it_has_passed()
    {
        using var world = new TestWorld(frameTime: 1.0 / 4);
        var value = 5f;
        Tweens.To(() => value, v => value = v, 6f, 1f).SetEase(Ease.Linear).SetDelay(1f);

        world.StepSeconds(1);
        // The delay has just run out, so the value must still be exactly the start. Half a second
        // later the tween is halfway from 5 to 6.
        Assert.Equal(5f, value);
        world.StepSeconds(0.5);
        Assert.Equal(5.5f, value, 4);
    }
}

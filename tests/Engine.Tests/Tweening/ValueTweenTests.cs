/*
 * Checks the values that getter and setter tweens write: interpolation for several value types,
 * the moment the start value is read, and easing by a curve. Frames last 0.25 s, so two steps are
 * the middle of a 1 s tween and four are its end.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Testing;
using Engine.Tests.Mathematics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class ValueTweenTests
{
    [Fact]
    public void Values_of_each_kind_pass_their_middle_and_reach_their_end()
    {
        using var world = new TestWorld(frameTime: 1.0 / 4);
        var number = 10f;
        var count = 0;
        var point = new Vector2(1f, 1f);
        var colour = new Vector4(1f, 0f, 0f, 1f);
        var rotation = Quaternion.Identity;
        Tweens.To(() => number, v => number = v, 20f, 1f).SetEase(Ease.Linear);
        Tweens.To(() => count, v => count = v, 7, 1f).SetEase(Ease.Linear);
        Tweens.To(() => point, v => point = v, new Vector2(3f, -1f), 1f).SetEase(Ease.Linear);
        Tweens.To(() => colour, v => colour = v, new Vector4(0f, 0f, 1f, 0f), 1f).SetEase(Ease.Linear);
        Tweens.To(() => rotation, v => rotation = v, Rotations.Euler(0f, 270f, 0f), 1f).SetEase(Ease.Linear);

        world.Step(2);
        Assert.Equal(15f, number, 4);
        // Half of 7 is 3.5, so whole numbers are rounded; cutting off the fraction would give 3.
        Assert.Equal(4, count);
        AssertMath.Near(new Vector2(2f, 0f), point);
        Assert.True(Vector4.Distance(new Vector4(0.5f, 0f, 0.5f, 0.5f), colour) < 1e-5f);
        // A yaw of 270 degrees is the same rotation as -90, and the tween takes that shorter way,
        // so its middle is -45 and not 135.
        AssertMath.SameRotation(Rotations.Euler(0f, -45f, 0f), rotation);

        world.Step(2);
        Assert.Equal(20f, number);
        Assert.Equal(7, count);
        AssertMath.Near(new Vector2(3f, -1f), point);
        Assert.Equal(new Vector4(0f, 0f, 1f, 0f), colour);
        AssertMath.SameRotation(Rotations.Euler(0f, 270f, 0f), rotation);
    }

    /// <summary>
    /// The value changes from 0 to 6 after the tween is created but before its delay ends. After 1
    /// s the tween has played for 0.5 s, giving 6 + (10 - 6) x 0.5 = 8; a start read at creation
    /// would give 5.
    /// </summary>
    [Fact]
    public void Start_value_is_read_when_the_tween_first_plays()
    {
        using var world = new TestWorld(frameTime: 1.0 / 4);
        var value = 0f;
        Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        value = 6f;

        world.StepSeconds(1);

        Assert.Equal(8f, value, 4);
    }

    /// <summary>
    /// The curve's output replaces linear progress, so its peak of 1 at half time gives 10 and its
    /// final 0 brings the value back to the start. The tween does not force its end value.
    /// </summary>
    [Fact]
    public void Curve_ease_shapes_progress()
    {
        using var world = new TestWorld(frameTime: 1.0 / 4);
        var value = 0f;
        var backAndForth = new Curve(new CurveKey(0f, 0f), new CurveKey(0.5f, 1f), new CurveKey(1f, 0f));
        Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(backAndForth);

        world.Step(2);
        Assert.Equal(10f, value, 4);
        world.Step(2);
        Assert.Equal(0f, value, 4);
    }
}

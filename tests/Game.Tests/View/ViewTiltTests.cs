/*
 * Drives the view's two tilt methods directly, without stepping the world, and compares the
 * resulting local rotation. Running tilt is a yaw and balance tilt a roll, and each call covers a
 * tenth of the remaining angle.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Tests.View;

/// <summary>The strafe cap is 10 and the tilt 60 degrees: full tilt at a sideways speed of 5.</summary>
public sealed class ViewTiltTests : IDisposable
{
    private readonly ViewFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private Transform ViewTransform => _fixture.View.Transform;

    /// <summary>
    /// At 2.5 the goal is 30 degrees, so one call gives 3; at 10 the goal stays capped at 60,
    /// giving 6. With Rotate off the view stays at zero.
    /// </summary>
    [Theory]
    [InlineData(5f, true, 6f)]
    [InlineData(10f, true, 6f)]
    [InlineData(2.5f, true, 3f)]
    [InlineData(-5f, true, -6f)]
    [InlineData(0f, true, 0f)]
    [InlineData(5f, false, 0f)]
    public void Running_tilt_turns_a_tenth_of_the_way_to_a_yaw_that_grows_with_sideways_speed(float sideways, bool rotate, float yaw)
    {
        _fixture.Steering.LocalVelocity = new Vector3(sideways, 0f, 8f);
        _fixture.View.Rotate = rotate;

        _fixture.View.TiltRotate();

        AssertAngles(new Vector3(0f, yaw, 0f));
    }

    [Fact]
    public void Running_tilt_settles_on_the_full_yaw_and_keeps_the_other_angles()
    {
        ViewTransform.LocalRotation = Rotations.Euler(0f, 0f, 20f);
        _fixture.Steering.LocalVelocity = new Vector3(-8f, 0f, 0f);

        // After 200 calls 0.9^200 of the gap is left, far below the tolerance.
        for (var i = 0; i < 200; i++)
            _fixture.View.TiltRotate();

        AssertAngles(new Vector3(0f, -60f, 20f));
    }

    /// <summary>
    /// The rows fit a lean that eases faster for larger values. Two calls of 0.25 bring it to 7.5
    /// and then 11.25 degrees, so the roll is 0.75, then 0.75 + 10.5 / 10 = 1.8. A 0 after a 1
    /// leaves the lean at 60: 6 + 54 / 10 = 11.4.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f }, 6f)]
    [InlineData(new[] { 0.25f }, 0.75f)]
    [InlineData(new[] { -0.5f }, -3f)]
    [InlineData(new[] { 0.25f, 0.25f }, 1.8f)]
    [InlineData(new[] { 1f, 0f }, 11.4f)]
    public void Balance_tilt_eases_toward_the_lean_and_turns_a_tenth_of_the_way_to_it(float[] values, float roll)
    {
        foreach (var value in values)
            _fixture.View.BalanceRotate(value);

        AssertAngles(new Vector3(0f, 0f, roll));
    }

    /// <summary>
    /// Compares whole rotations, so -60 and 300 degrees count as equal.
    /// </summary>
    private void AssertAngles(Vector3 expected)
    {
        var target = Rotations.Euler(expected);
        Assert.True(Rotations.Angle(ViewTransform.LocalRotation, target) < 0.01f, $"the view turned to {ViewTransform.LocalEulerAngles}, not {expected}");
    }
}

/*
 * Pins the numeric behaviour of MathUtil's scalar helpers with tables of inputs and expected
 * results: ranges, interpolation, angles, wrapping and easing. Angle results that may differ by
 * whole turns are compared through AssertMath.SameAngle. The SmoothDamp tests instead run a
 * simulation loop, in which the returned value and the ref velocity feed the next call.
 */
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public sealed class MathUtilTests
{
    [Fact]
    public void DegreeConversions_AreInverse()
    {
        Assert.Equal(MathF.PI, 180f * MathUtil.Deg2Rad, 1e-6f);
        Assert.Equal(180f, MathF.PI * MathUtil.Rad2Deg, 1e-4f);
    }

    /// <summary>
    /// The tolerance grows with the size of the operands: 0.5 apart passes at a million, while 1e-6
    /// fails against 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1000000f, 1000000.5f, true)]
    [InlineData(1f, 1.0001f, false)]
    [InlineData(0f, 1e-6f, false)]
    [InlineData(-1f, 1f, false)]
    public void Approximately_ToleratesOnlyFloatNoise(float a, float b, bool expected) =>
        Assert.Equal(expected, MathUtil.Approximately(a, b));

    [Theory]
    [InlineData(-1f, 0f, 1f, 0f)]
    [InlineData(2f, 0f, 1f, 1f)]
    [InlineData(0.25f, 0f, 1f, 0.25f)]
    [InlineData(5f, -10f, -2f, -2f)]
    [InlineData(-11f, -10f, -2f, -10f)]
    public void Clamp_KeepsValueInRange(float value, float min, float max, float expected) =>
        Assert.Equal(expected, MathUtil.Clamp(value, min, max));

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.5f, 1f)]
    public void Clamp01_KeepsValueInUnitRange(float value, float expected) =>
        Assert.Equal(expected, MathUtil.Clamp01(value));

    /// <summary>
    /// For t = 1.5 the unclamped result is 2 + 4 * 1.5 = 8, while the clamped one stops at 6. The
    /// last row shows that a may exceed b.
    /// </summary>
    [Theory]
    [InlineData(2f, 6f, 0.25f, 3f, 3f)]
    [InlineData(2f, 6f, 1.5f, 6f, 8f)]
    [InlineData(2f, 6f, -0.5f, 2f, 0f)]
    [InlineData(6f, 2f, 0.75f, 3f, 3f)]
    public void Lerp_ClampsTAndLerpUnclampedExtrapolates(float a, float b, float t, float clamped, float unclamped)
    {
        Assert.Equal(clamped, MathUtil.Lerp(a, b, t), 1e-6f);
        Assert.Equal(unclamped, MathUtil.LerpUnclamped(a, b, t), 1e-6f);
    }

    /// <summary>
    /// Equal ends leave no span to divide by, and the result must then be 0 whatever the value.
    /// With descending ends, (3 - 6) / (2 - 6) = 0.75.
    /// </summary>
    [Theory]
    [InlineData(2f, 6f, 3f, 0.25f)]
    [InlineData(6f, 2f, 3f, 0.75f)]
    [InlineData(2f, 6f, 10f, 1f)]
    [InlineData(2f, 6f, -10f, 0f)]
    [InlineData(4f, 4f, 4f, 0f)]
    [InlineData(4f, 4f, 9f, 0f)]
    public void InverseLerp_GivesClampedFraction(float a, float b, float value, float expected) =>
        Assert.Equal(expected, MathUtil.InverseLerp(a, b, value), 1e-6f);

    /// <summary>
    /// maxDelta is a distance, not a direction: toward -10 a step of 3 gives -3. A step longer than
    /// the gap lands on the target.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, -10f, 3f, -3f)]
    [InlineData(0f, 2f, 3f, 2f)]
    [InlineData(5f, 5f, 1f, 5f)]
    public void MoveTowards_StepsWithoutPassingTarget(float current, float target, float maxDelta, float expected) =>
        Assert.Equal(expected, MathUtil.MoveTowards(current, target, maxDelta));

    /// <summary>
    /// Results lie above -180 and up to 180, so a half turn is +180 whether the target is 180 or
    /// -180, and 181 becomes -179.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(-170f, 170f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(0f, 181f, -179f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(720f, 0f, 0f)]
    [InlineData(45f, 45f, 0f)]
    public void DeltaAngle_IsShortestSignedDifference(float current, float target, float expected) =>
        Assert.Equal(expected, MathUtil.DeltaAngle(current, target), 1e-4f);

    /// <summary>
    /// From 10 to 350 the short way is -20, so a quarter of it gives 10 - 5 = 5 rather than 95.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 0f)]
    [InlineData(10f, 350f, 0.25f, 5f)]
    [InlineData(0f, 270f, 0.5f, -45f)]
    [InlineData(350f, 10f, 2f, 10f)]
    [InlineData(350f, 10f, -1f, 350f)]
    public void LerpAngle_GoesTheShortWayWithClampedT(float a, float b, float t, float expected) =>
        AssertMath.SameAngle(expected, MathUtil.LerpAngle(a, b, t));

    /// <summary>
    /// An exact half turn has two equally short ways; the last row expects the positive one,
    /// matching DeltaAngle.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 5f, 355f)]
    [InlineData(10f, 350f, 5f, 5f)]
    [InlineData(350f, 10f, 30f, 10f)]
    [InlineData(0f, 180f, 90f, 90f)]
    public void MoveTowardsAngle_StepsTheShortWayWithoutPassingTarget(
        float current, float target, float maxDelta, float expected) =>
        AssertMath.SameAngle(expected, MathUtil.MoveTowardsAngle(current, target, maxDelta));

    /// <summary>
    /// Negative input wraps upward, unlike the % operator, which keeps the sign: -3.25 with length
    /// 1 gives -3.25 + 4 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(370f, 360f, 10f)]
    [InlineData(-10f, 360f, 350f)]
    [InlineData(3.5f, 1f, 0.5f)]
    [InlineData(-3.25f, 1f, 0.75f)]
    public void Repeat_WrapsIntoRange(float t, float length, float expected) =>
        Assert.Equal(expected, MathUtil.Repeat(t, length), 1e-5f);

    /// <summary>
    /// A full bounce takes twice the length: with length 2, t = 3 is on the way back, at 4 - 3 = 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(1.5f, 1f, 0.5f)]
    [InlineData(2.25f, 1f, 0.25f)]
    [InlineData(3f, 2f, 1f)]
    [InlineData(-0.5f, 1f, 0.5f)]
    public void PingPong_BouncesBetweenZeroAndLength(float t, float length, float expected) =>
        Assert.Equal(expected, MathUtil.PingPong(t, length), 1e-5f);

    /// <summary>
    /// The fractions follow 3t² - 2t³ with t clamped: 0.25 gives 0.1875 - 0.03125 = 0.15625, which
    /// on the span 10 to 14 is 10.625.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    public void SmoothStep_EasesBetweenEnds(float t, float expectedFraction) =>
        Assert.Equal(10f + (4f * expectedFraction), MathUtil.SmoothStep(10f, 14f, t), 1e-5f);

    [Theory]
    [InlineData(0.5f, 0.25f)]
    [InlineData(0.5f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(2f, 3f)]
    public void SmoothDamp_FollowsCriticallyDampedSpring(float smoothTime, float elapsed)
    {
        const float Step = 1f / 240f;
        // Kept outside the loop because SmoothDamp carries its motion in it; resetting it each
        // step would restart from rest.
        var velocity = 0f;
        var value = 0f;
        // Rounding before the cast keeps a quotient slightly under a whole number from losing a
        // step; 0.25 seconds makes 60 steps.
        for (var i = 0; i < (int)MathF.Round(elapsed / Step); i++)
        {
            value = MathUtil.SmoothDamp(value, 10f, ref velocity, smoothTime, float.PositiveInfinity, Step);
        }

        // From rest, a critically damped spring with omega = 2 / smoothTime leaves (1 + omega t) e^(-omega t).
        var omegaT = 2f * elapsed / smoothTime;
        var expectedRemaining = 10f * (1f + omegaT) * MathF.Exp(-omegaT);
        // For smoothTime 0.5 and elapsed 0.25, omegaT is 1 and 10 * 2 * e^-1, about 7.36, remains.
        // The tolerance leaves room for stepping error.
        Assert.Equal(expectedRemaining, 10f - value, 0.02f);
    }

    /// <summary>
    /// The later rows take steps far longer than the smooth time, 1 against 0.05, where a naive
    /// spring step would overshoot.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.3f, 1f / 60f)]
    [InlineData(5f, -3f, 0.1f, 0.2f)]
    [InlineData(0f, 1f, 0.05f, 1f)]
    public void SmoothDamp_SettlesOnTargetWithoutOvershoot(float start, float target, float smoothTime, float deltaTime)
    {
        var velocity = 0f;
        var value = start;
        for (var i = 0; i < 2000; i++)
        {
            value = MathUtil.SmoothDamp(value, target, ref velocity, smoothTime, float.PositiveInfinity, deltaTime);
            // The sign lets one check serve both directions: from 5 to -3 it is -1, and target -
            // value must stay at or below 0.
            Assert.True(MathF.Sign(target - start) * (target - value) >= 0f, $"Passed the target: {value}.");
        }

        Assert.Equal(target, value, 1e-4f);
    }

    [Fact]
    public void SmoothDamp_NeverExceedsMaxSpeed()
    {
        const float MaxSpeed = 2f;
        const float Step = 1f / 60f;
        var velocity = 0f;
        var value = 0f;
        var fastest = 0f;
        // Ten seconds at speed 2 cover at most about 20 of the 100 units, so braking near the
        // target plays no part.
        for (var i = 0; i < 600; i++)
        {
            var previous = value;
            value = MathUtil.SmoothDamp(value, 100f, ref velocity, 0.5f, MaxSpeed, Step);
            // Speed is measured from the actual movement, not from the velocity the method
            // reports.
            fastest = MathF.Max(fastest, (value - previous) / Step);
        }

        // The lower bound proves that the cap is reached; without it, a value that barely moved
        // would pass.
        Assert.InRange(fastest, MaxSpeed * 0.95f, MaxSpeed * 1.001f);
    }

    [Fact]
    public void SmoothDamp_WithZeroDeltaTime_ChangesNothing()
    {
        var velocity = 3f;

        var value = MathUtil.SmoothDamp(2f, 8f, ref velocity, 0.5f, float.PositiveInfinity, 0f);

        // Compared exactly: a zero step must neither move the value nor disturb the velocity, for
        // instance by dividing by the step.
        Assert.Equal(2f, value);
        Assert.Equal(3f, velocity);
    }
}

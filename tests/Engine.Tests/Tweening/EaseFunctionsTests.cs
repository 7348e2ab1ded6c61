/*
 * Compares each easing formula with known values at fixed points of its 0 to 1 range. The first
 * test takes the start, middle and end of each ease; the second takes the quarters of the in-out
 * eases.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class EaseFunctionsTests
{
    /// <summary>
    /// In and out rows mirror each other: the out value at 0.5 is 1 minus the in value, as in
    /// 0.03125 and 0.96875 for expo. Elastic and back leave the 0 to 1 range on purpose, so results
    /// must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0f, 0.5f, 1f)]
    [InlineData(Ease.InSine, 0f, 0.2928932f, 1f)]
    [InlineData(Ease.OutSine, 0f, 0.7071068f, 1f)]
    [InlineData(Ease.InOutSine, 0f, 0.5f, 1f)]
    [InlineData(Ease.InQuad, 0f, 0.25f, 1f)]
    [InlineData(Ease.OutQuad, 0f, 0.75f, 1f)]
    [InlineData(Ease.InOutQuad, 0f, 0.5f, 1f)]
    [InlineData(Ease.InCubic, 0f, 0.125f, 1f)]
    [InlineData(Ease.OutCubic, 0f, 0.875f, 1f)]
    [InlineData(Ease.InOutCubic, 0f, 0.5f, 1f)]
    [InlineData(Ease.InQuart, 0f, 0.0625f, 1f)]
    [InlineData(Ease.OutQuart, 0f, 0.9375f, 1f)]
    [InlineData(Ease.InOutQuart, 0f, 0.5f, 1f)]
    [InlineData(Ease.InExpo, 0f, 0.03125f, 1f)]
    [InlineData(Ease.OutExpo, 0f, 0.96875f, 1f)]
    [InlineData(Ease.InOutExpo, 0f, 0.5f, 1f)]
    [InlineData(Ease.InCirc, 0f, 0.1339746f, 1f)]
    [InlineData(Ease.OutCirc, 0f, 0.8660254f, 1f)]
    [InlineData(Ease.InOutCirc, 0f, 0.5f, 1f)]
    [InlineData(Ease.InElastic, 0f, -0.015625f, 1f)]
    [InlineData(Ease.OutElastic, 0f, 1.015625f, 1f)]
    [InlineData(Ease.InOutElastic, 0f, 0.5f, 1f)]
    [InlineData(Ease.InBack, 0f, -0.0876975f, 1f)]
    [InlineData(Ease.OutBack, 0f, 1.0876975f, 1f)]
    [InlineData(Ease.InOutBack, 0f, 0.5f, 1f)]
    [InlineData(Ease.InBounce, 0f, 0.234375f, 1f)]
    [InlineData(Ease.OutBounce, 0f, 0.765625f, 1f)]
    [InlineData(Ease.InOutBounce, 0f, 0.5f, 1f)]
    public void Ease_at_start_middle_and_end(Ease ease, float atStart, float atMiddle, float atEnd)
    {
        // The ends must be met to five decimals. A bare 2^(10t - 10) for InExpo would give about
        // 0.00098 at 0 and fail here.
        Assert.Equal(atStart, EaseFunctions.Evaluate(ease, 0f), 5);
        Assert.Equal(atMiddle, EaseFunctions.Evaluate(ease, 0.5f), 5);
        Assert.Equal(atEnd, EaseFunctions.Evaluate(ease, 1f), 5);
    }

    // At 0.5 every in-out ease gives 0.5; the quarters show that both halves follow their formula.
    [Theory]
    [InlineData(Ease.InOutSine, 0.146447f, 0.853553f)]
    [InlineData(Ease.InOutQuad, 0.125f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.0625f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.03125f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.015625f, 0.984375f)]
    [InlineData(Ease.InOutCirc, 0.0669873f, 0.933013f)]
    [InlineData(Ease.InOutElastic, 0.0119694f, 0.988031f)]
    [InlineData(Ease.InOutBack, -0.0996818f, 1.09968f)]
    [InlineData(Ease.InOutBounce, 0.117188f, 0.882812f)]
    public void In_out_ease_at_the_quarters(Ease ease, float atQuarter, float atThreeQuarters)
    {
        // For most rows the first quarter is half the in ease at 0.5: cubic gives 0.125 / 2 =
        // 0.0625. Elastic and back differ, since half of back's -0.0876975 is not the -0.0996818
        // expected here. The third quarter is 1 minus the first in each row.
        Assert.Equal(atQuarter, EaseFunctions.Evaluate(ease, 0.25f), 4);
        Assert.Equal(atThreeQuarters, EaseFunctions.Evaluate(ease, 0.75f), 4);
    }
}

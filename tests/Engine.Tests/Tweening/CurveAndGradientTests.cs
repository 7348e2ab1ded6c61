/*
 * Checks sampling of keyed curves and colour gradients between their keys, and that the end keys'
 * values hold beyond them. Each row is one time with its expected value; no world or frame loop is
 * needed.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class CurveAndGradientTests
{
    /// <summary>
    /// On the first segment 0.25 gives 3 x 0.0625 - 2 x 0.015625 = 0.15625. On the straight second
    /// one, 1.5 gives 1 + 4 x 0.5 = 3.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 3f)]
    [InlineData(2f, 5f)]
    [InlineData(9f, 5f)]
    public void Curve_evaluates_hermite_segments_and_holds_outside_its_keys(float time, float expected)
    {
        // Flat tangents give smoothstep on the first segment; slope 4 on both ends of the second makes it a straight line.
        var curve = new Curve(new CurveKey(0f, 0f), new CurveKey(1f, 1f, 0f, 4f), new CurveKey(2f, 5f, 4f, 0f));

        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Fact]
    public void Empty_curve_is_zero()
    {
        Assert.Equal(0f, new Curve().Evaluate(0.3f));
    }

    /// <summary>
    /// Alpha reaches 0 at time 0.5 and colour runs on to 1, so 0.25 is a quarter of the way to blue
    /// but already at half alpha.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 0f, 0f, 1f)]
    [InlineData(0.25f, 0.75f, 0f, 0.25f, 0.5f)]
    [InlineData(0.75f, 0.25f, 0f, 0.75f, 0f)]
    [InlineData(2f, 0f, 0f, 1f, 0f)]
    public void Gradient_blends_colour_and_alpha_keys_separately(float time, float r, float g, float b, float a)
    {
        var gradient = new Gradient();
        gradient.ColorKeys.Add(new GradientColorKey(new Vector3(1f, 0f, 0f), 0f));
        gradient.ColorKeys.Add(new GradientColorKey(new Vector3(0f, 0f, 1f), 1f));
        gradient.AlphaKeys.Add(new GradientAlphaKey(1f, 0f));
        gradient.AlphaKeys.Add(new GradientAlphaKey(0f, 0.5f));

        var colour = gradient.Evaluate(time);

        Assert.True(Vector4.Distance(new Vector4(r, g, b, a), colour) < 1e-5f, $"Got {colour}.");
    }
}

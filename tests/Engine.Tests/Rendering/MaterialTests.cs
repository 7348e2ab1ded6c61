/*
 * Checks that Material.Lerp fills a third material with the mix of two others, clamps the factor
 * to 0..1 and leaves out a colour that the start alone has.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MaterialTests
{
    private const string Shared = "_Tint";
    private const string OnlyInStart = "_Rim";

    /// <summary>
    /// At 0.25 the channel is 0.2 + 0.6 * 0.25 = 0.35 and the float 10 + 10 * 0.25 = 12.5. The
    /// factors -1 and 3 give the results of 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.2f, 10f)]
    [InlineData(0.25f, 0.35f, 12.5f)]
    [InlineData(1f, 0.8f, 20f)]
    [InlineData(-1f, 0.2f, 10f)]
    [InlineData(3f, 0.8f, 20f)]
    public void A_blend_mixes_the_properties_both_hold_by_the_clamped_factor(float t, float channel, float value)
    {
        var start = new Material("start", new Vector4(0.2f));
        start.SetColor(Shared, new Vector4(0.2f));
        start.SetColor(OnlyInStart, new Vector4(0.9f));
        // The same name holds a colour and a float, so the two kinds must be kept apart.
        start.SetFloat(Shared, 10f);
        var end = new Material("end", new Vector4(0.8f));
        end.SetColor(Shared, new Vector4(0.8f));
        end.SetFloat(Shared, 20f);
        var blend = new Material("blend", Vector4.Zero);

        blend.Lerp(start, end, t);

        Assert.Equal(channel, blend.GetColor(Shared).X, 5);
        Assert.Equal(channel, blend.Color.W, 5);
        Assert.Equal(value, blend.GetFloat(Shared), 4);
        Assert.False(blend.HasColor(OnlyInStart));
    }
}

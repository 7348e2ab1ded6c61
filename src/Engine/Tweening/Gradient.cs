using System.Numerics;

namespace Engine.Tweening;

/// <summary>Authored colour and alpha keys, blended linearly and held flat outside the keys; opaque white when empty.</summary>
public sealed class Gradient
{
    /// <summary>In time order.</summary>
    public List<GradientColorKey> ColorKeys { get; } = [];

    /// <summary>In time order.</summary>
    public List<GradientAlphaKey> AlphaKeys { get; } = [];

    /// <summary>The RGBA colour at <paramref name="time"/>.</summary>
    public Vector4 Evaluate(float time)
    {
        var color = Vector3.One;
        var colors = ColorKeys;
        if (colors.Count > 0)
        {
            var i = 0;
            while (i < colors.Count && colors[i].Time <= time)
                i++;
            color = i == 0 ? colors[0].Color
                : i == colors.Count ? colors[^1].Color
                : Vector3.Lerp(colors[i - 1].Color, colors[i].Color, Fraction(colors[i - 1].Time, colors[i].Time, time));
        }
        var alpha = 1f;
        var alphas = AlphaKeys;
        if (alphas.Count > 0)
        {
            var i = 0;
            while (i < alphas.Count && alphas[i].Time <= time)
                i++;
            alpha = i == 0 ? alphas[0].Alpha
                : i == alphas.Count ? alphas[^1].Alpha
                : float.Lerp(alphas[i - 1].Alpha, alphas[i].Alpha, Fraction(alphas[i - 1].Time, alphas[i].Time, time));
        }
        return new Vector4(color, alpha);
    }

    private static float Fraction(float from, float to, float time) => to > from ? (time - from) / (to - from) : 1f;
}

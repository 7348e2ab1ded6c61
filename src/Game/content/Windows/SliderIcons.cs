using System.Numerics;
using Content.Figures;
using Engine.Rendering;

namespace Content.Windows;

/// <summary>The slider window's behaviour icons, white shapes that the images tint: hold, go and rush.</summary>
public static class SliderIcons
{
    private const int SIZE = 96;

    private static readonly Vector4 Clear = Vector4.Zero;
    private static readonly Vector4 White = Vector4.One;

    /// <summary>Two upright bars.</summary>
    public static readonly Lazy<Sprite> Hold = new(() => Paint("IconHold", HoldPixel));

    /// <summary>Two arrowheads, one behind the other.</summary>
    public static readonly Lazy<Sprite> Rush = new(() => Paint("IconRush", RushPixel));

    /// <summary>One icon per key, from key 0: hold, go (the play arrow), rush.</summary>
    public static Sprite[] Keys() => [Hold.Value, WindowIcons.Play.Value, Rush.Value];

    private static Sprite Paint(string name, Func<float, float, Vector4> shade)
        => new(name, SIZE, SIZE, pixels => HeroinePaint.Fill(pixels, SIZE, SIZE, shade));

    // u right, v down.
    private static Vector4 HoldPixel(float u, float v)
    {
        var bar = u is (> 0.24f and < 0.42f) or (> 0.58f and < 0.76f);
        return bar && v is > 0.2f and < 0.8f ? White : Clear;
    }

    private static Vector4 RushPixel(float u, float v) => Arrowhead(u - 0.12f, v) || Arrowhead(u - 0.46f, v) ? White : Clear;

    // A triangle pointing right, 0.42 long from x = 0, 0.6 tall at its base.
    private static bool Arrowhead(float x, float v) => x is >= 0f and <= 0.42f && MathF.Abs(v - 0.5f) <= 0.3f * (1f - (x / 0.42f));
}

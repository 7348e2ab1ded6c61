using System.Numerics;
using Content.Figures;
using Engine.Rendering;

namespace Content.Windows;

/// <summary>The push meter's arrow: a white triangle pointing down at the bars.</summary>
public static class FinalSequenceMeterSprites
{
    private const int SIZE = 64;

    public static readonly Lazy<Sprite> Arrow = new(() => new Sprite("MeterArrow", SIZE, SIZE, pixels => HeroinePaint.Fill(pixels, SIZE, SIZE, ArrowPixel)));

    // u right, v down: wide at the top, a point at the bottom.
    private static Vector4 ArrowPixel(float u, float v)
        => v is > 0.1f and < 0.9f && MathF.Abs(u - 0.5f) < 0.45f * (0.9f - v) / 0.8f ? Vector4.One : Vector4.Zero;
}

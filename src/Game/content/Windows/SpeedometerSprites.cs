using System.Numerics;
using Content.Figures;
using Engine.Rendering;

namespace Content.Windows;

/// <summary>The speedometer's art: a half-round dial of coloured zones from cool to hot, and a tapered needle.</summary>
public static class SpeedometerSprites
{
    /// <summary>How many zones the dial is split into, left to right.</summary>
    public const int ZONE_COUNT = 5;

    private const int DIAL_WIDTH = 384;
    private const int DIAL_HEIGHT = DIAL_WIDTH / 2;
    private const int NEEDLE_WIDTH = 32;
    private const int NEEDLE_HEIGHT = 256;
    private const float RING_INNER = 0.7f;
    private const float RING_OUTER = 0.98f;
    private const float ZONE_GAP = 0.012f;
    private const float TICK_INNER = 0.58f;
    private const float TICK_OUTER = 0.65f;
    private const float TICK_WIDTH = 0.008f;
    private const int TICK_COUNT = 10;

    private static readonly Vector4[] ZoneColors =
    [
        new(0.3f, 0.75f, 0.95f, 1f),
        new(0.35f, 0.88f, 0.45f, 1f),
        new(1f, 0.86f, 0.25f, 1f),
        new(1f, 0.55f, 0.2f, 1f),
        new(1f, 0.28f, 0.45f, 1f),
    ];

    public static readonly Lazy<Sprite> Dial = new(() => new Sprite("SpeedometerDial", DIAL_WIDTH, DIAL_HEIGHT, pixels => HeroinePaint.Fill(pixels, DIAL_WIDTH, DIAL_HEIGHT, DialPixel)));

    public static readonly Lazy<Sprite> Needle = new(() => new Sprite("SpeedometerNeedle", NEEDLE_WIDTH, NEEDLE_HEIGHT, pixels => HeroinePaint.Fill(pixels, NEEDLE_WIDTH, NEEDLE_HEIGHT, NeedlePixel)));

    // u right, v down; the dial's centre is the middle of the bottom edge, its radius half the width.
    private static Vector4 DialPixel(float u, float v)
    {
        var x = (u - 0.5f) * 2f;
        var y = (1f - v) * 2f * DIAL_HEIGHT / DIAL_WIDTH;
        var r = MathF.Sqrt((x * x) + (y * y));
        var fill = 1f - (MathF.Atan2(y, x) / MathF.PI);
        if (r is >= RING_INNER and <= RING_OUTER)
        {
            var zone = Math.Min((int)(fill * ZONE_COUNT), ZONE_COUNT - 1);
            var edge = MathF.Abs((fill * ZONE_COUNT) - MathF.Round(fill * ZONE_COUNT)) / ZONE_COUNT;
            return edge < ZONE_GAP && fill is > ZONE_GAP and < 1f - ZONE_GAP ? Vector4.Zero : ZoneColors[zone];
        }
        if (r is >= TICK_INNER and <= TICK_OUTER)
        {
            var tick = MathF.Abs((fill * TICK_COUNT) - MathF.Round(fill * TICK_COUNT)) / TICK_COUNT;
            return tick < TICK_WIDTH ? Vector4.One : Vector4.Zero;
        }
        return Vector4.Zero;
    }

    // A long blade from a round foot at the bottom to a point at the top.
    private static Vector4 NeedlePixel(float u, float v)
    {
        var x = MathF.Abs(u - 0.5f) * 2f;
        var blade = v < 0.9f && x < 0.9f * (v - 0.02f) / 0.88f;
        return blade ? Vector4.One : Vector4.Zero;
    }
}

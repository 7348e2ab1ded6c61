using System.Numerics;
using Content.Figures;
using Engine.Rendering;

namespace Content.Windows;

/// <summary>The balance scale's arc: a band around a centre below it, green in the middle and red toward the ends, where she falls.</summary>
public static class BalanceScaleSprites
{
    /// <summary>The band's middle radius and thickness, and the rectangle the sprite covers, in canvas units from the arc's centre.</summary>
    public const float RADIUS = 420f;
    public const float BAND = 38f;
    public const float LEFT = -150f;
    public const float RIGHT = 150f;
    public const float BOTTOM = 370f;
    public const float TOP = 462f;

    /// <summary>Half the arc drawn, in degrees, and the angle at which she falls.</summary>
    public const float HALF_ARC = 16.5f;
    public const float FALL_ANGLE = 15f;

    private const int WIDTH = 300;
    private const int HEIGHT = 92;
    private const float RIM = 5f;
    private const float TICK = 0.9f;

    private static readonly Vector4 Safe = HeroinePaint.Rgb(0.35f, 0.88f, 0.45f);
    private static readonly Vector4 Warn = HeroinePaint.Rgb(1f, 0.84f, 0.25f);
    private static readonly Vector4 Danger = HeroinePaint.Rgb(0.98f, 0.28f, 0.35f);
    private static readonly Vector4 Rim = new(0.14f, 0.1f, 0.24f, 0.9f);

    public static readonly Lazy<Sprite> Arc = new(() => new Sprite("BalanceArc", WIDTH, HEIGHT, pixels => HeroinePaint.Fill(pixels, WIDTH, HEIGHT, ArcPixel)));

    // u right, v down over the rectangle LEFT..RIGHT, TOP..BOTTOM.
    private static Vector4 ArcPixel(float u, float v)
    {
        var x = LEFT + (u * (RIGHT - LEFT));
        var y = TOP - (v * (TOP - BOTTOM));
        var r = MathF.Sqrt((x * x) + (y * y));
        var degrees = MathF.Atan2(x, y) * 180f / MathF.PI;
        var across = MathF.Abs(r - RADIUS);
        var along = MathF.Abs(degrees);
        if (across > BAND / 2f || along > HALF_ARC)
            return Vector4.Zero;
        // A dark rim around the band, the coloured zones inside and a white tick at the middle.
        var rimAlong = (HALF_ARC - along) * RADIUS * MathF.PI / 180f;
        if (across > (BAND / 2f) - RIM || rimAlong < RIM)
            return Rim;
        if (along < TICK)
            return Vector4.One;
        var lean = along / FALL_ANGLE;
        return lean < 0.45f ? Safe : lean < 0.75f ? Warn : Danger;
    }
}

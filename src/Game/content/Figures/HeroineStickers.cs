using System.Numerics;
using Engine.Rendering;

namespace Content.Figures;

/// <summary>The playful sticker sprites of the censor overlay and the dress effects: a star and a heart.</summary>
public static class HeroineStickers
{
    private const int SIZE = 64;
    private const int STAR_POINTS = 5;
    private const float STAR_INNER = 0.45f;

    private static readonly Lazy<Sprite> StarSprite = new(() => new Sprite("HeroineStar", SIZE, SIZE, pixels => HeroinePaint.Fill(pixels, SIZE, SIZE, StarPixel)));
    private static readonly Lazy<Sprite> HeartSprite = new(() => new Sprite("HeroineHeart", SIZE, SIZE, pixels => HeroinePaint.Fill(pixels, SIZE, SIZE, HeartPixel)));

    /// <summary>A white five-pointed star on clear; renderers tint it.</summary>
    public static Sprite Star => StarSprite.Value;

    /// <summary>A white heart on clear; renderers tint it.</summary>
    public static Sprite Heart => HeartSprite.Value;

    /// <summary>Whether (x, y), from -1 to 1 with y up, lies inside the star.</summary>
    public static bool InStar(float x, float y)
    {
        var radius = MathF.Sqrt((x * x) + (y * y));
        if (radius > 1f)
            return false;
        // The star's edge, in polar form: it runs straight from a point (radius 1) to a notch (radius STAR_INNER).
        var sector = MathF.Tau / STAR_POINTS;
        var angle = MathF.Atan2(x, y);
        var local = MathF.Abs(((angle % sector) + sector) % sector - (sector / 2f)) / (sector / 2f);
        var edge = float.Lerp(STAR_INNER, 1f, local);
        return radius <= edge * 0.95f;
    }

    /// <summary>Whether (x, y), from -1 to 1 with y up, lies inside the heart.</summary>
    public static bool InHeart(float x, float y)
    {
        // The classic implicit heart, scaled to fill the square.
        var u = x * 1.25f;
        var v = (y * 1.25f) + 0.2f;
        var a = (u * u) + (v * v) - 1f;
        return (a * a * a) - (u * u * v * v * v) <= 0f;
    }

    private static Vector4 StarPixel(float u, float v) => InStar((u * 2f) - 1f, 1f - (v * 2f)) ? Vector4.One : Vector4.Zero;

    private static Vector4 HeartPixel(float u, float v) => InHeart((u * 2f) - 1f, 1f - (v * 2f)) ? Vector4.One : Vector4.Zero;
}

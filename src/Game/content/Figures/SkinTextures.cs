using System.Numerics;
using Engine.Rendering;

namespace Content.Figures;

/// <summary>
/// The wardrobe's textures: skin colours ("Skins/Color1".."Skins/Color4", the body's "_MainTex") and the
/// base outfits painted on the one-piece suit ("Skins/Outfit1".."Skins/Outfit6", the body's "_FilTex").
/// A suit texture runs from the shoulders (v = 0) to the crotch (v = 1) and once around the body in u.
/// </summary>
public static class SkinTextures
{
    public const int COLOR_COUNT = 4;
    public const int OUTFIT_COUNT = 6;

    private const int COLOR_SIZE = 4;
    private const int OUTFIT_WIDTH = 16;
    private const int OUTFIT_HEIGHT = 32;

    // Fair, honey, caramel, deep cocoa.
    private static readonly Vector4[] SkinColors =
    [
        HeroinePaint.Rgb(1f, 0.87f, 0.77f),
        HeroinePaint.Rgb(0.93f, 0.74f, 0.55f),
        HeroinePaint.Rgb(0.78f, 0.55f, 0.36f),
        HeroinePaint.Rgb(0.45f, 0.3f, 0.22f),
    ];

    private static readonly Func<float, float, Vector4>[] Outfits =
    [
        TeeAndShorts,
        Sundress,
        Tracksuit,
        StripedSwimsuit,
        VelvetGown,
        SequinGala,
    ];

    /// <summary>Skin colour <paramref name="number"/> (1 to 4): flat, a touch darker toward the bottom.</summary>
    public static Sprite Color(int number)
    {
        var color = SkinColors[Index(number, COLOR_COUNT)];
        return new Sprite(ResourceCatalogue.Heroine.Colors.PathOf(number), COLOR_SIZE, COLOR_SIZE,
            pixels => HeroinePaint.Fill(pixels, COLOR_SIZE, COLOR_SIZE, (_, v) => Shaded(color, 1f - (0.06f * v))));
    }

    /// <summary>Base outfit <paramref name="number"/> (1 to 6).</summary>
    public static Sprite Outfit(int number)
    {
        var shade = Outfits[Index(number, OUTFIT_COUNT)];
        return new Sprite(ResourceCatalogue.Heroine.Outfits.PathOf(number), OUTFIT_WIDTH, OUTFIT_HEIGHT,
            pixels => HeroinePaint.Fill(pixels, OUTFIT_WIDTH, OUTFIT_HEIGHT, shade));
    }

    private static int Index(int number, int count)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, count);
        return number - 1;
    }

    // A white tee down to the waist, denim shorts below with a lighter seam.
    private static Vector4 TeeAndShorts(float u, float v) =>
        v < 0.55f ? HeroinePaint.Rgb(0.97f, 0.97f, 0.97f)
        : v < 0.6f ? HeroinePaint.Rgb(0.55f, 0.68f, 0.88f)
        : HeroinePaint.Rgb(0.27f, 0.42f, 0.72f);

    private static Vector4 Sundress(float u, float v) =>
        Vector4.Lerp(HeroinePaint.Rgb(1f, 0.55f, 0.2f), HeroinePaint.Rgb(1f, 0.35f, 0.45f), v);

    // Neon green with a magenta stripe down each side.
    private static Vector4 Tracksuit(float u, float v) =>
        MathF.Abs(u - 0.25f) < 0.04f || MathF.Abs(u - 0.75f) < 0.04f ? HeroinePaint.Rgb(1f, 0.2f, 0.8f) : HeroinePaint.Rgb(0.55f, 1f, 0.2f);

    private static Vector4 StripedSwimsuit(float u, float v) =>
        (int)(v * 8f) % 2 == 0 ? HeroinePaint.Rgb(0.12f, 0.2f, 0.5f) : HeroinePaint.Rgb(0.98f, 0.98f, 1f);

    // Deep plum with a soft sheen across the front.
    private static Vector4 VelvetGown(float u, float v) =>
        Shaded(HeroinePaint.Rgb(0.45f, 0.1f, 0.42f), 1f + (0.3f * MathF.Max(0f, MathF.Cos((u - 0.25f) * MathF.Tau))));

    // Gold with a scatter of bright sequins.
    private static Vector4 SequinGala(float u, float v)
    {
        var sparkle = ((int)(u * 16f) * 7 + (int)(v * 32f) * 3) % 5 == 0;
        return sparkle ? HeroinePaint.Rgb(1f, 0.97f, 0.75f) : HeroinePaint.Rgb(0.92f, 0.72f, 0.2f);
    }

    private static Vector4 Shaded(Vector4 color, float factor) => new(color.X * factor, color.Y * factor, color.Z * factor, color.W);
}

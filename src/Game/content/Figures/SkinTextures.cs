using System.Numerics;
using Engine.Rendering;

namespace Content.Figures;

/// <summary>
/// The wardrobe's textures: skin colours ("Skins/Color1".."Skins/Color6", the body's "_MainTex") and the
/// base outfits painted on the one-piece suit ("Skins/Outfit1".."Skins/Outfit8", the body's "_FilTex").
/// A suit texture runs from the shoulders (v = 0) to the crotch (v = 1) and once around the body in u.
/// </summary>
public static class SkinTextures
{
    public const int COLOR_COUNT = 6;
    public const int OUTFIT_COUNT = 8;

    private const int COLOR_SIZE = 4;
    private const int OUTFIT_WIDTH = 16;
    private const int OUTFIT_HEIGHT = 32;

    // Fair, honey, caramel, deep cocoa, and two fairy-tale shades, mermaid teal and berry; light to dark.
    private static readonly Vector4[] SkinColors =
    [
        HeroinePaint.Rgb(1f, 0.87f, 0.77f),
        HeroinePaint.Rgb(0.93f, 0.74f, 0.55f),
        HeroinePaint.Rgb(0.78f, 0.55f, 0.36f),
        HeroinePaint.Rgb(0.45f, 0.3f, 0.22f),
        HeroinePaint.Rgb(0.1f, 0.45f, 0.4f),
        HeroinePaint.Rgb(0.5f, 0.08f, 0.3f),
    ];

    private static readonly Func<float, float, Vector4>[] Outfits =
    [
        TeeAndShorts,
        Sundress,
        Tracksuit,
        StripedSwimsuit,
        VelvetGown,
        SequinGala,
        PolkaDotRomper,
        RainbowCatsuit,
    ];

    /// <summary>The flat colour of skin colour <paramref name="number"/>.</summary>
    public static Vector4 SkinColor(int number) => SkinColors[Index(number, COLOR_COUNT)];

    /// <summary>The colour outfit <paramref name="number"/> paints at (<paramref name="u"/>, <paramref name="v"/>) of the suit.</summary>
    public static Vector4 OutfitPixel(int number, float u, float v) => Outfits[Index(number, OUTFIT_COUNT)](u, v);

    /// <summary>Skin colour <paramref name="number"/> (1 to 6): flat, a touch darker toward the bottom.</summary>
    public static Sprite Color(int number)
    {
        var color = SkinColor(number);
        return new Sprite(ResourceCatalogue.Heroine.Colors.PathOf(number), COLOR_SIZE, COLOR_SIZE,
            pixels => HeroinePaint.Fill(pixels, COLOR_SIZE, COLOR_SIZE, (_, v) => Shaded(color, 1f - (0.06f * v))));
    }

    /// <summary>Base outfit <paramref name="number"/> (1 to 8).</summary>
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

    // Cherry red with white dots and a white belt at the waist.
    private static Vector4 PolkaDotRomper(float u, float v)
    {
        if (MathF.Abs(v - 0.55f) < 0.04f)
            return HeroinePaint.Rgb(0.98f, 0.96f, 0.94f);
        var cellU = (u * 8f) - MathF.Floor(u * 8f) - 0.5f;
        var cellV = (v * 10f) - MathF.Floor(v * 10f) - 0.5f;
        return (cellU * cellU) + (cellV * cellV) < 0.07f ? HeroinePaint.Rgb(1f, 0.97f, 0.97f) : HeroinePaint.Rgb(0.86f, 0.12f, 0.2f);
    }

    // Bands of rainbow colour running diagonally round the body, with a pearly sheen.
    private static Vector4 RainbowCatsuit(float u, float v)
    {
        var hue = ((u * 2f) + v) % 1f;
        var (r, g, b) = (Band(hue, 0f), Band(hue, 1f / 3f), Band(hue, 2f / 3f));
        return HeroinePaint.Rgb(0.55f + (0.45f * r), 0.55f + (0.45f * g), 0.6f + (0.4f * b));
    }

    private static float Band(float hue, float phase) => 0.5f + (0.5f * MathF.Cos((hue - phase) * MathF.Tau));

    private static Vector4 Shaded(Vector4 color, float factor) => new(color.X * factor, color.Y * factor, color.Z * factor, color.W);
}

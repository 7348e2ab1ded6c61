using System.Numerics;
using Content.Figures;
using Engine.Rendering;

namespace Content.Windows;

/// <summary>The chest screen's pictures, drawn in code: a wooden chest with gold bands, shut or brimming with coins, its lid, the golden key and a burst of light.</summary>
public static class ChestSprites
{
    private const int BODY_WIDTH = 160;
    private const int BODY_HEIGHT = 104;
    private const int LID_HEIGHT = 64;
    private const int KEY_WIDTH = 128;
    private const int KEY_HEIGHT = 64;
    private const int RAYS_SIZE = 128;
    private const int RAY_COUNT = 12;

    private static readonly Vector4 Clear = Vector4.Zero;
    private static readonly Vector4 Outline = HeroinePaint.Rgb(0.32f, 0.16f, 0.07f);
    private static readonly Vector4 Wood = HeroinePaint.Rgb(0.74f, 0.43f, 0.19f);
    private static readonly Vector4 WoodDark = HeroinePaint.Rgb(0.58f, 0.31f, 0.12f);
    private static readonly Vector4 Gold = HeroinePaint.Rgb(1f, 0.8f, 0.24f);
    private static readonly Vector4 GoldDark = HeroinePaint.Rgb(0.86f, 0.56f, 0.1f);
    private static readonly Vector4 GoldLight = HeroinePaint.Rgb(1f, 0.95f, 0.62f);
    private static readonly Vector4 Inside = HeroinePaint.Rgb(0.22f, 0.1f, 0.05f);

    /// <summary>The shut chest's body, with its lock plate.</summary>
    public static readonly Lazy<Sprite> Closed = new(() => Paint("ChestClosed", BODY_WIDTH, BODY_HEIGHT, ClosedPixel));

    /// <summary>The open chest's body, a heap of coins showing over its rim.</summary>
    public static readonly Lazy<Sprite> Opened = new(() => Paint("ChestOpened", BODY_WIDTH, BODY_HEIGHT, OpenedPixel));

    /// <summary>The lid, an arch of wood with its bands and the hasp at its lower edge.</summary>
    public static readonly Lazy<Sprite> Lid = new(() => Paint("ChestLid", BODY_WIDTH, LID_HEIGHT, LidPixel));

    /// <summary>A golden key lying flat, bow on the left; a grey tint makes the used one.</summary>
    public static readonly Lazy<Sprite> Key = new(() => Paint("Key", KEY_WIDTH, KEY_HEIGHT, KeyPixel));

    /// <summary>Soft rays of light round a bright centre, behind an opened chest.</summary>
    public static readonly Lazy<Sprite> Rays = new(() => Paint("ChestRays", RAYS_SIZE, RAYS_SIZE, RaysPixel));

    private static Sprite Paint(string name, int width, int height, Func<float, float, Vector4> shade)
        => new(name, width, height, pixels => HeroinePaint.Fill(pixels, width, height, shade));

    // u right, v down, here and below.
    private static Vector4 ClosedPixel(float u, float v)
    {
        if (Body(u, v) is not { } wood)
            return Clear;
        var plate = MathF.Abs(u - 0.5f) < 0.07f && v < 0.42f;
        if (!plate)
            return wood;
        var keyhole = (Distance(u * 1.54f, v, 0.77f, 0.16f) < 0.05f) || (MathF.Abs(u - 0.5f) < 0.012f && v is > 0.16f and < 0.3f);
        if (keyhole)
            return Inside;
        return MathF.Abs(u - 0.5f) > 0.058f || v > 0.4f ? GoldDark : Gold;
    }

    private static Vector4 OpenedPixel(float u, float v)
    {
        if (Body(u, v) is not { } wood)
            return Clear;
        if (v > 0.3f)
            return wood;
        // A mound of coins rising over the rim, its round tops shaded.
        var inner = u is > 0.06f and < 0.94f && v > 0.05f;
        if (!inner)
            return Outline;
        var mound = 0.05f + (0.2f * MathF.Pow(MathF.Abs((u - 0.5f) * 2f), 2f));
        if (v < mound)
            return Inside;
        var coinU = (u * 9f) % 1f;
        var coinV = ((v * 6f) + (MathF.Floor(u * 9f) % 2f * 0.5f)) % 1f;
        var r = Distance(coinU, coinV, 0.5f, 0.5f);
        return r < 0.3f ? GoldLight : r < 0.45f ? Gold : GoldDark;
    }

    // The front of the box: a dark rim, wood in two planks and gold bands near both ends.
    private static Vector4? Body(float u, float v)
    {
        if (u is < 0.02f or > 0.98f || v > 0.97f)
            return null;
        if (u is < 0.05f or > 0.95f || v > 0.92f)
            return Outline;
        if ((BandShade(u, 0.14f, 0.24f) ?? BandShade(u, 0.76f, 0.86f)) is { } gold)
            return gold;
        return MathF.Abs(v - 0.58f) < 0.025f ? WoodDark : Wood;
    }

    private static Vector4? BandShade(float u, float from, float to)
        => u <= from || u >= to ? null : u < from + 0.015f || u > to - 0.015f ? GoldDark : Gold;

    private static Vector4 LidPixel(float u, float v)
    {
        var x = (u - 0.5f) * 2f;
        var top = 0.55f * (1f - MathF.Sqrt(MathF.Max(0f, 1f - (x * x))));
        if (v < top || u is < 0.02f or > 0.98f)
            return Clear;
        if (v < top + 0.08f || u is < 0.05f or > 0.95f || v > 0.88f)
            return Outline;
        var band = (u is > 0.14f and < 0.24f) || (u is > 0.76f and < 0.86f) || v > 0.72f;
        var hasp = MathF.Abs(u - 0.5f) < 0.06f && v > 0.5f;
        if (hasp)
            return GoldDark;
        if (band)
            return Gold;
        return v < top + 0.2f ? WoodDark : Wood;
    }

    private static Vector4 KeyPixel(float u, float v)
    {
        // In square units: x runs 0 to 2 across, y 0 to 1 down.
        var x = u * 2f;
        var y = v;
        var ring = Distance(x, y, 0.42f, 0.5f);
        var bow = ring is < 0.38f and > 0.16f;
        var shaft = x is > 0.74f and < 1.88f && MathF.Abs(y - 0.5f) < 0.09f;
        var teeth = (x is > 1.46f and < 1.6f || x is > 1.72f and < 1.88f) && y is > 0.5f and < 0.82f;
        if (!(bow || shaft || teeth))
            return ring is < 0.42f and > 0.12f || NearKey(x, y) ? GoldDark with { W = 1f } : Clear;
        var shine = (bow && y < 0.4f && x < 0.5f) || (shaft && y < 0.47f);
        return shine ? GoldLight : Gold;
    }

    // The rim round the shaft and teeth.
    private static bool NearKey(float x, float y)
        => (x is > 0.7f and < 1.92f && MathF.Abs(y - 0.5f) < 0.13f)
            || ((x is > 1.42f and < 1.64f || x is > 1.68f and < 1.92f) && y is > 0.5f and < 0.86f);

    private static Vector4 RaysPixel(float u, float v)
    {
        var x = u - 0.5f;
        var y = v - 0.5f;
        var r = MathF.Sqrt((x * x) + (y * y)) * 2f;
        if (r > 1f)
            return Clear;
        var ray = MathF.Max(0f, MathF.Cos(MathF.Atan2(y, x) * RAY_COUNT / 2f));
        var fade = 1f - r;
        var alpha = Math.Clamp((ray * ray * fade * 0.9f) + (MathF.Max(0f, 0.5f - r) * 1.2f), 0f, 1f);
        return new Vector4(1f, 0.93f, 0.55f, alpha);
    }

    private static float Distance(float u, float v, float x, float y) => MathF.Sqrt(((u - x) * (u - x)) + ((v - y) * (v - y)));
}

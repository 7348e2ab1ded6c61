using System.Numerics;
using Content.Figures;
using Engine.Rendering;

namespace Content.Windows;

/// <summary>The buffs' icons, drawn in code in their own colours: a magnet pulling a coin, a running shoe, a moon over a coin.</summary>
public static class BuffIcons
{
    private const int SIZE = 128;

    // Samples per pixel along each axis, for smooth edges.
    private const int SAMPLES = 3;

    private static readonly Vector4 Clear = Vector4.Zero;
    private static readonly Vector4 MagnetRed = HeroinePaint.Rgb(0.9f, 0.2f, 0.25f);
    private static readonly Vector4 Steel = HeroinePaint.Rgb(0.82f, 0.85f, 0.9f);
    private static readonly Vector4 Gold = HeroinePaint.Rgb(1f, 0.78f, 0.2f);
    private static readonly Vector4 GoldDark = HeroinePaint.Rgb(0.85f, 0.55f, 0.1f);
    private static readonly Vector4 ShoeBlue = HeroinePaint.Rgb(0.25f, 0.6f, 1f);
    private static readonly Vector4 Sole = HeroinePaint.Rgb(0.96f, 0.96f, 0.96f);
    private static readonly Vector4 Lace = HeroinePaint.Rgb(1f, 0.45f, 0.7f);
    private static readonly Vector4 Moon = HeroinePaint.Rgb(1f, 0.93f, 0.55f);
    private static readonly Vector4 Star = HeroinePaint.Rgb(1f, 1f, 1f);

    public static readonly Lazy<Sprite> CoinMagnet = new(() => Paint("BuffCoinMagnet", MagnetPixel));

    public static readonly Lazy<Sprite> HeadStart = new(() => Paint("BuffHeadStart", ShoePixel));

    public static readonly Lazy<Sprite> OfflineIncome = new(() => Paint("BuffOfflineIncome", MoonPixel));

    private static Sprite Paint(string name, Func<float, float, Vector4> shade)
        => new(name, SIZE, SIZE, pixels => HeroinePaint.Fill(pixels, SIZE, SIZE, (u, v) => Smooth(shade, u, v)));

    // The average of a few samples inside the pixel.
    private static Vector4 Smooth(Func<float, float, Vector4> shade, float u, float v)
    {
        const float step = 1f / (SIZE * SAMPLES);
        var sum = Vector4.Zero;
        for (var i = 0; i < SAMPLES; i++)
        {
            for (var j = 0; j < SAMPLES; j++)
            {
                var c = shade(u + ((i - 1) * step), v + ((j - 1) * step));
                sum += new Vector4(c.X * c.W, c.Y * c.W, c.Z * c.W, c.W);
            }
        }
        return sum.W <= 0f ? Clear : new Vector4(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W / (SAMPLES * SAMPLES));
    }

    // u right, v down. A horseshoe magnet opening to the lower right, a coin flying into its mouth.
    private static Vector4 MagnetPixel(float u, float v)
    {
        if (Coin(u, v, 0.76f, 0.74f, 0.19f) is { W: > 0f } coin)
            return coin;
        // The magnet in its own frame, turned 45 degrees: an arch over two legs.
        var (x, y) = Turn(u - 0.42f, v - 0.42f, -MathF.PI / 4f);
        var r = MathF.Sqrt((x * x) + (y * y));
        var arch = y <= 0f && r is > 0.13f and < 0.31f;
        var leg = y > 0f && y < 0.3f && MathF.Abs(x) is > 0.13f and < 0.31f;
        if (!arch && !leg)
            return Clear;
        return leg && y > 0.19f ? Steel : MagnetRed;
    }

    // A running shoe pointing right, with speed lines behind it.
    private static Vector4 ShoePixel(float u, float v)
    {
        var sole = v is > 0.7f and < 0.8f && u > 0.3f && (u < 0.86f || Distance(u, v, 0.86f, 0.75f) < 0.05f);
        if (sole)
            return Sole;
        var heel = u is > 0.3f and < 0.56f && v is > 0.38f and <= 0.7f;
        var toe = Distance(u, v, 0.72f, 0.74f) < 0.2f && v <= 0.7f && u > 0.5f;
        var tongue = u is > 0.46f and < 0.62f && v is > 0.44f and <= 0.7f;
        if (heel || toe || tongue)
        {
            var laces = u is > 0.5f and < 0.66f && v is > 0.5f and < 0.66f && ((int)(v * 40f) % 3 == 0);
            return laces ? Lace : ShoeBlue;
        }
        for (var i = 0; i < 3; i++)
        {
            var y = 0.46f + (i * 0.1f);
            if (MathF.Abs(v - y) < 0.025f && u > 0.04f + (i * 0.04f) && u < 0.24f)
                return Star;
        }
        return Clear;
    }

    // A crescent moon with a star, over a coin.
    private static Vector4 MoonPixel(float u, float v)
    {
        if (Coin(u, v, 0.66f, 0.7f, 0.24f) is { W: > 0f } coin)
            return coin;
        var moon = Distance(u, v, 0.38f, 0.38f) < 0.28f && Distance(u, v, 0.5f, 0.3f) > 0.24f;
        if (moon)
            return Moon;
        var (x, y) = (MathF.Abs(u - 0.78f), MathF.Abs(v - 0.18f));
        return (x < 0.025f && y < 0.09f) || (y < 0.025f && x < 0.09f) ? Star : Clear;
    }

    // A gold coin with a darker rim and an inner ring.
    private static Vector4 Coin(float u, float v, float cx, float cy, float radius)
    {
        var r = Distance(u, v, cx, cy) / radius;
        return r > 1f ? Clear : r is > 0.82f or (> 0.52f and < 0.64f) ? GoldDark : Gold;
    }

    private static (float X, float Y) Turn(float x, float y, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return ((x * cos) - (y * sin), (x * sin) + (y * cos));
    }

    private static float Distance(float u, float v, float x, float y) => MathF.Sqrt(((u - x) * (u - x)) + ((v - y) * (v - y)));
}

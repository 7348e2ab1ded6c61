using System.Numerics;
using Content.Figures;
using Engine.Rendering;

namespace Content.Windows;

/// <summary>
/// The loading screen's background: an evening sky from violet to rose and a lit catwalk running away to the
/// horizon, painted at half the reference size and stretched over the screen.
/// </summary>
internal static class LoaderBackdropArt
{
    private const int WIDTH = 540;
    private const int HEIGHT = 960;

    // Across the picture, y down, from 0 to 1.
    private const float HORIZON = 0.5f;
    private const float FAR_HALF_WIDTH = 0.035f;
    private const float NEAR_HALF_WIDTH = 0.46f;
    private const float EDGE_LINE = 0.012f;
    private const int DASHES = 9;

    private static readonly Vector4 SkyTop = HeroinePaint.Rgb(0.24f, 0.12f, 0.42f);
    private static readonly Vector4 SkyLow = HeroinePaint.Rgb(0.72f, 0.3f, 0.6f);
    private static readonly Vector4 Ground = HeroinePaint.Rgb(0.2f, 0.1f, 0.3f);
    private static readonly Vector4 RunwayFar = HeroinePaint.Rgb(0.86f, 0.55f, 0.78f);
    private static readonly Vector4 RunwayNear = HeroinePaint.Rgb(0.99f, 0.74f, 0.85f);
    private static readonly Vector4 Lights = HeroinePaint.Rgb(1f, 0.95f, 0.85f);

    public static readonly Lazy<Sprite> Backdrop = new(() => new Sprite("LoaderBackdrop", WIDTH, HEIGHT, static pixels => HeroinePaint.Fill(pixels, WIDTH, HEIGHT, Shade)));

    private static Vector4 Shade(float u, float v)
    {
        if (v < HORIZON)
        {
            var sky = Vector4.Lerp(SkyTop, SkyLow, v / HORIZON);
            // A soft glow where the catwalk meets the sky.
            var glow = MathF.Exp(-(((u - 0.5f) * (u - 0.5f) * 18f) + ((HORIZON - v) * 9f)));
            return Vector4.Lerp(sky, Lights, glow * 0.35f);
        }
        var depth = (v - HORIZON) / (1f - HORIZON);
        var half = FAR_HALF_WIDTH + ((NEAR_HALF_WIDTH - FAR_HALF_WIDTH) * depth);
        var across = MathF.Abs(u - 0.5f);
        if (across > half)
            return Vector4.Lerp(Ground, SkyLow, 0.25f * (1f - depth));
        var runway = Vector4.Lerp(RunwayFar, RunwayNear, depth);
        var edge = across > half - (EDGE_LINE * (0.3f + depth));
        // The centre dashes come closer together towards the horizon, as the catwalk's perspective does.
        var dash = across < 0.006f + (0.01f * depth) && MathF.Sqrt(depth) * DASHES % 1f < 0.5f;
        return edge || dash ? Lights : runway;
    }
}

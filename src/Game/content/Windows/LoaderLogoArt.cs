/*
 * Paints the title pixel by pixel when the Logo sprite is first needed. Word lays each word out as
 * stroke segments, and DistanceField turns those into one distance per pixel, so shadow, outline
 * and letter body are all cut from the same numbers with different radii. Paint then stacks the
 * layers from back to front: shadow, top word, bottom word, stripe, sparkles. Fields and pixels
 * share the row-by-row index y * WIDTH + x, so their sizes must change together.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Content.Windows;

/// <summary>
/// The game's title as a logo for the loading screen: "RUNWAY" over a bigger "RUSH", two-tone letters with a dark
/// outline and a drop shadow, a runway stripe under them and two sparkles, painted once at the size it is drawn.
/// </summary>
internal static class LoaderLogoArt
{
    public const int WIDTH = 960;
    public const int HEIGHT = 500;

    private const string TOP_WORD = "RUNWAY";
    private const string BOTTOM_WORD = "RUSH";
    private const float TOP_HEIGHT = 164f;
    private const float BOTTOM_HEIGHT = 200f;
    private const float TOP_Y = 22f;
    private const float BOTTOM_Y = 204f;
    private const float LEAN = 0.18f;
    private const float OUTLINE = 0.08f;

    // Where the letters turn from their light upper tone to the deeper lower one, in letter heights.
    private const float TONE_SPLIT = 0.52f;

    private const float STRIPE_TOP = 428f;
    private const float STRIPE_HEIGHT = 42f;
    private const float STRIPE_HALF_LENGTH = 290f;
    private const float DASH = 44f;
    private const float DASH_GAP = 30f;

    private static readonly Vector2 ShadowOffset = new(7f, 11f);

    private static readonly Vector4 Ink = new(0.2f, 0.06f, 0.3f, 1f);
    private static readonly Vector4 Shadow = new(0.08f, 0.02f, 0.14f, 0.45f);
    private static readonly Vector4 TopLight = new(1f, 1f, 1f, 1f);
    private static readonly Vector4 TopDeep = new(1f, 0.62f, 0.84f, 1f);
    private static readonly Vector4 BottomLight = new(1f, 0.9f, 0.32f, 1f);
    private static readonly Vector4 BottomDeep = new(1f, 0.56f, 0.16f, 1f);
    private static readonly Vector4 Stripe = new(1f, 0.44f, 0.7f, 1f);
    private static readonly Vector4 Sparkle = new(1f, 0.97f, 0.75f, 1f);

    private static readonly (Vector2 Centre, float Radius)[] Sparkles = [(new(918f, 40f), 40f), (new(54f, 236f), 28f)];

    public static readonly Lazy<Sprite> Logo = new(() => new Sprite("LoaderLogo", WIDTH, HEIGHT, Paint));

    /// <summary>
    /// Has the method fully optimised at its first call instead of after many calls, which suits a
    /// long loop over 480,000 pixels that runs so rarely.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Paint(Span<byte> pixels)
    {
        var top = Word(TOP_WORD, TOP_Y, TOP_HEIGHT);
        var bottom = Word(BOTTOM_WORD, BOTTOM_Y, BOTTOM_HEIGHT);
        var topField = DistanceField(top, TOP_HEIGHT);
        var bottomField = DistanceField(bottom, BOTTOM_HEIGHT);
        for (var y = 0; y < HEIGHT; y++)
        {
            for (var x = 0; x < WIDTH; x++)
            {
                // Distances are taken at the pixel's centre, as in DistanceField.
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var color = Vector4.Zero;
                // Both words' shadows go down before any letter, so the top word's shadow can't
                // darken the bottom word.
                color = AlphaPaint.Over(color, Shadow, ShadowCoverage(topField, bottomField, x, y));
                color = Letters(color, p, topField[(y * WIDTH) + x], TOP_HEIGHT, TOP_Y, TopLight, TopDeep);
                color = Letters(color, p, bottomField[(y * WIDTH) + x], BOTTOM_HEIGHT, BOTTOM_Y, BottomLight, BottomDeep);
                color = RunwayStripe(color, p);
                foreach (var (centre, radius) in Sparkles)
                    color = Star(color, p, centre, radius);
                Write(pixels, (y * WIDTH) + x, color);
            }
        }
    }

    private static List<StrokeSegment> Word(string word, float top, float height)
    {
        // Measure and LEAN are in letter heights, so the height scales them to pixels. Counting
        // the slant in the width keeps the leaning word centred.
        var width = (LogoLettering.Measure(word) + LEAN) * height;
        var segments = new List<StrokeSegment>();
        LogoLettering.Add(segments, word, new Vector2((WIDTH - width) / 2f, top), height, LEAN);
        return segments;
    }

    // Distance to the nearest stroke's centre line, for every pixel near enough to be painted; each stroke visits
    // only the pixels around it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] DistanceField(List<StrokeSegment> segments, float height)
    {
        // Covers the widest use of the field, the outline radius, plus 2 pixels for the soft edge.
        // A wider outline or shadow must widen this too, or it will be cut off.
        var reach = ((LogoLettering.STROKE + OUTLINE) * height) + 2f;
        var field = new float[WIDTH * HEIGHT];
        // Pixels that no stroke reaches keep this value, which Letters uses to skip them and
        // Coverage turns into 0.
        Array.Fill(field, float.MaxValue);
        foreach (var s in segments)
        {
            // Clamping to the image keeps the index in range when a stroke's reach crosses the
            // border.
            var x0 = Math.Max(0, (int)(s.Min.X - reach));
            var x1 = Math.Min(WIDTH - 1, (int)(s.Max.X + reach));
            var y0 = Math.Max(0, (int)(s.Min.Y - reach));
            var y1 = Math.Min(HEIGHT - 1, (int)(s.Max.Y + reach));
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    var i = (y * WIDTH) + x;
                    // Keeping the smallest distance merges crossing strokes into one shape, with
                    // no seam or double edge where they meet.
                    field[i] = MathF.Min(field[i], s.DistanceTo(new Vector2(x + 0.5f, y + 0.5f)));
                }
            }
        }
        return field;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float ShadowCoverage(float[] topField, float[] bottomField, int x, int y)
    {
        // Looks 7 pixels left and 11 up for the letter that casts the shadow here. The offset is
        // positive, so only the lower bounds need a check; a negative one would need upper checks
        // as well.
        var sx = x - (int)ShadowOffset.X;
        var sy = y - (int)ShadowOffset.Y;
        if (sx < 0 || sy < 0)
            return 0f;
        var i = (sy * WIDTH) + sx;
        var top = Coverage(topField[i], (LogoLettering.STROKE + OUTLINE) * TOP_HEIGHT);
        var bottom = Coverage(bottomField[i], (LogoLettering.STROKE + OUTLINE) * BOTTOM_HEIGHT);
        // The larger value, not the sum, so overlapping shadows get no darker.
        return MathF.Max(top, bottom);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector4 Letters(Vector4 under, Vector2 p, float distance, float height, float top, Vector4 light, Vector4 deep)
    {
        if (distance == float.MaxValue)
            return under;
        var stroke = LogoLettering.STROKE * height;
        // Ink is laid at the wider radius and the tone over it at the stroke's own, leaving only a
        // dark rim visible. For the top word that rim is 0.08 * 164, about 13 pixels.
        var color = AlphaPaint.Over(under, Ink, Coverage(distance, stroke + (OUTLINE * height)));
        // The top word changes tone at y = 22 + 0.52 * 164, about 107, and the bottom word at 204
        // + 104 = 308.
        var tone = (p.Y - top) / height < TONE_SPLIT ? light : deep;
        return AlphaPaint.Over(color, tone, Coverage(distance, stroke));
    }

    // A catwalk seen from above: a rounded pink bar with a dashed centre line.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector4 RunwayStripe(Vector4 under, Vector2 p)
    {
        // Skips rows the stripe can't touch. The margin of 8 exceeds the 6-pixel rim plus its soft
        // edge, and the lower bound also allows for the shadow's drop.
        if (p.Y < STRIPE_TOP - 8f || p.Y > STRIPE_TOP + STRIPE_HEIGHT + ShadowOffset.Y + 8f)
            return under;
        var centreY = STRIPE_TOP + (STRIPE_HEIGHT / 2f);
        var half = STRIPE_HEIGHT / 2f;
        var bar = new StrokeSegment(new Vector2((WIDTH / 2f) - STRIPE_HALF_LENGTH, centreY), new Vector2((WIDTH / 2f) + STRIPE_HALF_LENGTH, centreY));
        var distance = bar.DistanceTo(p);
        var color = AlphaPaint.Over(under, Shadow, Coverage(bar.DistanceTo(p - ShadowOffset), half + 6f));
        color = AlphaPaint.Over(color, Ink, Coverage(distance, half + 6f));
        color = AlphaPaint.Over(color, Stripe, Coverage(distance, half));
        // Dashes start one half-height inside the line's left end, at x = 190 + 21 = 211, and
        // repeat every 74 pixels.
        var along = p.X - ((WIDTH / 2f) - STRIPE_HALF_LENGTH + half);
        // The test for a negative value is needed because % keeps the sign, so pixels left of the
        // start would otherwise count as a dash. The pattern stops at x = 749, which cuts the
        // eighth dash to 20 pixels.
        var dash = along >= 0f && along % (DASH + DASH_GAP) < DASH && p.X < (WIDTH / 2f) + STRIPE_HALF_LENGTH - half;
        return dash ? AlphaPaint.Over(color, TopLight, Coverage(MathF.Abs(p.Y - centreY), 4f)) : color;
    }

    // A four-pointed sparkle with a dark rim.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector4 Star(Vector4 under, Vector2 p, Vector2 centre, float radius)
    {
        var d = p - centre;
        // Cheap box test before the square roots. It drops nothing the next test would keep, since
        // the root of 2.6 is already above 1.6.
        if (MathF.Abs(d.X) > 2.6f * radius || MathF.Abs(d.Y) > 2.6f * radius)
            return under;
        // Equals 1 on the sparkle's edge: at a full radius along an axis, but at only a quarter of
        // it both ways on the diagonal (0.5 + 0.5), which draws the sides inwards into four
        // points.
        var shape = MathF.Sqrt(MathF.Abs(d.X) / radius) + MathF.Sqrt(MathF.Abs(d.Y) / radius);
        if (shape > 1.6f)
            return under;
        // The rim fades out as shape nears 1.35 and the body as it nears 1, each over a band of
        // 1/12.
        var color = AlphaPaint.Over(under, Ink, Math.Clamp((1.35f - shape) * 12f, 0f, 1f));
        return AlphaPaint.Over(color, Sparkle, Math.Clamp((1f - shape) * 12f, 0f, 1f));
    }

    // How much of the pixel lies within radius of the line, with a one-pixel soft edge.
    private static float Coverage(float distance, float radius) => Math.Clamp(radius - distance + 0.5f, 0f, 1f);

    private static void Write(Span<byte> pixels, int index, Vector4 color)
    {
        // Four bytes per pixel, with alpha last.
        var i = index * 4;
        pixels[i] = ToByte(color.X);
        pixels[i + 1] = ToByte(color.Y);
        pixels[i + 2] = ToByte(color.Z);
        pixels[i + 3] = ToByte(color.W);
    }

    /// <summary>
    /// Clamped before the cast, as a value outside 0 to 255 would not fit a byte.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}

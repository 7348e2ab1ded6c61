/*
 * Each icon is a function from a point (u, v) to a colour, and Paint pairs that function with a
 * name and hands both to a new Sprite. The Lazy fields put this off until an icon's Value is first
 * read, and later reads share the same sprite. The shape functions keep no state and use no pixel
 * counts, so SIZE can change without touching them.
 */
using System.Numerics;
using Content.Figures;
using Engine.Rendering;

namespace Content.Windows;

/// <summary>The windows' icons, drawn in code: white shapes that the images tint.</summary>
public static class WindowIcons
{
    private const int SIZE = 96;

    private static readonly Vector4 Clear = Vector4.Zero;
    private static readonly Vector4 White = Vector4.One;

    public static readonly Lazy<Sprite> Play = new(() => Paint("IconPlay", PlayPixel));

    public static readonly Lazy<Sprite> Gear = new(() => Paint("IconGear", GearPixel));

    public static readonly Lazy<Sprite> Check = new(() => Paint("IconCheck", CheckPixel));

    public static readonly Lazy<Sprite> Cross = new(() => Paint("IconCross", CrossPixel));

    public static readonly Lazy<Sprite> Bag = new(() => Paint("IconBag", BagPixel));

    public static readonly Lazy<Sprite> Pin = new(() => Paint("IconPin", PinPixel));

    public static readonly Lazy<Sprite> Coin = new(() => Paint("IconCoin", CoinPixel));

    private static Sprite Paint(string name, Func<float, float, Vector4> shade)
        => new(name, SIZE, SIZE, pixels => HeroinePaint.Fill(pixels, SIZE, SIZE, shade));

    // u right, v down.
    private static Vector4 PlayPixel(float u, float v)
    {
        // The triangle points right: its half-height falls from 0.38 at u = 0.25 to 0 at u = 0.85.
        // Halfway, at u = 0.55, it is 0.19, so v from 0.31 to 0.69 is filled.
        var x = u - 0.25f;
        var half = 0.38f * (1f - (x / 0.6f));
        return x is >= 0f and <= 0.6f && MathF.Abs(v - 0.5f) <= half ? White : Clear;
    }

    private static Vector4 GearPixel(float u, float v)
    {
        var x = u - 0.5f;
        var y = v - 0.5f;
        var r = MathF.Sqrt((x * x) + (y * y));
        // The cosine of eight times the angle peaks eight times per turn, giving eight teeth;
        // raising 0.2 makes them narrower.
        var teeth = MathF.Cos(MathF.Atan2(y, x) * 8f) > 0.2f;
        var outer = teeth ? 0.46f : 0.36f;
        return r <= outer && r >= 0.15f ? White : Clear;
    }

    private static Vector4 CheckPixel(float u, float v)
    {
        var shortStroke = DistanceToSegment(u, v, 0.18f, 0.52f, 0.42f, 0.76f);
        // Starts where the short stroke ends, so the two join without a gap.
        var longStroke = DistanceToSegment(u, v, 0.42f, 0.76f, 0.84f, 0.26f);
        return MathF.Min(shortStroke, longStroke) < 0.08f ? White : Clear;
    }

    private static Vector4 CrossPixel(float u, float v)
    {
        var a = DistanceToSegment(u, v, 0.22f, 0.22f, 0.78f, 0.78f);
        var b = DistanceToSegment(u, v, 0.78f, 0.22f, 0.22f, 0.78f);
        return MathF.Min(a, b) < 0.08f ? White : Clear;
    }

    // A shopping bag: a body and a round handle.
    private static Vector4 BagPixel(float u, float v)
    {
        var body = u is > 0.18f and < 0.82f && v is > 0.38f and < 0.9f;
        var x = u - 0.5f;
        var y = v - 0.38f;
        var r = MathF.Sqrt((x * x) + (y * y));
        // Only the upper half of the ring is kept, as its centre lies on the body's top edge.
        var handle = v < 0.38f && r is > 0.14f and < 0.21f;
        return body || handle ? White : Clear;
    }

    // A map pin: a round head narrowing to a point, with a hole.
    private static Vector4 PinPixel(float u, float v)
    {
        var x = u - 0.5f;
        var y = v - 0.38f;
        var r = MathF.Sqrt((x * x) + (y * y));
        var head = r < 0.28f && r > 0.1f;
        // The half-width shrinks from the head's radius, 0.28, at the head's centre to 0 at v =
        // 0.92; 0.54 is that height.
        var tip = v is >= 0.38f and < 0.92f && MathF.Abs(x) < 0.28f * (0.92f - v) / 0.54f;
        // The tip overlaps the lower half of the hole, so it needs the r > 0.1 test too.
        return head || (tip && r > 0.1f) ? White : Clear;
    }

    private static Vector4 CoinPixel(float u, float v)
    {
        var r = Distance(u, v, 0.5f, 0.5f);
        if (r > 0.46f)
            return Clear;
        return r is > 0.3f and < 0.36f ? new Vector4(0.85f, 0.85f, 0.85f, 1f) : White;
    }

    private static float Distance(float u, float v, float x, float y) => MathF.Sqrt(((u - x) * (u - x)) + ((v - y) * (v - y)));

    private static float DistanceToSegment(float u, float v, float ax, float ay, float bx, float by)
    {
        var dx = bx - ax;
        var dy = by - ay;
        // Clamping t to the segment gives strokes round ends. The two ends must differ, or this
        // divides zero by zero.
        var t = Math.Clamp((((u - ax) * dx) + ((v - ay) * dy)) / ((dx * dx) + (dy * dy)), 0f, 1f);
        return Distance(u, v, ax + (t * dx), ay + (t * dy));
    }
}

using System.Numerics;
using Engine.Rendering;

namespace Content.Figures;

/// <summary>The faces a crowd throws into the air: a grinning yellow one for a cheer, a scowling red one for a boo.</summary>
public static class CrowdEmoji
{
    private const int SIZE = 64;

    private static readonly Vector4 Clear = Vector4.Zero;
    private static readonly Vector4 Ink = new(0.25f, 0.12f, 0.08f, 1f);
    private static readonly Vector4 Sun = new(1f, 0.85f, 0.2f, 1f);
    private static readonly Vector4 Anger = new(0.9f, 0.25f, 0.2f, 1f);

    private static readonly Lazy<Sprite> GrinSprite = new(() => new Sprite("CrowdGrin", SIZE, SIZE, pixels => HeroinePaint.Fill(pixels, SIZE, SIZE, GrinPixel)));
    private static readonly Lazy<Sprite> ScowlSprite = new(() => new Sprite("CrowdScowl", SIZE, SIZE, pixels => HeroinePaint.Fill(pixels, SIZE, SIZE, ScowlPixel)));

    public static Sprite Grin => GrinSprite.Value;

    public static Sprite Scowl => ScowlSprite.Value;

    private static Vector4 GrinPixel(float u, float v)
    {
        var (x, y) = ((u * 2f) - 1f, 1f - (v * 2f));
        var r = MathF.Sqrt((x * x) + (y * y));
        if (r > 0.95f)
            return Clear;
        if (r > 0.87f || Eye(x, y, 0.3f))
            return Ink;
        // A wide open smile: the lower part of a disc under the eyes.
        var mouth = (x * x) + ((y + 0.05f) * (y + 0.05f));
        return y < -0.05f && mouth < 0.36f ? Ink : Sun;
    }

    private static Vector4 ScowlPixel(float u, float v)
    {
        var (x, y) = ((u * 2f) - 1f, 1f - (v * 2f));
        var r = MathF.Sqrt((x * x) + (y * y));
        if (r > 0.95f)
            return Clear;
        if (r > 0.87f || Eye(x, y, 0.2f))
            return Ink;
        // Slanted brows over the eyes and a frown: an arc bending down at its ends.
        var ax = MathF.Abs(x);
        var brow = ax > 0.12f && ax < 0.6f && MathF.Abs(y - (0.38f + ((ax - 0.12f) * 0.5f))) < 0.06f;
        var frown = ax < 0.45f && MathF.Abs(y - (-0.3f - (0.8f * x * x))) < 0.07f;
        return brow || frown ? Ink : Anger;
    }

    private static bool Eye(float x, float y, float height)
    {
        var dx = MathF.Abs(x) - 0.3f;
        var dy = y - height;
        return (dx * dx / 0.012f) + (dy * dy / 0.03f) < 1f;
    }
}

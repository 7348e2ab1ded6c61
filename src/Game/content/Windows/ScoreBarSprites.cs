using System.Numerics;
using Content.Figures;
using Engine.Rendering;

namespace Content.Windows;

/// <summary>The score bar's pictures: the crown of the required score and the outfit icons.</summary>
public static class ScoreBarSprites
{
    private const int SIZE = 64;

    private static readonly Vector4 Clear = Vector4.Zero;
    private static readonly Vector4 Gold = new(1f, 0.8f, 0.2f, 1f);
    private static readonly Vector4 Garment = new(1f, 0.45f, 0.65f, 1f);
    private static readonly Vector4 Suit = new(0.3f, 0.8f, 0.95f, 1f);

    public static readonly Lazy<Sprite> Crown = new(() => Paint("ScoreCrown", CrownPixel));

    /// <summary>A dress: a piece of clothing still worn.</summary>
    public static readonly Lazy<Sprite> Dress = new(() => Paint("ScoreDress", DressPixel));

    /// <summary>The swimsuit alone: the look at a full bar.</summary>
    public static readonly Lazy<Sprite> Swimsuit = new(() => Paint("ScoreSwimsuit", SwimsuitPixel));

    private static Sprite Paint(string name, Func<float, float, Vector4> shade)
        => new(name, SIZE, SIZE, pixels => HeroinePaint.Fill(pixels, SIZE, SIZE, shade));

    // u right, v down: a band with three points on top.
    private static Vector4 CrownPixel(float u, float v)
    {
        if (v is < 0.2f or > 0.85f || u is < 0.1f or > 0.9f)
            return Clear;
        if (v > 0.6f)
            return Gold;
        var peak = MathF.Abs(((u - 0.1f) / 0.4f % 1f) - 0.5f) * 2f;
        return v > 0.2f + (0.4f * peak) ? Gold : Clear;
    }

    // Straps, a fitted top and a flared skirt.
    private static Vector4 DressPixel(float u, float v)
    {
        var half = v switch
        {
            < 0.08f => 0f,
            < 0.25f => MathF.Abs(u - 0.5f) is > 0.12f and < 0.2f ? 1f : 0f,
            < 0.5f => 0.18f,
            < 0.95f => 0.18f + ((v - 0.5f) * 0.6f),
            _ => 0f,
        };
        return half >= 1f || MathF.Abs(u - 0.5f) < half ? Garment : Clear;
    }

    // A one-piece with a high leg cut.
    private static Vector4 SwimsuitPixel(float u, float v)
    {
        var x = MathF.Abs(u - 0.5f);
        var inside = v switch
        {
            < 0.1f => false,
            < 0.3f => x is > 0.1f and < 0.18f,
            < 0.65f => x < 0.2f,
            < 0.9f => x < 0.2f - ((v - 0.65f) * 0.7f),
            _ => false,
        };
        return inside ? Suit : Clear;
    }
}

using System.Numerics;
using Content.Figures;
using Engine.Rendering;

namespace Content.Windows;

/// <summary>The marks of the level icons, drawn in code: a padlock for levels not reached, a skull for bosses, a gift for rewards.</summary>
internal static class LevelMapIcons
{
    private const int SIZE = 96;

    private static readonly Vector4 Clear = Vector4.Zero;

    /// <summary>White, for the image to tint.</summary>
    public static readonly Lazy<Sprite> Lock = new(() => Paint("IconLock", LockPixel));

    public static readonly Lazy<Sprite> Skull = new(() => Paint("IconSkull", SkullPixel));

    public static readonly Lazy<Sprite> Gift = new(() => Paint("IconGift", GiftPixel));

    private static Sprite Paint(string name, Func<float, float, Vector4> shade)
        => new(name, SIZE, SIZE, pixels => HeroinePaint.Fill(pixels, SIZE, SIZE, shade));

    // u right, v down: a body with a keyhole under a round shackle.
    private static Vector4 LockPixel(float u, float v)
    {
        var keyhole = Distance(u, v, 0.5f, 0.62f) < 0.07f || (MathF.Abs(u - 0.5f) < 0.03f && v is > 0.62f and < 0.76f);
        var body = u is > 0.2f and < 0.8f && v is > 0.45f and < 0.88f && !keyhole;
        var r = Distance(u, v, 0.5f, 0.45f);
        var shackle = v < 0.45f && r is > 0.15f and < 0.24f;
        return body || shackle ? Vector4.One : Clear;
    }

    // A white skull with dark eyes and teeth, ringed dark so it reads on any colour.
    private static Vector4 SkullPixel(float u, float v)
    {
        var head = Distance(u, v, 0.5f, 0.42f) < 0.34f;
        var jaw = u is > 0.3f and < 0.7f && v is > 0.55f and < 0.86f;
        var ring = Distance(u, v, 0.5f, 0.42f) < 0.4f || (u is > 0.24f and < 0.76f && v is > 0.5f and < 0.92f);
        var eye = Distance(u, v, 0.36f, 0.45f) < 0.09f || Distance(u, v, 0.64f, 0.45f) < 0.09f;
        var nose = MathF.Abs(u - 0.5f) < 0.04f * (1f - ((0.66f - v) / 0.1f)) && v is > 0.56f and < 0.66f;
        var gap = v > 0.74f && MathF.Abs(((u - 0.3f) * 10f % 1f) - 0.5f) < 0.12f;
        if (head || jaw)
            return eye || nose || gap ? HeroinePaint.Rgb(0.2f, 0.1f, 0.25f) : HeroinePaint.Rgb(1f, 0.98f, 0.94f);
        return ring ? HeroinePaint.Rgb(0.2f, 0.1f, 0.25f) : Clear;
    }

    // A pink box with a gold ribbon and bow.
    private static Vector4 GiftPixel(float u, float v)
    {
        var lid = u is > 0.14f and < 0.86f && v is > 0.36f and < 0.5f;
        var box = u is > 0.2f and < 0.8f && v is >= 0.5f and < 0.9f;
        var bow = Distance(u, v, 0.38f, 0.26f) < 0.11f || Distance(u, v, 0.62f, 0.26f) < 0.11f;
        var ribbon = MathF.Abs(u - 0.5f) < 0.07f && v is > 0.3f and < 0.9f;
        var edge = (u is > 0.1f and < 0.9f && v is > 0.32f and < 0.94f) || Distance(u, v, 0.38f, 0.26f) < 0.15f || Distance(u, v, 0.62f, 0.26f) < 0.15f;
        if (ribbon || bow)
            return HeroinePaint.Rgb(1f, 0.82f, 0.24f);
        if (lid)
            return HeroinePaint.Rgb(0.95f, 0.36f, 0.6f);
        if (box)
            return HeroinePaint.Rgb(1f, 0.5f, 0.72f);
        return edge ? HeroinePaint.Rgb(0.3f, 0.12f, 0.3f) : Clear;
    }

    private static float Distance(float u, float v, float x, float y) => MathF.Sqrt(((u - x) * (u - x)) + ((v - y) * (v - y)));
}

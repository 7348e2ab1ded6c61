using System.Numerics;
using Content.Figures;
using Engine.Rendering;

namespace Content.Windows;

/// <summary>
/// The level reward's own card pictures, a dress on a hanger as a silhouette on a rounded card, locked (grey) and open
/// (bright): shown where an item's card icon is not there.
/// </summary>
public static class RewardCardSprites
{
    public const int WIDTH = 192;
    public const int HEIGHT = 240;

    private const float CORNER = 0.16f;

    private static readonly Vector4 LockedCard = HeroinePaint.Rgb(0.3f, 0.26f, 0.4f);
    private static readonly Vector4 LockedFigure = HeroinePaint.Rgb(0.52f, 0.48f, 0.62f);
    private static readonly Vector4 OpenCardTop = HeroinePaint.Rgb(1f, 0.62f, 0.8f);
    private static readonly Vector4 OpenCardBottom = HeroinePaint.Rgb(0.85f, 0.36f, 0.62f);
    private static readonly Vector4 OpenFigure = HeroinePaint.Rgb(1f, 0.97f, 0.9f);

    public static Lazy<Sprite> Locked { get; } = new(() => Card("RewardCardLocked", static (_, _) => LockedCard, LockedFigure));

    public static Lazy<Sprite> Open { get; } = new(() => Card("RewardCardOpen", static (_, v) => Vector4.Lerp(OpenCardTop, OpenCardBottom, v), OpenFigure));

    private static Sprite Card(string name, Func<float, float, Vector4> card, Vector4 figure)
        => new(name, WIDTH, HEIGHT, pixels => HeroinePaint.Fill(pixels, WIDTH, HEIGHT, (u, v) => Pixel(u, v, card, figure)));

    private static Vector4 Pixel(float u, float v, Func<float, float, Vector4> card, Vector4 figure)
    {
        if (!InCard(u, v))
            return Vector4.Zero;
        return InFigure(u, v) ? figure : card(u, v);
    }

    // A rounded rectangle over the whole picture, the corners measured in width.
    private static bool InCard(float u, float v)
    {
        var aspect = (float)HEIGHT / WIDTH;
        var x = MathF.Min(u, 1f - u);
        var y = MathF.Min(v, 1f - v) * aspect;
        if (x >= CORNER || y >= CORNER)
            return true;
        var dx = CORNER - x;
        var dy = CORNER - y;
        return (dx * dx) + (dy * dy) <= CORNER * CORNER;
    }

    // A hanger's hook and bar, then a dress: straps, a fitted bodice and a flared skirt; rows counted from the top.
    private static bool InFigure(float u, float v)
    {
        var x = u - 0.5f;
        var aspect = (float)HEIGHT / WIDTH;
        var hookY = (v - 0.12f) * aspect;
        var hook = MathF.Sqrt((x * x) + (hookY * hookY));
        if (hook is > 0.035f and < 0.06f && (v < 0.12f || x > 0f))
            return true;
        if (v is >= 0.16f and < 0.22f && MathF.Abs(x) < 0.04f + ((v - 0.16f) * 3.5f))
            return true;
        if (v is >= 0.22f and < 0.3f && MathF.Abs(MathF.Abs(x) - 0.12f) < 0.025f)
            return true;
        if (v is >= 0.3f and < 0.5f)
            return MathF.Abs(x) < 0.17f - ((v - 0.3f) * 0.3f);
        if (v is >= 0.5f and < 0.86f)
            return MathF.Abs(x) < 0.11f + ((v - 0.5f) * 0.7f);
        return false;
    }
}

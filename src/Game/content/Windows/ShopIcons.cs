using System.Globalization;
using System.Numerics;
using Content.Figures;
using Engine.Rendering;

namespace Content.Windows;

/// <summary>
/// The market's pictures, drawn in code from the wardrobe itself: each outfit card shows the suit in the outfit's
/// own paint, each hair card a face under that style in its colour, each skin-colour card a face in that colour.
/// The locked picture of a card is the same one, dimmed and grey, with a padlock. The tab icons are white shapes.
/// </summary>
public static class ShopIcons
{
    public const string CARD_FOLDER = "UI/Shop/";
    public const string LOCKED = "Locked";
    public const string TAB_OUTFITS = "UI/Market/TabOutfits";
    public const string TAB_HAIR = "UI/Market/TabHair";
    public const string TAB_SKIN_COLORS = "UI/Market/TabSkinColors";

    private const int CARD_SIZE = 160;
    private const int TAB_SIZE = 96;

    private static readonly Vector4 Clear = Vector4.Zero;
    private static readonly Vector4 White = Vector4.One;
    private static readonly Vector4 Eye = HeroinePaint.Rgb(0.16f, 0.12f, 0.22f);
    private static readonly Vector4 Blush = new(1f, 0.45f, 0.5f, 0.35f);
    private static readonly Vector4 LockBadge = HeroinePaint.Rgb(0.2f, 0.13f, 0.32f);

    /// <summary>The card pictures of one kind of the wardrobe under <paramref name="prefix"/>: "UI/Shop/Outfit1", "UI/Shop/Outfit1Locked", ...</summary>
    public static IEnumerable<(string Path, Func<object> Build)> Cards(string prefix, int count, Func<int, float, float, Vector4> paint)
    {
        for (var number = 1; number <= count; number++)
        {
            var n = number;
            var path = prefix + n.ToString(CultureInfo.InvariantCulture);
            yield return (path, () => Paint(path, CARD_SIZE, (u, v) => paint(n, u, v)));
            yield return (path + LOCKED, () => Paint(path + LOCKED, CARD_SIZE, (u, v) => Locked(paint(n, u, v), u, v)));
        }
    }

    public static Sprite TabOutfits() => Paint(TAB_OUTFITS, TAB_SIZE, DressPixel);

    public static Sprite TabHair() => Paint(TAB_HAIR, TAB_SIZE, CombPixel);

    public static Sprite TabSkinColors() => Paint(TAB_SKIN_COLORS, TAB_SIZE, PalettePixel);

    /// <summary>Outfit <paramref name="number"/> on the one-piece suit, seen from the front; u right, v down.</summary>
    public static Vector4 OutfitPixel(int number, float u, float v)
    {
        const float top = 0.14f;
        const float bottom = 0.86f;
        var x = u - 0.5f;
        var strap = v is > 0.06f and < 0.2f && MathF.Abs(MathF.Abs(x) - 0.13f) < 0.035f;
        var half = SuitHalfWidth(v);
        var inSuit = v is >= top and <= bottom && MathF.Abs(x) <= half;
        if (!inSuit && !strap)
            return Clear;
        var edge = inSuit && (half - MathF.Abs(x) < 0.018f || v > bottom - 0.015f);
        var paint = SkinTextures.OutfitPixel(number, Math.Clamp(0.5f * (x + 0.25f) / 0.5f, 0f, 1f), Math.Clamp((v - top) / (bottom - top), 0f, 1f));
        // Rounded: a touch darker toward the sides, darker again along the rim.
        var shade = (1f - (0.5f * x * x / 0.06f)) * (edge || strap ? 0.78f : 1f);
        return new Vector4(paint.X * shade, paint.Y * shade, paint.Z * shade, 1f);
    }

    /// <summary>Hair style <paramref name="number"/> over a face.</summary>
    public static Vector4 HairPixel(int number, float u, float v)
    {
        var hair = HeroineHair.ColorOf(number);
        var back = number switch
        {
            1 => Ellipse(u, v, 0.72f, 0.2f, 0.09f, 0.17f) || Ellipse(u, v, 0.5f, 0.44f, 0.3f, 0.26f),
            2 => Ellipse(u, v, 0.5f, 0.5f, 0.31f, 0.3f) && v < 0.74f,
            3 => Curls(u, v),
            4 => Braid(u, v, 0.25f) || Braid(u, v, 0.75f) || Ellipse(u, v, 0.5f, 0.44f, 0.3f, 0.26f),
            5 => false,
            _ => Waves(u, v),
        };
        var front = number switch
        {
            2 => Ellipse(u, v, 0.5f, 0.4f, 0.29f, 0.2f) && v < 0.4f,
            5 => (Ellipse(u, v, 0.5f, 0.4f, 0.28f, 0.2f) && v < 0.4f) || Ellipse(u, v, 0.62f, 0.3f, 0.18f, 0.08f),
            _ => Ellipse(u, v, 0.5f, 0.4f, 0.285f, 0.2f) && v < 0.38f,
        };
        if (front)
            return Lit(hair, u, v);
        var face = FacePixel(SkinTextures.SkinColor(1), u, v);
        if (face.W > 0f)
            return face;
        return back ? Lit(hair, u, v) : Clear;
    }

    /// <summary>A smiling face in skin colour <paramref name="number"/>, with a soft ring of the colour behind it.</summary>
    public static Vector4 SkinColorPixel(int number, float u, float v)
    {
        var color = SkinTextures.SkinColor(number);
        var face = FacePixel(color, u, v);
        if (face.W > 0f)
            return face;
        var r = Distance(u, v, 0.5f, 0.52f);
        return r is > 0.36f and < 0.44f ? new Vector4(color.X, color.Y, color.Z, 0.55f) : Clear;
    }

    private static Sprite Paint(string name, int size, Func<float, float, Vector4> shade)
        => new(name, size, size, pixels => HeroinePaint.Fill(pixels, size, size, shade));

    // The suit's half width down its height: shoulders, a waist, hips, then the cut to the crotch.
    private static float SuitHalfWidth(float v) => v switch
    {
        < 0.45f => 0.2f - ((v - 0.14f) * 0.13f),
        < 0.62f => 0.16f + ((v - 0.45f) * 0.35f),
        _ => 0.22f - ((v - 0.62f) * 0.66f),
    };

    private static Vector4 FacePixel(Vector4 skin, float u, float v)
    {
        var r = Distance(u, v, 0.5f, 0.52f);
        if (r > 0.26f)
            return Clear;
        if (Ellipse(u, v, 0.41f, 0.52f, 0.03f, 0.045f) || Ellipse(u, v, 0.59f, 0.52f, 0.03f, 0.045f))
            return Eye;
        var smile = Distance(u, v, 0.5f, 0.58f);
        if (smile is > 0.075f and < 0.095f && v > 0.62f)
            return Eye;
        var shaded = Lit(skin, u, v);
        if (Ellipse(u, v, 0.35f, 0.62f, 0.05f, 0.03f) || Ellipse(u, v, 0.65f, 0.62f, 0.05f, 0.03f))
            return Vector4.Lerp(shaded, new Vector4(Blush.X, Blush.Y, Blush.Z, 1f), Blush.W);
        return shaded;
    }

    private static bool Curls(float u, float v)
    {
        for (var i = 0; i < 9; i++)
        {
            var angle = MathF.PI * (0.95f + (i * 0.14f));
            var (sin, cos) = MathF.SinCos(angle);
            if (Distance(u, v, 0.5f + (0.27f * cos), 0.52f + (0.27f * sin)) < 0.1f)
                return true;
        }
        return Distance(u, v, 0.24f, 0.7f) < 0.09f || Distance(u, v, 0.76f, 0.7f) < 0.09f;
    }

    private static bool Braid(float u, float v, float x)
    {
        if (v is < 0.5f or > 0.92f)
            return false;
        // Knots down the braid, each a little narrower.
        var knot = (v - 0.5f) / 0.1f;
        var centre = 0.5f + ((MathF.Floor(knot) + 0.5f) * 0.1f);
        return Ellipse(u, v, x, centre, 0.055f - ((v - 0.5f) * 0.04f), 0.055f);
    }

    private static bool Waves(float u, float v)
    {
        if (Ellipse(u, v, 0.5f, 0.44f, 0.3f, 0.26f))
            return true;
        var half = 0.28f + (0.03f * MathF.Sin(v * 28f));
        return v is > 0.44f and < 0.95f && MathF.Abs(u - 0.5f) < half;
    }

    private static Vector4 Lit(Vector4 color, float u, float v)
    {
        var light = 1.08f - (0.3f * Distance(u, v, 0.4f, 0.3f));
        return new Vector4(color.X * light, color.Y * light, color.Z * light, color.W);
    }

    // Dim and mostly grey, a hint of its colour left, with a padlock on a dark disc in the lower right.
    private static Vector4 Locked(Vector4 color, float u, float v)
    {
        var badge = Distance(u, v, 0.78f, 0.8f);
        if (badge < 0.17f)
        {
            var shackle = Distance(u, v, 0.78f, 0.76f);
            var arch = v < 0.77f && shackle is > 0.045f and < 0.07f;
            var body = u is > 0.7f and < 0.86f && v is > 0.77f and < 0.89f;
            return arch || body ? White : LockBadge;
        }
        if (color.W <= 0f)
            return Clear;
        var grey = ((0.3f * color.X) + (0.59f * color.Y) + (0.11f * color.Z)) * 0.55f;
        var dimmed = new Vector4(grey + 0.16f, grey + 0.13f, grey + 0.22f, color.W);
        return Vector4.Lerp(dimmed, new Vector4(color.X * 0.7f, color.Y * 0.7f, color.Z * 0.7f, color.W), 0.35f);
    }

    // A dress: narrow bodice, straps, a flared skirt.
    private static Vector4 DressPixel(float u, float v)
    {
        var x = MathF.Abs(u - 0.5f);
        var straps = v is > 0.08f and < 0.22f && MathF.Abs(x - 0.1f) < 0.035f;
        var bodice = v is >= 0.2f and < 0.48f && x < 0.14f - ((v - 0.2f) * 0.1f);
        var skirt = v is >= 0.46f and < 0.9f && x < 0.12f + ((v - 0.46f) * 0.62f);
        return straps || bodice || skirt ? White : Clear;
    }

    // A comb: a bar with teeth below it.
    private static Vector4 CombPixel(float u, float v)
    {
        var bar = u is > 0.14f and < 0.86f && v is > 0.24f and < 0.42f;
        var teeth = u is > 0.16f and < 0.84f && v is >= 0.42f and < 0.78f && ((u - 0.16f) / 0.068f) % 1f < 0.55f;
        return bar || teeth ? White : Clear;
    }

    // A painter's palette: a disc with a thumb hole and paint dots cut out.
    private static Vector4 PalettePixel(float u, float v)
    {
        if (!Ellipse(u, v, 0.5f, 0.52f, 0.4f, 0.34f))
            return Clear;
        var hole = Distance(u, v, 0.62f, 0.7f) < 0.07f;
        var dots = Distance(u, v, 0.3f, 0.42f) < 0.06f || Distance(u, v, 0.46f, 0.3f) < 0.06f || Distance(u, v, 0.66f, 0.34f) < 0.06f;
        return hole || dots ? Clear : White;
    }

    private static bool Ellipse(float u, float v, float x, float y, float rx, float ry)
    {
        var dx = (u - x) / rx;
        var dy = (v - y) / ry;
        return (dx * dx) + (dy * dy) <= 1f;
    }

    private static float Distance(float u, float v, float x, float y) => MathF.Sqrt(((u - x) * (u - x)) + ((v - y) * (v - y)));
}

/*
 * Draws small sprites pixel by pixel. Each public field is a Lazy, so its Sprite object is made on
 * the first read of Value and shared after that. Icon and Tile hand the sprite a painting
 * callback, in which HeroinePaint.Fill shades the pixels through a function of (u, v), fractions
 * of the width and height with v growing downward. The shading functions keep no state: a pixel's
 * colour depends only on its position and on the constants here.
 */
using System.Numerics;
using Content.Figures;
using Engine.Rendering;

namespace Content.Windows;

/// <summary>The time rewards' pictures drawn in code: the prizes' coin piles, the calendar tiles and the daily button's gift.</summary>
public static class RewardSprites
{
    private const int ICON_SIZE = 128;
    private const int TILE_WIDTH = 112;
    private const int TILE_HEIGHT = 132;
    private const float TILE_CORNER = 0.16f;

    private static readonly Vector4 Clear = Vector4.Zero;
    private static readonly Vector4 White = Vector4.One;
    private static readonly Vector4 CoinRim = HeroinePaint.Rgb(0.82f, 0.5f, 0.06f);
    private static readonly Vector4 CoinFace = HeroinePaint.Rgb(1f, 0.8f, 0.2f);
    private static readonly Vector4 CoinShine = HeroinePaint.Rgb(1f, 0.95f, 0.62f);
    private static readonly Vector4 Wood = HeroinePaint.Rgb(0.55f, 0.3f, 0.14f);
    private static readonly Vector4 WoodDark = HeroinePaint.Rgb(0.38f, 0.2f, 0.1f);

    /// <summary>
    /// Each coin is (centre u, centre v, radius) in fractions of the picture.
    /// </summary>
    private static readonly Vector3[] SmallPile = [new(0.5f, 0.52f, 0.32f)];
    private static readonly Vector3[] MediumPile = [new(0.34f, 0.62f, 0.24f), new(0.66f, 0.62f, 0.24f), new(0.5f, 0.4f, 0.26f)];
    /// <summary>
    /// The rows run from the bottom up, three, two, then one, since Pile puts later coins in front:
    /// the top coin at v 0.28 overlaps the two at 0.5. Reordering the entries changes which coin
    /// covers which.
    /// </summary>
    private static readonly Vector3[] LargePile =
    [
        new(0.22f, 0.72f, 0.19f), new(0.5f, 0.74f, 0.19f), new(0.78f, 0.72f, 0.19f),
        new(0.36f, 0.5f, 0.2f), new(0.64f, 0.5f, 0.2f), new(0.5f, 0.28f, 0.21f),
    ];
    private static readonly Vector3[] ChestCoins = [new(0.3f, 0.3f, 0.14f), new(0.5f, 0.24f, 0.15f), new(0.7f, 0.3f, 0.14f)];

    public static readonly Lazy<Sprite> CoinsSmall = new(() => Icon("RewardCoinsSmall", (u, v) => Pile(u, v, SmallPile)));

    public static readonly Lazy<Sprite> CoinsMedium = new(() => Icon("RewardCoinsMedium", (u, v) => Pile(u, v, MediumPile)));

    public static readonly Lazy<Sprite> CoinsLarge = new(() => Icon("RewardCoinsLarge", (u, v) => Pile(u, v, LargePile)));

    public static readonly Lazy<Sprite> CoinsChest = new(() => Icon("RewardCoinsChest", ChestPixel));

    /// <summary>A gift box with a bow, white for the image to tint.</summary>
    public static readonly Lazy<Sprite> Gift = new(() => Icon("IconGift", GiftPixel));

    /// <summary>Soft rays behind today's prize.</summary>
    public static readonly Lazy<Sprite> Rays = new(() => Icon("RewardRays", RaysPixel));

    public static readonly Lazy<Sprite> TileDefault = new(() => Tile("DailyTileDefault", new(0.36f, 0.25f, 0.55f, 1f), new(0.28f, 0.19f, 0.44f, 1f)));

    public static readonly Lazy<Sprite> TileReceived = new(() => Tile("DailyTileReceived", new(0.2f, 0.42f, 0.32f, 1f), new(0.15f, 0.32f, 0.25f, 1f)));

    public static readonly Lazy<Sprite> TileCurrent = new(() => Tile("DailyTileCurrent", new(1f, 0.66f, 0.3f, 1f), new(0.93f, 0.38f, 0.55f, 1f)));

    public static readonly Lazy<Sprite> TileLastDay = new(() => Tile("DailyTileLastDay", new(0.62f, 0.3f, 0.7f, 1f), new(0.45f, 0.18f, 0.55f, 1f)));

    /// <summary>
    /// Icons are square, so u and v have the same scale and Distance gives true circles; tiles need
    /// the correction made in RoundedEdge.
    /// </summary>
    private static Sprite Icon(string name, Func<float, float, Vector4> shade)
        => new(name, ICON_SIZE, ICON_SIZE, pixels => HeroinePaint.Fill(pixels, ICON_SIZE, ICON_SIZE, shade));

    // A rounded tile, lighter at the top, with a thin light rim.
    private static Sprite Tile(string name, Vector4 top, Vector4 bottom)
        => new(name, TILE_WIDTH, TILE_HEIGHT, pixels => HeroinePaint.Fill(pixels, TILE_WIDTH, TILE_HEIGHT, (u, v) =>
        {
            var edge = RoundedEdge(u, v);
            if (edge < 0f)
                return Clear;
            // The rim is 0.025 of the tile's width, about 2.8 of its 112 pixels. It replaces the
            // gradient instead of blending with it, so it stays partly see-through.
            return edge < 0.025f ? new Vector4(1f, 1f, 1f, 0.55f) : Vector4.Lerp(top, bottom, v);
        }));

    // How far inside the rounded rectangle (u, v) lies, in tile widths; negative outside.
    private static float RoundedEdge(float u, float v)
    {
        // Rescaled to tile widths so that both axes measure alike: the height becomes 132 / 112,
        // about 1.18, and the corners stay circular.
        var y = v * TILE_HEIGHT / TILE_WIDTH;
        var height = (float)TILE_HEIGHT / TILE_WIDTH;
        var cx = Math.Clamp(u, TILE_CORNER, 1f - TILE_CORNER);
        var cy = Math.Clamp(y, TILE_CORNER, height - TILE_CORNER);
        var inCorner = (u < TILE_CORNER || u > 1f - TILE_CORNER) && (y < TILE_CORNER || y > height - TILE_CORNER);
        // In a corner the clamped point is the centre of the corner's circle. For (0, 0) that is
        // (0.16, 0.16), about 0.226 away, which gives about -0.066: outside.
        if (inCorner)
            return TILE_CORNER - Distance(u, y, cx, cy);
        return MathF.Min(MathF.Min(u, 1f - u), MathF.Min(y, height - y));
    }

    // The front coin is the last of the pile.
    private static Vector4 Pile(float u, float v, Vector3[] coins)
    {
        for (var i = coins.Length - 1; i >= 0; i--)
        {
            var coin = Coin(u, v, coins[i]);
            if (coin.W > 0f)
                return coin;
        }
        return Clear;
    }

    private static Vector4 Coin(float u, float v, Vector3 coin)
    {
        var r = Distance(u, v, coin.X, coin.Y) / coin.Z;
        if (r > 1f)
            return Clear;
        if (r > 0.8f)
            return CoinRim;
        // The shine is a diagonal stripe from upper left to lower right. Its width scales with the
        // coin: the limit is 0.07 at radius 0.3 and 0.035 at 0.15.
        var shine = MathF.Abs((u - coin.X) - (v - coin.Y)) < 0.07f * coin.Z / 0.3f && r < 0.6f;
        return shine ? CoinShine : CoinFace;
    }

    // An open chest with coins heaped over its edge.
    private static Vector4 ChestPixel(float u, float v)
    {
        var coin = Pile(u, v, ChestCoins);
        // Coins win down to v 0.42 although the chest starts at 0.4, so they lap over its edge;
        // further down the body hides them.
        if (coin.W > 0f && v < 0.42f)
            return coin;
        var inBody = u is > 0.14f and < 0.86f && v is > 0.4f and < 0.86f;
        if (!inBody)
            return coin.W > 0f ? coin : Clear;
        var band = MathF.Abs(v - 0.55f) < 0.035f || MathF.Abs(u - 0.5f) < 0.04f;
        var rim = u < 0.18f || u > 0.82f || v > 0.82f || v < 0.44f;
        // Tested before the rim, so the gold bands run unbroken to the chest's edges.
        if (band)
            return CoinFace;
        return rim ? WoodDark : Wood;
    }

    private static Vector4 GiftPixel(float u, float v)
    {
        var ribbon = MathF.Abs(u - 0.5f) < 0.05f;
        var box = u is > 0.18f and < 0.82f && v is > 0.48f and < 0.9f;
        var lid = u is > 0.12f and < 0.88f && v is > 0.34f and < 0.46f;
        // The ribbon is a clear gap between u 0.45 and 0.55, because a single tint cannot give it
        // a second colour.
        if ((box || lid) && !ribbon)
            return White;
        var left = Distance(u, v, 0.37f, 0.24f);
        var right = Distance(u, v, 0.63f, 0.24f);
        var bow = left is > 0.05f and < 0.12f || right is > 0.05f and < 0.12f;
        // The bow is two rings cut off at v 0.33; whole, they would reach 0.36 and run into the
        // lid, which starts at 0.34.
        return bow && v < 0.33f ? White : Clear;
    }

    private static Vector4 RaysPixel(float u, float v)
    {
        var x = u - 0.5f;
        var y = v - 0.5f;
        // Doubled so that r is 1 at the middle of each side; the picture's corners lie beyond it
        // and stay clear.
        var r = MathF.Sqrt((x * x) + (y * y)) * 2f;
        if (r > 1f)
            return Clear;
        // The cosine of six times the angle is positive in six sectors, one every 60 degrees and
        // each 30 wide. Squaring it softens their edges, and alpha falls from 0.9 at the centre to
        // 0 at r 1.
        var ray = MathF.Max(0f, MathF.Cos(MathF.Atan2(y, x) * 6f));
        var alpha = ray * ray * (1f - r) * 0.9f;
        return new Vector4(1f, 0.95f, 0.7f, alpha);
    }

    private static float Distance(float u, float v, float x, float y) => MathF.Sqrt(((u - x) * (u - x)) + ((v - y) * (v - y)));
}

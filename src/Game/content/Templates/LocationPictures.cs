/*
 * Paints a small picture for a location name and three colours, and wraps it in a sprite. Create
 * fills a canvas with a sky and a ground gradient, lets Scenery pick the painter for the name,
 * then copies the canvas into the sprite's pixels. Painters place shapes at the shared spots, and
 * each shape sizes itself with Scale. Positions are shares of the picture, 0 to 1, with v growing
 * downward, and later strokes cover earlier ones, so the order of calls is the depth order.
 * Nothing changes between calls: scatter comes from Hash, so equal input gives equal pictures.
 */
using System.Numerics;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// The level map's picture of each location, drawn in code: the location's sky down to a horizon, its ground, and
/// a few shapes of its scenery, set clear of the roads that wind up the map's sections.
/// </summary>
internal static class LocationPictures
{
    /// <summary>
    /// The sprite and the canvas copied into it both take their size from this pair, so the two
    /// have to stay in step.
    /// </summary>
    public const int WIDTH = 276;
    public const int HEIGHT = 360;

    /// <summary>
    /// Where sky meets ground, as a share of the height from the top: 0.24 of 360 is about row 86.
    /// The backdrops are placed relative to it.
    /// </summary>
    private const float HORIZON = 0.24f;

    // The roads swing from side to side: both leave the middle free where they swing out, the sides where they
    // cross the middle, and the edges everywhere; the spots are where each shape's foot stands. Only low shapes stand
    // in the middle, where a road crosses just above them.
    private static readonly Vector2[] MiddleSpots = [new(0.5f, 0.88f), new(0.5f, 0.52f), new(0.5f, 0.27f)];
    /// <summary>
    /// Ordered left, right, then left, right again higher up. Garden picks these by index, and
    /// several painters do so with the middle spots, which run from nearest to farthest, so
    /// reordering moves shapes about.
    /// </summary>
    private static readonly Vector2[] SideSpots = [new(0.09f, 0.69f), new(0.91f, 0.69f), new(0.09f, 0.36f), new(0.91f, 0.36f)];
    private static readonly Vector2[] EdgeSpots = [new(0.05f, 0.95f), new(0.95f, 0.93f), new(0.05f, 0.54f), new(0.95f, 0.55f)];

    private static readonly Vector4 White = Rgb(1f, 1f, 1f);
    /// <summary>
    /// Black at 18% opacity, so the ground's colour shows through.
    /// </summary>
    private static readonly Vector4 Shadow = new(0f, 0f, 0f, 0.18f);

    public static Sprite Create(string location, Vector4 skyTop, Vector4 skyBottom, Vector4 ground)
        => new("Location" + location, WIDTH, HEIGHT, pixels =>
        {
            // A fresh canvas for each painting, so no strokes carry over from one location to
            // another.
            var canvas = new PictureCanvas(WIDTH, HEIGHT);
            canvas.Gradient(0f, HORIZON, skyTop, skyBottom);
            // The ground starts 8% lighter at the horizon and ends 14% darker at the bottom edge.
            // Together the two gradients cover the full height before any scenery is drawn.
            canvas.Gradient(HORIZON, 1f, Shade(ground, 1.08f), Shade(ground, 0.86f));
            Scenery(location)(canvas, skyTop, skyBottom);
            canvas.CopyTo(pixels);
        });

    /// <summary>
    /// A name without a case of its own gets the tutorial's scenery instead of an error. The
    /// painters share one signature so that they fit this delegate, though only CityNight reads the
    /// sky colours.
    /// </summary>
    private static Action<PictureCanvas, Vector4, Vector4> Scenery(string location) => location switch
    {
        LocationsTemplate.BEACH => Beach,
        LocationsTemplate.CITY_NIGHT => CityNight,
        LocationsTemplate.GARDEN => Garden,
        LocationsTemplate.SNOW => Snow,
        _ => Tutorial,
    };

    private static void Tutorial(PictureCanvas c, Vector4 skyTop, Vector4 skyBottom)
    {
        Hills(c, Rgb(0.62f, 0.78f, 0.66f), Rgb(0.7f, 0.84f, 0.72f));
        Clouds(c);
        foreach (var spot in MiddleSpots)
            Flowers(c, spot, Rgb(1f, 0.86f, 0.3f));
        foreach (var spot in SideSpots)
            Banner(c, spot, Rgb(0.36f, 0.78f, 0.46f));
        foreach (var spot in EdgeSpots)
            Lamp(c, spot, Rgb(1f, 0.95f, 0.7f));
    }

    private static void Beach(PictureCanvas c, Vector4 skyTop, Vector4 skyBottom)
    {
        c.Disc(0.84f, 0.1f, 0.07f, Rgb(1f, 0.93f, 0.55f));
        // A wider disc at a quarter opacity over the same centre gives the sun its halo.
        c.Disc(0.84f, 0.1f, 0.1f, new Vector4(1f, 0.95f, 0.6f, 0.25f));
        Clouds(c);
        var sea = Rgb(0.1f, 0.62f, 0.78f);
        // The sea straddles the horizon, from v 0.205 to 0.27, and hides the seam between the
        // gradients. It ends at the height of the farthest middle spot, so that umbrella stands at
        // the waterline.
        c.Rect(0f, HORIZON - 0.035f, 1f, HORIZON + 0.03f, sea);
        // Short wave strokes 0.08 long at every 0.16, alternating between v 0.23 and 0.25 so that
        // they don't form one line. The last begins at 0.98 and runs past the right edge.
        for (var i = 0; i < 7; i++)
            c.Line(new Vector2((i * 0.16f) + 0.02f, HORIZON - 0.01f + ((i % 2) * 0.02f)), new Vector2((i * 0.16f) + 0.1f, HORIZON - 0.01f + ((i % 2) * 0.02f)), 0.008f, Rgb(0.6f, 0.9f, 0.95f));
        c.Rect(0f, HORIZON + 0.03f, 1f, HORIZON + 0.038f, Rgb(0.98f, 0.95f, 0.85f));
        Umbrella(c, MiddleSpots[0], Rgb(1f, 0.7f, 0.2f));
        Umbrella(c, MiddleSpots[1], Rgb(0.95f, 0.3f, 0.35f));
        Umbrella(c, MiddleSpots[2], Rgb(0.2f, 0.6f, 0.95f));
        foreach (var spot in SideSpots)
            Palm(c, spot);
        foreach (var spot in EdgeSpots)
            Shell(c, spot);
    }

    private static void CityNight(PictureCanvas c, Vector4 skyTop, Vector4 skyBottom)
    {
        for (var i = 0; i < 26; i++)
        {
            // A different salt for each property keeps across, down and size unrelated for the
            // same star.
            var u = Hash(i, 1);
            // Keeps the stars' centres within the top 0.16 of the picture, 0.08 clear of the
            // horizon.
            var v = Hash(i, 2) * (HORIZON - 0.08f);
            c.Disc(u, v, 0.004f + (Hash(i, 3) * 0.004f), new Vector4(1f, 1f, 0.9f, 0.9f));
        }
        c.Disc(0.84f, 0.08f, 0.055f, Rgb(1f, 0.96f, 0.82f));
        // Cuts the moon to a crescent by painting sky over its right side. The colour is the sky
        // gradient's at this disc's height, 0.07 / 0.24 or about 29% of the way down, so moving
        // the disc means changing both numbers.
        c.Disc(0.865f, 0.07f, 0.05f, Vector4.Lerp(skyTop, skyBottom, 0.07f / HORIZON));
        Skyline(c);
        var neon = new[] { Rgb(1f, 0.35f, 0.85f), Rgb(0.3f, 0.95f, 1f), Rgb(1f, 0.85f, 0.3f) };
        for (var i = 0; i < MiddleSpots.Length; i++)
            NeonSign(c, MiddleSpots[i], neon[i % neon.Length]);
        for (var i = 0; i < SideSpots.Length; i++)
            Banner(c, SideSpots[i], Rgb(0.62f, 0.3f, 0.95f));
        // There are four edge spots and three colours, so the modulo gives the last lamp the first
        // colour again.
        for (var i = 0; i < EdgeSpots.Length; i++)
            Lamp(c, EdgeSpots[i], neon[i % neon.Length]);
    }

    private static void Garden(PictureCanvas c, Vector4 skyTop, Vector4 skyBottom)
    {
        Clouds(c);
        Hills(c, Rgb(0.3f, 0.56f, 0.32f), Rgb(0.42f, 0.7f, 0.4f));
        Flowers(c, MiddleSpots[0], Rgb(1f, 0.45f, 0.7f));
        Hedge(c, MiddleSpots[1]);
        Hedge(c, MiddleSpots[2]);
        // The side spots are taken singly here, because the near right one holds a banner instead
        // of a tree.
        Tree(c, SideSpots[0]);
        Banner(c, SideSpots[1], Rgb(1f, 0.56f, 0.22f));
        Tree(c, SideSpots[2]);
        Tree(c, SideSpots[3]);
        foreach (var spot in EdgeSpots)
            Flowers(c, spot, Rgb(1f, 0.6f, 0.8f));
    }

    private static void Snow(PictureCanvas c, Vector4 skyTop, Vector4 skyBottom)
    {
        Mountains(c);
        // Flakes fall over the whole picture, ground included. They come after the mountains but
        // before the figures, which therefore stand in front of them.
        for (var i = 0; i < 40; i++)
            c.Disc(Hash(i, 5), Hash(i, 6), 0.004f + (Hash(i, 7) * 0.005f), new Vector4(1f, 1f, 1f, 0.8f));
        Snowman(c, MiddleSpots[0]);
        Snowman(c, MiddleSpots[1]);
        Pine(c, MiddleSpots[2]);
        foreach (var spot in SideSpots)
            Pine(c, spot);
        foreach (var spot in EdgeSpots)
            Lamp(c, spot, Rgb(1f, 0.9f, 0.6f));
    }

    // Shapes in the middle are the largest; all are smaller nearer the horizon.
    private static float Scale(Vector2 spot) => (MathF.Abs(spot.X - 0.5f) < 0.2f ? 1.05f : 0.62f) * (0.7f + (0.35f * spot.Y));

    /// <summary>
    /// A flat shadow under a shape, to be drawn before the shape so that it stands on top. The
    /// width is a radius, and the depth is 0.28 of it.
    /// </summary>
    private static void Foot(PictureCanvas c, Vector2 spot, float width)
        => c.Ellipse(spot.X, spot.Y, width, width * 0.28f, Shadow);

    /// <summary>
    /// Turns a length in picture widths into a share of the height, so that shapes keep their
    /// proportions on a picture that isn't square. Offsets in v go through it; radii for Disc,
    /// Ellipse and Dome are passed without it.
    /// </summary>
    private static float Up(PictureCanvas c, float widths) => widths / c.Aspect;

    private static void Palm(PictureCanvas c, Vector2 spot)
    {
        // Near side spot (0.09, 0.69): 0.62 * (0.7 + 0.35 * 0.69) is about 0.58. The nearest
        // middle spot gives about 1.06.
        var s = Scale(spot);
        Foot(c, spot, 0.06f * s);
        var top = new Vector2(spot.X + (0.025f * s), spot.Y - Up(c, 0.2f * s));
        var bark = Rgb(0.55f, 0.36f, 0.2f);
        // The trunk is two strokes meeting at a midpoint nudged left, which bends it. Both strokes
        // must use the same midpoint or the trunk breaks.
        c.Line(spot, Vector2.Lerp(spot, top, 0.5f) + new Vector2(-0.006f, 0f), 0.024f * s, bark);
        c.Line(Vector2.Lerp(spot, top, 0.5f) + new Vector2(-0.006f, 0f), top, 0.02f * s, bark);
        var leaf = Rgb(0.2f, 0.66f, 0.3f);
        for (var i = 0; i < 5; i++)
        {
            // Angles run from 18 to 162 degrees, fanning the fronds from right to left.
            var angle = MathF.PI * (0.1f + (i * 0.2f));
            // The two vertical terms add up to 0.03 * (1 - sin(angle)), so the outer fronds droop
            // most, about 0.021 * s, and the middle one not at all. Odd fronds reach only 0.8 as
            // far.
            var tip = top + new Vector2(MathF.Cos(angle) * 0.09f * s * (i % 2 == 0 ? 1f : 0.8f), Up(c, MathF.Sin(-angle) * 0.03f * s) + Up(c, 0.03f * s));
            c.Line(top, tip, 0.03f * s, leaf);
        }
        // Drawn last, to cover the point where the fronds and the trunk meet.
        c.Disc(top.X - (0.006f * s), top.Y + Up(c, 0.012f * s), 0.012f * s, Rgb(0.45f, 0.3f, 0.15f));
    }

    private static void Umbrella(PictureCanvas c, Vector2 spot, Vector4 color)
    {
        var s = Scale(spot);
        c.RoundRect(spot.X - (0.07f * s), spot.Y - Up(c, 0.01f * s), spot.X + (0.05f * s), spot.Y + Up(c, 0.03f * s), 0.01f * s, Rgb(1f, 1f, 1f));
        c.Line(new Vector2(spot.X - (0.068f * s), spot.Y + Up(c, 0.01f * s)), new Vector2(spot.X + (0.048f * s), spot.Y + Up(c, 0.01f * s)), 0.012f * s, color);
        var top = new Vector2(spot.X, spot.Y - Up(c, 0.13f * s));
        c.Line(spot, top, 0.01f * s, Rgb(0.9f, 0.9f, 0.88f));
        c.Dome(top.X, top.Y, 0.09f * s, 0.05f * s, color);
        // A narrower dome of the same height leaves the colour showing on both sides, as stripes.
        c.Dome(top.X, top.Y, 0.03f * s, 0.05f * s, White);
        // The darker flat ellipse closes the canopy's rim and covers the pole's top.
        c.Ellipse(top.X, top.Y, 0.09f * s, 0.012f * s, Shade(color, 0.75f));
    }

    private static void Shell(PictureCanvas c, Vector2 spot)
    {
        var s = Scale(spot);
        c.Ellipse(spot.X, spot.Y, 0.03f * s, 0.022f * s, Rgb(1f, 0.76f, 0.7f));
        c.Line(new Vector2(spot.X, spot.Y + Up(c, 0.02f * s)), new Vector2(spot.X, spot.Y - Up(c, 0.018f * s)), 0.004f, Rgb(0.9f, 0.55f, 0.5f));
    }

    private static void Skyline(PictureCanvas c)
    {
        var far = Rgb(0.3f, 0.15f, 0.45f);
        var near = Rgb(0.18f, 0.09f, 0.3f);
        for (var i = 0; i < 9; i++)
        {
            var u0 = (i * 0.115f) - 0.02f;
            var height = 0.05f + (Hash(i, 11) * 0.07f);
            // Far towers rise 0.10 to 0.17 widths above the horizon and near ones 0.03 to 0.09, so
            // the far row shows behind. The near row also reaches lower, over the far row's feet.
            c.Rect(u0, HORIZON - Up(c, height + 0.05f), u0 + 0.1f, HORIZON + 0.01f, far);
        }
        for (var i = 0; i < 8; i++)
        {
            var u0 = (i * 0.13f) + 0.01f;
            var height = 0.03f + (Hash(i, 13) * 0.06f);
            var top = HORIZON - Up(c, height);
            c.Rect(u0, top, u0 + 0.09f, HORIZON + 0.02f, near);
            for (var row = 0; row < 4; row++)
            {
                for (var col = 0; col < 3; col++)
                {
                    // Twelve numbers are set aside per tower (4 rows of 3), so no two windows
                    // share a hash input. The threshold leaves somewhat more than half of them
                    // lit.
                    var lit = Hash((i * 12) + (row * 3) + col, 17) > 0.45f;
                    var wu = u0 + 0.012f + (col * 0.026f);
                    var wv = top + Up(c, 0.012f + (row * 0.022f));
                    // Low towers have no room for four rows, and this drops those that would start
                    // below the horizon: at height 0.03 only the first row, 0.012 down, remains.
                    // The colour depends on tower and row, so a row is lit in one colour.
                    if (lit && wv < HORIZON)
                        c.Rect(wu, wv, wu + 0.014f, wv + Up(c, 0.011f), (i + row) % 3 == 0 ? Rgb(1f, 0.5f, 0.9f) : Rgb(1f, 0.88f, 0.45f));
                }
            }
        }
    }

    private static void NeonSign(PictureCanvas c, Vector2 spot, Vector4 color)
    {
        var s = Scale(spot);
        Foot(c, spot, 0.07f * s);
        c.Line(new Vector2(spot.X - (0.04f * s), spot.Y), new Vector2(spot.X - (0.04f * s), spot.Y - Up(c, 0.1f * s)), 0.01f * s, Rgb(0.3f, 0.28f, 0.36f));
        c.Line(new Vector2(spot.X + (0.04f * s), spot.Y), new Vector2(spot.X + (0.04f * s), spot.Y - Up(c, 0.1f * s)), 0.01f * s, Rgb(0.3f, 0.28f, 0.36f));
        var centre = new Vector2(spot.X, spot.Y - Up(c, 0.13f * s));
        // The glow is wider than the board and painted before it, so only a halo shows round the
        // edges.
        c.Ellipse(centre.X, centre.Y, 0.12f * s, 0.07f * s, color with { W = 0.25f });
        // The board's lower edge is 0.085 * s above the foot while the posts reach 0.1 * s, so it
        // hides their ends.
        c.RoundRect(centre.X - (0.08f * s), centre.Y - Up(c, 0.045f * s), centre.X + (0.08f * s), centre.Y + Up(c, 0.045f * s), 0.02f * s, Rgb(0.14f, 0.07f, 0.22f));
        c.Disc(centre.X - (0.03f * s), centre.Y, 0.018f * s, color);
        c.Triangle(new Vector2(centre.X + (0.005f * s), centre.Y - Up(c, 0.022f * s)), new Vector2(centre.X + (0.005f * s), centre.Y + Up(c, 0.022f * s)), new Vector2(centre.X + (0.05f * s), centre.Y), color);
    }

    private static void Lamp(PictureCanvas c, Vector2 spot, Vector4 light)
    {
        var s = Scale(spot);
        Foot(c, spot, 0.03f * s);
        var top = new Vector2(spot.X, spot.Y - Up(c, 0.16f * s));
        c.Line(spot, top, 0.012f * s, Rgb(0.32f, 0.3f, 0.38f));
        // The faint halo goes first and the solid bulb over it, or the halo would tint the bulb.
        c.Disc(top.X, top.Y, 0.05f * s, light with { W = 0.3f });
        c.Disc(top.X, top.Y, 0.022f * s, light);
    }

    private static void Banner(PictureCanvas c, Vector2 spot, Vector4 color)
    {
        var s = Scale(spot);
        Foot(c, spot, 0.04f * s);
        var top = new Vector2(spot.X, spot.Y - Up(c, 0.17f * s));
        c.Line(spot, top, 0.011f * s, Rgb(0.85f, 0.85f, 0.9f));
        // The flag flies toward the picture's middle: right from a pole at 0.09, left from one at
        // 0.91, so it isn't cut off at the edge.
        var side = spot.X < 0.5f ? 1f : -1f;
        var flag0 = top.X + (side * 0.005f);
        var flag1 = top.X + (side * 0.07f * s);
        // On the right-hand side flag1 is less than flag0, so Min and Max put the corners back in
        // left-to-right order.
        c.Rect(MathF.Min(flag0, flag1), top.Y + Up(c, 0.005f), MathF.Max(flag0, flag1), top.Y + Up(c, 0.09f * s), color);
        // A darker triangle rising from the flag's lower edge to half its width.
        c.Triangle(new Vector2(flag0, top.Y + Up(c, 0.09f * s)), new Vector2(flag1, top.Y + Up(c, 0.09f * s)), new Vector2((flag0 + flag1) / 2f, top.Y + Up(c, 0.06f * s)), Shade(color, 0.7f));
        c.Rect(MathF.Min(flag0, flag1), top.Y + Up(c, 0.02f * s), MathF.Max(flag0, flag1), top.Y + Up(c, 0.03f * s), White with { W = 0.7f });
    }

    private static void Flowers(PictureCanvas c, Vector2 spot, Vector4 petal)
    {
        var s = Scale(spot);
        for (var i = 0; i < 5; i++)
        {
            // The hash takes only the flower's index, so each bed has the same layout, scaled: up
            // to 0.06 * s to either side and 0.03 * s up or down.
            var at = spot + new Vector2((Hash(i, 21) - 0.5f) * 0.12f * s, Up(c, (Hash(i, 22) - 0.5f) * 0.06f * s));
            // The stem hangs down from the blossom's centre and is drawn first, so the petals
            // cover its top.
            c.Line(at, at + new Vector2(0f, Up(c, 0.03f * s)), 0.006f * s, Rgb(0.2f, 0.55f, 0.25f));
            for (var k = 0; k < 5; k++)
            {
                var angle = k * MathF.Tau / 5f;
                c.Disc(at.X + (MathF.Cos(angle) * 0.011f * s), at.Y + Up(c, MathF.Sin(angle) * 0.011f * s), 0.009f * s, petal);
            }
            c.Disc(at.X, at.Y, 0.007f * s, Rgb(1f, 0.95f, 0.5f));
        }
    }

    private static void Tree(PictureCanvas c, Vector2 spot)
    {
        var s = Scale(spot);
        Foot(c, spot, 0.06f * s);
        c.Line(spot, spot - new Vector2(0f, Up(c, 0.09f * s)), 0.022f * s, Rgb(0.5f, 0.33f, 0.2f));
        var crown = spot - new Vector2(0f, Up(c, 0.14f * s));
        c.Disc(crown.X - (0.035f * s), crown.Y + Up(c, 0.015f * s), 0.05f * s, Rgb(0.24f, 0.55f, 0.3f));
        c.Disc(crown.X + (0.035f * s), crown.Y + Up(c, 0.015f * s), 0.05f * s, Rgb(0.24f, 0.55f, 0.3f));
        // The lighter, larger disc goes over the two darker side ones, which makes the crown look
        // lit from above.
        c.Disc(crown.X, crown.Y - Up(c, 0.02f * s), 0.06f * s, Rgb(0.3f, 0.66f, 0.36f));
        c.Disc(crown.X - (0.02f * s), crown.Y - Up(c, 0.03f * s), 0.02f * s, Rgb(1f, 0.6f, 0.75f));
        c.Disc(crown.X + (0.03f * s), crown.Y, 0.016f * s, Rgb(1f, 0.6f, 0.75f));
    }

    private static void Hedge(PictureCanvas c, Vector2 spot)
    {
        var s = Scale(spot);
        Foot(c, spot, 0.09f * s);
        c.RoundRect(spot.X - (0.08f * s), spot.Y - Up(c, 0.07f * s), spot.X + (0.08f * s), spot.Y + Up(c, 0.01f * s), 0.03f * s, Rgb(0.2f, 0.48f, 0.26f));
        // An inset lighter block on the upper part reads as the lit top; the darker one stays
        // visible as a border and a shaded base.
        c.RoundRect(spot.X - (0.07f * s), spot.Y - Up(c, 0.065f * s), spot.X + (0.07f * s), spot.Y - Up(c, 0.03f * s), 0.02f * s, Rgb(0.28f, 0.6f, 0.32f));
    }

    private static void Hills(PictureCanvas c, Vector4 far, Vector4 near)
    {
        // The centres lie just below the horizon, so only the upper parts stand against the sky.
        // The near hill comes last and fills the dip between the far two.
        c.Ellipse(0.2f, HORIZON + 0.01f, 0.35f, 0.09f, far);
        c.Ellipse(0.8f, HORIZON + 0.015f, 0.4f, 0.1f, far);
        c.Ellipse(0.5f, HORIZON + 0.03f, 0.45f, 0.07f, near);
    }

    private static void Clouds(PictureCanvas c)
    {
        var cloud = new Vector4(1f, 1f, 1f, 0.85f);
        foreach (var (u, v, r) in (ReadOnlySpan<(float, float, float)>)[(0.14f, 0.09f, 0.04f), (0.55f, 0.15f, 0.03f)])
        {
            c.Disc(u, v, r, cloud);
            // The side puffs sit 1.1 radii out with radii of 0.8 and 0.7, so they overlap the
            // middle one and form a single cloud.
            c.Disc(u + (r * 1.1f), v + 0.005f, r * 0.8f, cloud);
            c.Disc(u - (r * 1.1f), v + 0.008f, r * 0.7f, cloud);
        }
    }

    private static void Mountains(PictureCanvas c)
    {
        var rock = Rgb(0.5f, 0.6f, 0.78f);
        var snow = Rgb(0.96f, 0.98f, 1f);
        foreach (var (u, height, half) in (ReadOnlySpan<(float, float, float)>)[(0.12f, 0.2f, 0.2f), (0.45f, 0.26f, 0.24f), (0.82f, 0.18f, 0.22f)])
        {
            var peak = new Vector2(u, HORIZON - Up(c, height));
            c.Triangle(peak, new Vector2(u - half, HORIZON + 0.01f), new Vector2(u + half, HORIZON + 0.01f), rock);
            var cap = 0.3f;
            // The snow's corners lie 30% of the way from the peak to each foot: for the first
            // peak, at u 0.12 with half-width 0.2, the left corner is at 0.06.
            var left = Vector2.Lerp(peak, new Vector2(u - half, HORIZON), cap);
            var right = Vector2.Lerp(peak, new Vector2(u + half, HORIZON), cap);
            c.Triangle(peak, left, right, snow);
            // A shallow triangle hanging from the cap's lower edge, so that the snow line dips in
            // the middle.
            c.Triangle(left, right, Vector2.Lerp(left, right, 0.5f) + new Vector2(0f, Up(c, 0.02f)), snow);
        }
    }

    private static void Pine(PictureCanvas c, Vector2 spot)
    {
        var s = Scale(spot);
        Foot(c, spot, 0.05f * s);
        c.Rect(spot.X - (0.01f * s), spot.Y - Up(c, 0.03f * s), spot.X + (0.01f * s), spot.Y, Rgb(0.45f, 0.3f, 0.2f));
        var green = Rgb(0.14f, 0.45f, 0.34f);
        for (var tier = 0; tier < 3; tier++)
        {
            // Each tier starts 0.045 * s above the last but is 0.08 * s tall, so tiers overlap.
            // Going from bottom to top, each one is painted over the tip of the tier below, snow
            // included.
            var baseV = spot.Y - Up(c, (0.03f + (tier * 0.045f)) * s);
            var half = (0.065f - (tier * 0.015f)) * s;
            var peak = new Vector2(spot.X, baseV - Up(c, 0.08f * s));
            c.Triangle(peak, new Vector2(spot.X - half, baseV), new Vector2(spot.X + half, baseV), green);
            c.Triangle(peak, new Vector2(spot.X - (half * 0.35f), peak.Y + Up(c, 0.03f * s)), new Vector2(spot.X + (half * 0.35f), peak.Y + Up(c, 0.03f * s)), White);
        }
    }

    private static void Snowman(PictureCanvas c, Vector2 spot)
    {
        var s = Scale(spot);
        Foot(c, spot, 0.06f * s);
        var snow = Rgb(0.98f, 0.99f, 1f);
        var rim = Rgb(0.78f, 0.84f, 0.94f);
        var body = spot - new Vector2(0f, Up(c, 0.045f * s));
        c.Disc(body.X, body.Y, 0.05f * s, rim);
        // The lighter disc is smaller and shifted up and left, which leaves the darker one showing
        // as shade at the lower right. The head does the same.
        c.Disc(body.X - (0.004f * s), body.Y - Up(c, 0.004f * s), 0.045f * s, snow);
        // The centres are 0.075 * s apart and the radii add up to 0.084 * s, so head and body
        // touch without a gap.
        var head = body - new Vector2(0f, Up(c, 0.075f * s));
        c.Disc(head.X, head.Y, 0.034f * s, rim);
        c.Disc(head.X - (0.003f * s), head.Y - Up(c, 0.003f * s), 0.03f * s, snow);
        c.Triangle(new Vector2(head.X, head.Y - Up(c, 0.006f * s)), new Vector2(head.X, head.Y + Up(c, 0.006f * s)), new Vector2(head.X + (0.04f * s), head.Y), Rgb(1f, 0.55f, 0.15f));
        c.Disc(head.X - (0.012f * s), head.Y - Up(c, 0.012f * s), 0.005f * s, Rgb(0.15f, 0.15f, 0.2f));
        c.Disc(head.X + (0.01f * s), head.Y - Up(c, 0.012f * s), 0.005f * s, Rgb(0.15f, 0.15f, 0.2f));
        // The scarf comes last because it covers the join between head and body.
        c.Rect(head.X - (0.035f * s), head.Y + Up(c, 0.024f * s), head.X + (0.035f * s), head.Y + Up(c, 0.036f * s), Rgb(0.9f, 0.25f, 0.3f));
    }

    // A steady pseudo-random number in 0..1 for the pair, so every run paints the same picture.
    private static float Hash(int i, int salt)
    {
        // Relies on integer overflow wrapping round. A checked build would throw here instead.
        var x = (uint)((i * 374761393) + (salt * 668265263));
        x = (x ^ (x >> 13)) * 1274126177u;
        return (x ^ (x >> 16)) / (float)uint.MaxValue;
    }

    /// <summary>
    /// Scales the colour and leaves the opacity alone. The clamp matters for factors above 1: 0.95
    /// * 1.08 would give 1.026 and is held at 1.
    /// </summary>
    private static Vector4 Shade(Vector4 color, float factor)
        => new(Math.Clamp(color.X * factor, 0f, 1f), Math.Clamp(color.Y * factor, 0f, 1f), Math.Clamp(color.Z * factor, 0f, 1f), color.W);

    private static Vector4 Rgb(float r, float g, float b) => new(r, g, b, 1f);
}

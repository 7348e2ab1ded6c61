using System.Numerics;

namespace Content.Windows;

/// <summary>
/// Rounded block capitals drawn as strokes, for the game's title: each letter a few polylines in a box one unit
/// high (y down), laid out with a forward lean.
/// </summary>
internal static class LogoLettering
{
    /// <summary>Half the stroke's thickness, in letter heights.</summary>
    public const float STROKE = 0.13f;

    private const float GAP = 0.12f;

    // The letters' own box inside the strokes' round ends.
    private const float INNER = 1f - (2f * STROKE);
    private const int ARC_STEPS = 9;

    private static readonly Dictionary<char, (float Width, Vector2[][] Lines)> Glyphs = new()
    {
        ['R'] = (0.62f, [Line(0f, 1f, 0f, 0f, 0.36f, 0f), [.. Arc(0.36f, 0.25f, 0.25f, -90f, 90f)], Line(0.36f, 0.5f, 0f, 0.5f), Line(0.3f, 0.5f, 0.62f, 1f)]),
        ['U'] = (0.64f, [[new(0f, 0f), .. Arc(0.32f, 0.68f, 0.32f, 180f, 0f), new(0.64f, 0f)]]),
        ['N'] = (0.64f, [Line(0f, 1f, 0f, 0f, 0.64f, 1f, 0.64f, 0f)]),
        ['W'] = (0.9f, [Line(0f, 0f, 0.2f, 1f, 0.45f, 0.32f, 0.7f, 1f, 0.9f, 0f)]),
        ['A'] = (0.76f, [Line(0f, 1f, 0.38f, 0f, 0.76f, 1f), Line(0.17f, 0.66f, 0.59f, 0.66f)]),
        ['Y'] = (0.7f, [Line(0f, 0f, 0.35f, 0.5f, 0.7f, 0f), Line(0.35f, 0.5f, 0.35f, 1f)]),
        ['S'] = (0.56f, [[.. Arc(0.28f, 0.25f, 0.25f, -20f, -270f), .. Arc(0.28f, 0.75f, 0.25f, -90f, 160f)]]),
        ['H'] = (0.62f, [Line(0f, 0f, 0f, 1f), Line(0.62f, 0f, 0.62f, 1f), Line(0f, 0.5f, 0.62f, 0.5f)]),
    };

    /// <summary>The width of <paramref name="word"/> in letter heights, its strokes' round ends included.</summary>
    public static float Measure(string word)
    {
        var width = 2f * STROKE;
        for (var i = 0; i < word.Length; i++)
            width += (Glyph(word[i]).Width * INNER) + (i > 0 ? (2f * STROKE) + GAP : 0f);
        return width;
    }

    /// <summary>
    /// Adds the strokes of <paramref name="word"/> with its box's top left at <paramref name="topLeft"/>, letters
    /// <paramref name="height"/> pixels high, the tops leaning right by <paramref name="lean"/> of the height.
    /// </summary>
    public static void Add(List<StrokeSegment> into, string word, Vector2 topLeft, float height, float lean)
    {
        var x = STROKE;
        foreach (var letter in word)
        {
            var (width, lines) = Glyph(letter);
            foreach (var line in lines)
            {
                for (var i = 1; i < line.Length; i++)
                    into.Add(new StrokeSegment(Place(line[i - 1], x), Place(line[i], x)));
            }
            x += (width * INNER) + (2f * STROKE) + GAP;
        }

        Vector2 Place(Vector2 p, float left)
        {
            var y = STROKE + (p.Y * INNER);
            return topLeft + (new Vector2(left + (p.X * INNER) + ((1f - y) * lean), y) * height);
        }
    }

    private static (float Width, Vector2[][] Lines) Glyph(char letter)
        => Glyphs.TryGetValue(letter, out var glyph) ? glyph : throw new ArgumentOutOfRangeException(nameof(letter), letter, "The lettering has no such letter.");

    private static Vector2[] Line(params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
            points[i] = new Vector2(xy[2 * i], xy[(2 * i) + 1]);
        return points;
    }

    // Degrees with y down: 0 is right, 90 is down.
    private static IEnumerable<Vector2> Arc(float cx, float cy, float r, float fromDegrees, float toDegrees)
    {
        for (var i = 0; i <= ARC_STEPS; i++)
        {
            var a = float.DegreesToRadians(fromDegrees + ((toDegrees - fromDegrees) * i / ARC_STEPS));
            yield return new Vector2(cx + (r * MathF.Cos(a)), cy + (r * MathF.Sin(a)));
        }
    }
}

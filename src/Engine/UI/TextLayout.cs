/*
 * Turns a text into line strings with matching widths, plus the font size and line height to draw
 * them at. Update is the entry point: it settles the size, has Break record each line as a start
 * and length, then cuts the strings out of the text. Break also serves the best-fit search and
 * PreferredHeight, so all three wrap by the same rules. The best-fit probes and the final pass
 * share one range list, and each call to Break overwrites it.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A text broken into lines for one box, with the font size that best fit chose. Recomputed only when
/// the text, the box or the settings change; drawing reuses the line strings.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<(int Start, int Length)> _ranges = [];
    private readonly List<string> _lines = [];
    private readonly List<float> _widths = [];

    private string? _text;
    private IFontMetrics? _metrics;
    private Settings _settings;
    /// <summary>
    /// NaN equals nothing, itself included, so no box matches this starting value.
    /// </summary>
    private Vector2 _box = new(float.NaN);

    public IReadOnlyList<string> Lines => _lines;

    public IReadOnlyList<float> Widths => _widths;

    public float FontSize { get; private set; }

    public float LineHeight { get; private set; }

    public void Update(string text, IFontMetrics metrics, in Settings settings, Vector2 box)
    {
        // Text is compared by reference, which costs the same at any length; an equal string in
        // another instance is laid out again.
        if (ReferenceEquals(text, _text) && ReferenceEquals(metrics, _metrics) && settings == _settings && box == _box)
            return;
        _text = text;
        _metrics = metrics;
        _settings = settings;
        _box = box;

        var size = settings.FontSize;
        if (settings.BestFit)
            size = BestFitSize(text, metrics, settings, box);
        FontSize = size;
        LineHeight = metrics.LineHeight(size) * settings.LineSpacing;
        // Breaks again even after a best-fit search, because the ranges then belong to the last
        // size probed, which may not be the one chosen.
        Break(text, metrics, size, settings.Wrap ? box.X : float.PositiveInfinity, _ranges);
        var count = _ranges.Count;
        // Only whole lines are kept: a box 50 high with lines of 20 shows 2. The small tolerance
        // stops rounding from dropping a line that fits exactly.
        if (settings.Truncate)
            count = Math.Min(count, LineHeight > 0f ? (int)MathF.Floor((box.Y + 1e-3f) / LineHeight) : count);
        _lines.Clear();
        _widths.Clear();
        for (var i = 0; i < count; i++)
        {
            var (start, length) = _ranges[i];
            var line = text.Substring(start, length);
            _lines.Add(line);
            _widths.Add(Measure(line, metrics, size));
        }
    }

    /// <summary>The widest line, breaking only at explicit line breaks.</summary>
    public static float PreferredWidth(string text, IFontMetrics metrics, float fontSize)
    {
        var widest = 0f;
        var width = 0f;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                widest = MathF.Max(widest, width);
                width = 0f;
                continue;
            }
            width += metrics.Advance(c, fontSize);
        }
        return MathF.Max(widest, width);
    }

    /// <summary>The height of the text broken to <paramref name="width"/>.</summary>
    public static float PreferredHeight(string text, IFontMetrics metrics, float fontSize, float lineSpacing, float width, List<(int, int)> scratch)
    {
        // Clears and refills the caller's list. Empty text yields no lines and so a height of
        // zero.
        Break(text, metrics, fontSize, width, scratch);
        return scratch.Count * metrics.LineHeight(fontSize) * lineSpacing;
    }

    public static float Measure(ReadOnlySpan<char> text, IFontMetrics metrics, float fontSize)
    {
        var width = 0f;
        foreach (var c in text)
            width += metrics.Advance(c, fontSize);
        return width;
    }

    /// <summary>
    /// Greedy word wrap: lines break at spaces where they can and inside a word only when the word
    /// alone is wider than the box. The spaces at a break are dropped. True when a word was broken.
    /// </summary>
    private static bool Break(string text, IFontMetrics metrics, float fontSize, float width, List<(int Start, int Length)> ranges)
    {
        ranges.Clear();
        if (text.Length == 0)
            return false;
        var brokeWord = false;
        var lineStart = 0;
        var lineWidth = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                ranges.Add((lineStart, i - lineStart));
                lineStart = i + 1;
                lineWidth = 0f;
                lastSpace = -1;
                continue;
            }
            var advance = metrics.Advance(c, fontSize);
            if (c == ' ')
            {
                // A space never triggers a break itself, so trailing spaces may run past the
                // width.
                lastSpace = i;
                widthAtSpace = lineWidth;
            }
            else if (lineWidth + advance > width + 1e-3f && i > lineStart)
            {
                // Reached only when the line already holds a character, so even a box narrower
                // than one glyph makes progress.
                if (lastSpace >= lineStart)
                {
                    ranges.Add((lineStart, TrimmedLength(text, lineStart, lastSpace)));
                    lineStart = lastSpace + 1;
                    // Keeps the width of the part-word carried down. With advances of 10 and width
                    // 45, "aa bb" overflows at the last b: 40 - (20 + 10) leaves 10 for the first
                    // b.
                    lineWidth -= widthAtSpace + metrics.Advance(' ', fontSize);
                }
                else
                {
                    ranges.Add((lineStart, i - lineStart));
                    lineStart = i;
                    lineWidth = 0f;
                    brokeWord = true;
                }
                lastSpace = -1;
            }
            lineWidth += advance;
        }
        // Added even when empty, so "a\n" gives two lines.
        ranges.Add((lineStart, text.Length - lineStart));
        return brokeWord;
    }

    private static int TrimmedLength(string text, int start, int end)
    {
        while (end > start && text[end - 1] == ' ')
            end--;
        return end - start;
    }

    /// <summary>The largest whole size from the minimum to the maximum at which the text fits the box without breaking a word.</summary>
    private float BestFitSize(string text, IFontMetrics metrics, in Settings settings, Vector2 box)
    {
        var low = settings.MinSize;
        var high = Math.Max(settings.MinSize, settings.MaxSize);
        while (low < high)
        {
            // Rounds up so the range always shrinks: with 10 and 11 left it tries 11, whereas
            // rounding down would retry 10 forever. The minimum is returned even if it does not
            // fit.
            var middle = (low + high + 1) / 2;
            if (Fits(text, metrics, settings, middle, box))
                low = middle;
            else
                high = middle - 1;
        }
        return low;
    }

    private bool Fits(string text, IFontMetrics metrics, in Settings settings, float size, Vector2 box)
    {
        if (Break(text, metrics, size, settings.Wrap ? box.X : float.PositiveInfinity, _ranges))
            return false;
        if (_ranges.Count * metrics.LineHeight(size) * settings.LineSpacing > box.Y + 1e-3f)
            return false;
        // Catches long lines when wrapping is off, and a single glyph wider than the box, which
        // Break does not report.
        foreach (var (start, length) in _ranges)
        {
            if (Measure(text.AsSpan(start, length), metrics, size) > box.X + 1e-3f)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Record equality compares every field, so changing any setting makes Update lay out again.
    /// </summary>
    internal readonly record struct Settings(float FontSize, bool BestFit, int MinSize, int MaxSize, float LineSpacing, bool Wrap, bool Truncate);
}

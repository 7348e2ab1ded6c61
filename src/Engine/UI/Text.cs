/*
 * Draws a string inside its rectangle, one quad per laid-out line. Drawing, ResolvedFontSize and
 * Lines go through Layout(), which hands the current properties and rectangle size to a TextLayout
 * that recomputes only when an input differs, so the setters need not mark anything stale. The
 * preferred sizes bypass that cached result: they measure Content at FontSize and ignore best fit
 * and truncation.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;

namespace Engine.UI;

/// <summary>Text in its rectangle: wrapped, aligned, optionally shrunk to fit, with an outline.</summary>
public sealed class Text : Graphic, ILayoutElement
{
    private readonly TextLayout _layout = new();
    private readonly List<(int, int)> _scratch = [];

    [Authored] private string _content = "";

    public string Content
    {
        get => _content;
        // Null is stored as an empty string, because drawing and line breaking read the length
        // without a null check.
        set => _content = value ?? "";
    }

    /// <summary>Size in canvas units (the height of a line before spacing).</summary>
    [field: Authored]
    public float FontSize { get; set; } = 40f;

    [field: Authored]
    public bool Bold { get; set; }

    [field: Authored]
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Shrinks (or grows) the size between <see cref="MinSize"/> and <see cref="MaxSize"/> to the largest that fits.</summary>
    [field: Authored]
    public bool BestFit { get; set; }

    [field: Authored]
    public int MinSize { get; set; } = 10;

    [field: Authored]
    public int MaxSize { get; set; } = 40;

    [field: Authored]
    public float LineSpacing { get; set; } = 1f;

    [field: Authored]
    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    [field: Authored]
    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    [field: Authored]
    public Vector4 OutlineColor { get; set; } = new(0f, 0f, 0f, 0.8f);

    /// <summary>Outline thickness in canvas units; zero for none.</summary>
    [field: Authored]
    public float OutlineWidth { get; set; }

    /// <summary>The size the text is drawn at, after best fit.</summary>
    public float ResolvedFontSize => Layout().FontSize;

    /// <summary>The lines as drawn in the current rectangle.</summary>
    public IReadOnlyList<string> Lines => Layout().Lines;

    public float MinWidth => 0f;

    public float PreferredWidth => TextLayout.PreferredWidth(Content, Metrics, FontSize);

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    /// <summary>
    /// When wrapping, the height depends on the rectangle's current width, so that width must be
    /// settled before this is read. Infinite width leaves only explicit line breaks. The scratch
    /// list is cleared on each use and carries nothing between calls.
    /// </summary>
    public float PreferredHeight => HorizontalOverflow == HorizontalWrapMode.Wrap
        ? TextLayout.PreferredHeight(Content, Metrics, FontSize, LineSpacing, RectTransform.Size.X, _scratch)
        : TextLayout.PreferredHeight(Content, Metrics, FontSize, LineSpacing, float.PositiveInfinity, _scratch);

    public float FlexibleHeight => -1f;

    private static IFontMetrics Metrics => EngineContext.Require().FontMetrics;

    internal override void Populate(UiDrawList list, in Matrix4x4 toScreen, float alpha)
    {
        var color = DrawColor(alpha);
        if (color.W <= 0f || Content.Length == 0)
            return;
        var layout = Layout();
        var rect = RectTransform.Rect;
        var lineHeight = layout.LineHeight;
        var total = lineHeight * layout.Lines.Count;
        // The enum's number is read as row * 3 + column: 5 gives column 2 (right) and row 1
        // (middle). Renumbering TextAnchor would move the text.
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        // Upper edge of the whole block, with y growing upward. For a rectangle from 0 to 100 and
        // two lines of 20, the rows give 100, 70 and 40.
        var top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + (total / 2f),
            _ => rect.Y + total,
        };
        var scale = PixelsPerUnit(toScreen);
        var outline = OutlineColor;
        // Multiplying by the text's alpha makes the outline fade together with the letters.
        outline.W *= color.W;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var width = layout.Widths[i];
            var x = column switch
            {
                0 => rect.X,
                1 => rect.Center.X - (width / 2f),
                _ => rect.XMax - width,
            };
            // A box starts at its lower edge, hence i + 1 line heights below the top.
            var box = new Rect(x, top - ((i + 1) * lineHeight), width, lineHeight);
            list.AddText(UiQuad.Of(box, toScreen), layout.Lines[i], layout.FontSize * scale, Bold, color, outline, OutlineWidth * scale);
        }
    }

    private TextLayout Layout()
    {
        var settings = new TextLayout.Settings(FontSize, BestFit, MinSize, MaxSize, LineSpacing,
            HorizontalOverflow == HorizontalWrapMode.Wrap, VerticalOverflow == VerticalWrapMode.Truncate);
        _layout.Update(Content, Metrics, settings, RectTransform.Size);
        return _layout;
    }
}

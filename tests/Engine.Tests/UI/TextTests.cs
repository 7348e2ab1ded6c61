/*
 * Checks wrapping, truncation, best fit, preferred sizes and drawing of Text against the fixed
 * metrics of the headless font, which let each expected number be worked out by hand. MakeText
 * puts a label of a given size in a UiRig, and the tests then set font properties and read either
 * the computed layout or the draw commands.
 */
using System.Numerics;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

// Headless glyphs are 0.5 x size wide and lines 1.2 x size tall.
public sealed class TextTests
{
    [Theory]
    [InlineData("one two three", 200f, new[] { "one two", "three" })]
    [InlineData("one  two", 100f, new[] { "one", "two" })]
    [InlineData("abcdefghij", 100f, new[] { "abcde", "fghij" })]
    [InlineData("a\n\nb", 500f, new[] { "a", "", "b" })]
    [InlineData("fits on one", 1000f, new[] { "fits on one" })]
    public void WrapsAtSpacesAndInsideWordsOnlyWhenTheyAreTooLong(string content, float width, string[] lines)
    {
        using var world = new TestWorld();
        var text = MakeText(new UiRig(world), content, new Vector2(width, 1000f));
        // Glyphs are 20 wide at this size. "one two" takes 140 of 200, but adding " three" would
        // take 260, so it wraps. A width of 100 holds five letters, which splits the ten-letter
        // word in half. Spaces at a break are dropped, and an empty line between newlines is kept.
        text.FontSize = 40f;

        Assert.Equal(lines, text.Lines);
    }

    [Theory]
    [InlineData(VerticalWrapMode.Truncate, 2)]
    [InlineData(VerticalWrapMode.Overflow, 4)]
    public void TruncatesLinesThatDoNotFitTheHeight(VerticalWrapMode overflow, int lines)
    {
        using var world = new TestWorld();
        var text = MakeText(new UiRig(world), "aa bb cc dd", new Vector2(40f, 100f));
        // Two glyphs fill the width of 40, so each word gets its own line, 48 tall. Two lines take
        // 96 of the 100 available and a third would need 144.
        text.FontSize = 40f;
        text.VerticalOverflow = overflow;

        Assert.Equal(lines, text.Lines.Count);
    }

    [Theory]
    [InlineData("short", 300f, 100f, 60)]
    [InlineData("a much longer caption", 300f, 100f, 41)]
    [InlineData("x", 1f, 1f, 10)]
    [InlineData("abcdefghijklmnopqrst", 300f, 200f, 30)]
    public void BestFitPicksTheLargestSizeThatFits(string content, float width, float height, int size)
    {
        using var world = new TestWorld();
        var text = MakeText(new UiRig(world), content, new Vector2(width, height));
        text.BestFit = true;
        text.MinSize = 10;
        text.MaxSize = 60;

        // "short" fits even at 60, so the maximum caps it; "x" fits at no size, so the minimum
        // wins. The caption wraps to two lines, 98.4 tall at 41 but 100.8 at 42. The twenty
        // letters are 300 wide at 30; larger sizes would fit the height if the word were split, so
        // best fit does not split words.
        Assert.Equal(size, text.ResolvedFontSize);
    }

    [Fact]
    public void PreferredSizesComeFromTheFontMetrics()
    {
        using var world = new TestWorld();
        var text = MakeText(new UiRig(world), "twelve chars\nsix ch", new Vector2(100f, 10f));
        text.FontSize = 20f;

        // The width is that of the longest unwrapped line, 12 glyphs of 10. The height does count
        // wrapping at the current width of 100: "twelve chars" breaks in two, which makes three
        // lines, and the rectangle's height of 10 does not limit it.
        Assert.Equal(120f, text.PreferredWidth);
        Assert.Equal(3 * 24f, text.PreferredHeight);
    }

    /// <summary>
    /// The 400 x 200 label is centred at (540, 960), so it spans 340 to 740 across and 860 to 1060
    /// up. Lines are 24 tall: the upper left case gives 1060 - 24 = 1036. Centred, the 48-tall
    /// block starts at 984, so the first line's bottom is 960. In the lower right case the second
    /// line lies beneath the first, giving 860 + 24 = 884, and 740 - 40 = 700.
    /// </summary>
    public static TheoryData<TextAnchor, Vector2> Placements => new()
    {
        { TextAnchor.UpperLeft, new Vector2(340f, 1036f) },
        { TextAnchor.MiddleCenter, new Vector2(520f, 960f) },
        { TextAnchor.LowerRight, new Vector2(700f, 884f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AlignmentPlacesTheLineBoxes(TextAnchor alignment, Vector2 firstLineBottomLeft)
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        var text = MakeText(ui, "abcd\nab", new Vector2(400f, 200f));
        text.FontSize = 20f;
        text.Alignment = alignment;
        text.OutlineWidth = 2f;

        var commands = ui.Draw().Commands.ToArray();

        Assert.Equal(2, commands.Length);
        Assert.All(commands, c => Assert.Equal(UiDrawKind.Text, c.Kind));
        Assert.Equal("abcd", commands[0].Text);
        Assert.Equal(firstLineBottomLeft, commands[0].Quad.BottomLeft);
        // Four glyphs of 10 by one line of 24: the outline does not widen the quad.
        Assert.Equal(new Vector2(40f, 24f), commands[0].Quad.Bounds.Size);
        Assert.Equal(20f, commands[0].FontSize);
        Assert.Equal(2f, commands[0].OutlineWidth);
    }

    [Fact]
    public void TextDrawsAtTheScreensScale()
    {
        using var world = new TestWorld(screenWidth: 540, screenHeight: 960);
        var ui = new UiRig(world);
        var text = MakeText(ui, "hi", new Vector2(400f, 200f));
        text.FontSize = 40f;

        // Half the usual screen size halves the drawn font size, from 40 to 20.
        Assert.Equal(20f, ui.Draw().Commands[0].FontSize);
    }

    private static Text MakeText(UiRig ui, string content, Vector2 size)
    {
        var text = ui.Rect("Label", null, size).SceneObject.AddComponent<Text>();
        text.Content = content;
        return text;
    }
}

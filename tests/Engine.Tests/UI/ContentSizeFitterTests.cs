/*
 * Checks that ContentSizeFitter resizes its own rect to the minimum or preferred size of its
 * content, for a vertical group, a wrapped text and a text inside a group. A test builds the
 * objects, steps one frame and reads the sizes, so fitting and layout must settle within that
 * single frame. Widths have to be settled before heights, because the height of a text depends on
 * where it wraps.
 */
using System.Numerics;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

// Headless glyphs are 0.5 x size wide and lines 1.2 x size tall.
public sealed class ContentSizeFitterTests
{
    // Two children: min 60 x 30 and 80 x 20, preferred 150 x 100 and 120 x 50; padding 5, 5, 10, 20, spacing 5.
    [Theory]
    [InlineData(FitMode.Unconstrained, FitMode.PreferredSize, 400f, 185f, 115f)]
    [InlineData(FitMode.PreferredSize, FitMode.MinSize, 160f, 85f, 45f)]
    [InlineData(FitMode.MinSize, FitMode.Unconstrained, 90f, 300f, 115f)]
    public void FitsAVerticalGroupToItsChildren(FitMode horizontal, FitMode vertical, float width, float height, float secondTop)
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        var rect = ui.Rect("List", null, new Vector2(400f, 300f));
        // The fitter comes first on the object, so the group lays out in the fitted size.
        var fitter = rect.SceneObject.AddComponent<ContentSizeFitter>();
        // Across the group the widest child counts: 150 + 10 padding = 160 preferred, 80 + 10 = 90
        // minimum. Down the group heights add up: 100 + 50 + 5 spacing + 30 padding = 185
        // preferred, 30 + 20 + 5 + 30 = 85 minimum.
        fitter.HorizontalFit = horizontal;
        fitter.VerticalFit = vertical;
        var group = rect.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(5, 5, 10, 20);
        group.Spacing = 5f;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        var first = LayoutProbe.Element(ui, "First", rect.Transform, new Vector2(10f), minWidth: 60f, preferredWidth: 150f, minHeight: 30f, preferredHeight: 100f);
        var second = LayoutProbe.Element(ui, "Second", rect.Transform, new Vector2(10f), minWidth: 80f, preferredWidth: 120f, minHeight: 20f, preferredHeight: 50f);

        world.Step();

        Assert.Equal(new Vector2(width, height), rect.Size);
        Assert.Equal(10f, LayoutProbe.Placement(first).Y);
        // The second child follows the top padding, the first child and the spacing: 10 + 100 + 5
        // = 115 at preferred height, or 10 + 30 + 5 = 45 when the fitted height leaves room for
        // minimums.
        Assert.Equal(secondTop, LayoutProbe.Placement(second).Y);
    }

    [Theory]
    [InlineData(FitMode.Unconstrained, 200f, 200f, 96f)]
    [InlineData(FitMode.Unconstrained, 1000f, 1000f, 48f)]
    [InlineData(FitMode.Unconstrained, 100f, 100f, 144f)]
    [InlineData(FitMode.PreferredSize, 100f, 260f, 48f)]
    public void TextHeightFitsItsLinesWrappedToItsWidth(FitMode horizontal, float startWidth, float width, float height)
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        var rect = ui.Rect("Label", null, new Vector2(startWidth, 10f));
        var text = rect.SceneObject.AddComponent<Text>();
        text.Content = "one two three";
        text.FontSize = 40f;
        var fitter = rect.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = horizontal;
        fitter.VerticalFit = FitMode.PreferredSize;

        world.Step();

        Assert.Equal(new Vector2(width, height), rect.Size);
    }

    [Fact]
    public void GroupHeightUsesTheTextWidthTheGroupSetInTheSameFrame()
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        var rect = ui.Rect("Panel", null, new Vector2(220f, 10f));
        rect.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var group = rect.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(10, 10, 4, 6);
        // The label starts wide enough for one line. The group narrows it to 220 - 20 = 200, where
        // it needs two lines, so the panel must become 96 + 4 + 6 = 106 high; measuring at the old
        // width would give 58.
        var label = ui.Rect("Label", rect.Transform, new Vector2(1000f, 10f));
        var text = label.SceneObject.AddComponent<Text>();
        text.Content = "one two three";
        text.FontSize = 40f;

        world.Step();

        Assert.Equal(new Vector4(10f, 4f, 200f, 96f), LayoutProbe.Placement(label));
        Assert.Equal(106f, rect.Size.Y);
    }
}

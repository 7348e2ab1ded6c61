/*
 * Checks the draw commands that images, canvas groups and rect masks produce, without rendering
 * them. A test builds objects through UiRig, calls Draw and inspects the kinds, bounds, texture
 * coordinates, colours and vertices in the returned list. Screen and texture coordinates both have
 * y pointing up, so a rect's position is its bottom-left corner. Comparisons allow a small
 * tolerance because positions come out of float arithmetic.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ImageDrawTests
{
    // A 200 x 100 image centred on the 1080 x 1920 canvas spans x 440..640 and y 910..1010 on screen.
    private static readonly Rect Whole = new(440f, 910f, 200f, 100f);

    /// <summary>
    /// Origin 0 fills from the left or bottom and origin 1 from the right or top. A quarter from
    /// the right keeps 50 of 200 units, so the quad starts at 640 - 50 = 590 and the sprite at
    /// 0.75. The sprite is cut, not squeezed into the smaller quad.
    /// </summary>
    public static TheoryData<FillMethod, int, float, Rect, Rect> LinearFills => new()
    {
        { FillMethod.Horizontal, 0, 0.25f, new Rect(440f, 910f, 50f, 100f), new Rect(0f, 0f, 0.25f, 1f) },
        { FillMethod.Horizontal, 1, 0.25f, new Rect(590f, 910f, 50f, 100f), new Rect(0.75f, 0f, 0.25f, 1f) },
        { FillMethod.Vertical, 0, 0.4f, new Rect(440f, 910f, 200f, 40f), new Rect(0f, 0f, 1f, 0.4f) },
        { FillMethod.Vertical, 1, 0.4f, new Rect(440f, 970f, 200f, 40f), new Rect(0f, 0.6f, 1f, 0.4f) },
    };

    [Theory]
    [MemberData(nameof(LinearFills))]
    public void LinearFillCutsTheQuadAndItsSpriteFromTheOrigin(FillMethod method, int origin, float amount, Rect quad, Rect uv)
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        var image = ui.Image("Bar", null, new Vector2(200f, 100f));
        image.Sprite = Solid();
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        var command = Assert.Single(ui.Draw().Commands.ToArray());

        Assert.Equal(UiDrawKind.Sprite, command.Kind);
        AssertRect(quad, command.Quad.Bounds);
        AssertRect(uv, command.Uv);
    }

    /// <summary>
    /// The points are where the filled part of the outline starts, the corners it passes and where
    /// it ends. The image is twice as wide as high, yet an eighth still ends at the corner, so the
    /// sweep is measured as if the image were square; by true angle the corner lies about 63
    /// degrees from the top, not 45.
    /// </summary>
    public static TheoryData<int, bool, float, Vector2[]> RadialFills => new()
    {
        // From the top, clockwise: a quarter reaches the top-right corner and stops half way down the right edge.
        { 2, true, 0.25f, [new(540f, 1010f), new(640f, 1010f), new(640f, 960f)] },
        // An eighth ends exactly at the corner.
        { 2, true, 0.125f, [new(540f, 1010f), new(640f, 1010f)] },
        // From the top, counter-clockwise, the mirror image.
        { 2, false, 0.25f, [new(540f, 1010f), new(440f, 1010f), new(440f, 960f)] },
        // From the bottom, clockwise: to the bottom-left corner, then up the left edge.
        { 0, true, 0.25f, [new(540f, 910f), new(440f, 910f), new(440f, 960f)] },
        // From the left, clockwise, past the top-left corner to the middle of the top edge.
        { 3, true, 0.25f, [new(440f, 960f), new(440f, 1010f), new(540f, 1010f)] },
    };

    [Theory]
    [MemberData(nameof(RadialFills))]
    public void RadialFillIsAFanFromTheCentreAlongTheEdge(int origin, bool clockwise, float amount, Vector2[] rim)
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        var image = ui.Image("Ring", null, new Vector2(200f, 100f));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;

        var list = ui.Draw();
        var command = Assert.Single(list.Commands.ToArray());

        Assert.Equal(UiDrawKind.Polygon, command.Kind);
        // Neighbouring rim points share a triangle with the centre, so three points give two
        // triangles and six vertices, and two points give one triangle.
        Assert.Equal((rim.Length - 1) * 3, command.VertexCount);
        var vertices = list.Vertices.Slice(command.FirstVertex, command.VertexCount).ToArray();
        for (var t = 0; t < rim.Length - 1; t++)
        {
            AssertPoint(Whole.Center, vertices[t * 3].Position);
            AssertPoint(rim[t], vertices[(t * 3) + 1].Position);
            AssertPoint(rim[t + 1], vertices[(t * 3) + 2].Position);
        }
        // Vertex 0 is the centre, so vertex 1 is the first rim point. Its texture coordinate is
        // its relative place in the whole image: (540, 1010) gives (0.5, 1).
        var uv = vertices[1].Uv;
        AssertPoint((rim[0] - Whole.Position) / Whole.Size, uv);
    }

    /// <summary>
    /// A fill of 0 must leave no command behind, not even an empty one, and a fill of 1 must cover
    /// the image's full bounds with a single command.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 1)]
    public void EmptyFillDrawsNothingAndAFullOneTheWholeImage(float amount, int commands)
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        var image = ui.Image("Ring", null, new Vector2(200f, 100f));
        image.Type = ImageType.Filled;
        image.FillAmount = amount;

        var list = ui.Draw();

        Assert.Equal(commands, list.Count);
        if (commands == 1)
            AssertRect(Whole, list.Commands[0].Quad.Bounds);
    }

    [Fact]
    public void SlicedSpriteKeepsItsBordersAndStretchesTheMiddle()
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        var image = ui.Image("Panel", null, new Vector2(200f, 100f));
        image.Sprite = new Sprite("panel", 40, 40, _ => { }, new Vector4(10f, 10f, 10f, 10f));
        image.Type = ImageType.Sliced;

        var cells = ui.Draw().Commands.ToArray();

        // Borders of 10 cut the image into three columns and three rows. Index 0 is the
        // bottom-left corner, 4 the middle and 8 the top-right corner.
        Assert.Equal(9, cells.Length);
        AssertRect(new Rect(440f, 910f, 10f, 10f), cells[0].Quad.Bounds);
        AssertRect(new Rect(0f, 0f, 0.25f, 0.25f), cells[0].Uv);
        // The middle takes what the borders leave, 200 - 20 by 100 - 20. In the 40 pixel sprite a
        // border is 10 / 40 = 0.25, which leaves 0.5 for the middle.
        AssertRect(new Rect(450f, 920f, 180f, 80f), cells[4].Quad.Bounds);
        AssertRect(new Rect(0.25f, 0.25f, 0.5f, 0.5f), cells[4].Uv);
        AssertRect(new Rect(630f, 1000f, 10f, 10f), cells[8].Quad.Bounds);
    }

    [Fact]
    public void DrawOrderIsSiblingOrderAndGroupsFadeWhatIsBelowThem()
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        var back = ui.Image("Back", null, new Vector2(100f, 100f));
        var panel = ui.Rect("Panel", null, new Vector2(300f, 300f));
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        var inside = ui.Image("Inside", panel.Transform, new Vector2(50f, 50f));
        inside.Color = new Vector4(1f, 0f, 0f, 0.8f);
        var hidden = ui.Image("Hidden", null, new Vector2(10f, 10f));
        hidden.SceneObject.SetActive(false);
        // Back was created first, so without this move it would be drawn before the panel's
        // content.
        back.Transform.SetAsLastSibling();

        var commands = ui.Draw().Commands.ToArray();

        // The panel has no graphic and the hidden image is inactive, so just Inside and Back are
        // drawn, in that order.
        Assert.Equal(2, commands.Length);
        // The group's alpha multiplies the image's own, 0.8 x 0.5 = 0.4, and leaves the colour
        // channels alone.
        Assert.Equal(new Vector4(1f, 0f, 0f, 0.4f), commands[0].Color);
        AssertRect(new Rect(490f, 910f, 100f, 100f), commands[1].Quad.Bounds);
    }

    [Fact]
    public void RectMaskClipsItsChildrenInsideTheClipAroundIt()
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        var outer = ui.Rect("Outer", null, new Vector2(400f, 400f));
        outer.SceneObject.AddComponent<RectMask>();
        var inner = ui.Rect("Inner", outer.Transform, new Vector2(200f, 600f));
        inner.SceneObject.AddComponent<RectMask>();
        ui.Image("Content", inner.Transform, new Vector2(1000f, 1000f));

        var commands = ui.Draw().Commands.ToArray();

        Assert.Equal([UiDrawKind.PushClip, UiDrawKind.PushClip, UiDrawKind.Rect, UiDrawKind.PopClip, UiDrawKind.PopClip], commands.Select(c => c.Kind).ToArray());
        // The inner mask alone would span y 660 to 1260. Cut by the outer one, 760 to 1160, it
        // keeps its own width of 200 but gets the outer height of 400.
        AssertRect(new Rect(440f, 760f, 200f, 400f), commands[1].Clip);
    }

    private static Sprite Solid() => new("solid", 4, 4, pixels => pixels.Fill(255));

    private static void AssertRect(Rect expected, Rect actual)
    {
        // The same limit serves for screen units and texture coordinates, so a texture error below
        // 0.01 goes unnoticed.
        const float tolerance = 0.01f;
        Assert.True(
            MathF.Abs(expected.X - actual.X) < tolerance && MathF.Abs(expected.Y - actual.Y) < tolerance
            && MathF.Abs(expected.Width - actual.Width) < tolerance && MathF.Abs(expected.Height - actual.Height) < tolerance,
            $"expected {expected}, got {actual}");
    }

    private static void AssertPoint(Vector2 expected, Vector2 actual)
        => Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}

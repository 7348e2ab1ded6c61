/*
 * Checks how anchors, pivots, offsets and sizes turn into positions, on a canvas that scales a
 * 1080 x 1920 reference to the screen. Layout values are in canvas units and world positions in
 * screen pixels, so expected corners are multiplied by the canvas scale. The tests cover several
 * screen shapes, a resized parent, a changed parent and an instantiated template. AssertCorners
 * and AssertNear compare world positions with a small tolerance.
 */
using System.Numerics;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RectTransformTests
{
    /// <summary>
    /// Width, height and the expected scale, which is the smaller of width / 1080 and height /
    /// 1920. For 1920 x 1080 these are 1.78 and 0.5625, so 0.5625 is used and the canvas becomes
    /// about 3413 x 1920 units.
    /// </summary>
    public static TheoryData<int, int, float> Screens => new()
    {
        { 1080, 1920, 1f },
        { 540, 960, 0.5f },
        { 1920, 1080, 0.5625f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void CanvasKeepsTheWholeReferenceOnScreen(int width, int height, float scale)
    {
        using var world = new TestWorld(screenWidth: width, screenHeight: height);
        var ui = new UiRig(world);

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(width, height) / scale, ui.Canvas.Size);
        // Neither side may fall below the reference; a screen of another shape gains room on one
        // axis instead. The margin absorbs rounding from the division by the scale.
        Assert.True(ui.Canvas.Size.X >= 1080f - 1e-3f && ui.Canvas.Size.Y >= 1920f - 1e-3f);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void AnchorsAndPivotsPlaceCornersOnScreen(int width, int height, float scale)
    {
        using var world = new TestWorld(screenWidth: width, screenHeight: height);
        var ui = new UiRig(world);
        var canvas = ui.Canvas.Size;

        var topRight = ui.Rect("TopRight", null, new Vector2(200f, 100f));
        // With anchors and pivot all at the top right, the position is the gap between the two
        // corners. The 200 x 100 rectangle therefore runs from 248 and 148 units inside the canvas
        // corner to 48 units inside it.
        topRight.AnchorMin = topRight.AnchorMax = Vector2.One;
        topRight.Pivot = Vector2.One;
        topRight.AnchoredPosition = new Vector2(-48f, -48f);

        var stretched = ui.Rect("Stretched", null, Vector2.Zero);
        stretched.AnchorMin = Vector2.Zero;
        stretched.AnchorMax = Vector2.One;
        // Each offset is measured from its own anchor corner, so a positive minimum and a negative
        // maximum both pull the edges inwards.
        stretched.OffsetMin = new Vector2(10f, 20f);
        stretched.OffsetMax = new Vector2(-30f, -40f);

        var bottomCentre = ui.Rect("BottomCentre", null, new Vector2(300f, 50f));
        bottomCentre.AnchorMin = bottomCentre.AnchorMax = new Vector2(0.5f, 0f);
        bottomCentre.Pivot = new Vector2(0.5f, 0f);
        bottomCentre.AnchoredPosition = new Vector2(0f, 100f);

        AssertCorners(topRight, (canvas - new Vector2(248f, 148f)) * scale, (canvas - new Vector2(48f)) * scale);
        AssertCorners(stretched, new Vector2(10f, 20f) * scale, (canvas - new Vector2(30f, 40f)) * scale);
        AssertCorners(bottomCentre, new Vector2((canvas.X / 2f) - 150f, 100f) * scale, new Vector2((canvas.X / 2f) + 150f, 150f) * scale);
        // Sizes stay in canvas units, so no scale is applied here: the insets take 10 + 30 from
        // the width and 20 + 40 from the height.
        Assert.Equal(canvas - new Vector2(40f, 60f), stretched.Size);
        Assert.Equal(new Vector2(10f, 20f), stretched.OffsetMin);
        Assert.Equal(new Vector2(-30f, -40f), stretched.OffsetMax);
    }

    [Fact]
    public void ResizingAParentMovesAndStretchesItsChildren()
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        var panel = ui.Rect("Panel", null, new Vector2(400f, 400f));
        var corner = ui.Rect("Corner", panel.Transform, new Vector2(50f, 50f), new Vector2(5f, 5f));
        corner.AnchorMin = corner.AnchorMax = Vector2.Zero;
        corner.Pivot = Vector2.Zero;
        var fill = ui.Rect("Fill", panel.Transform, Vector2.Zero);
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;

        // The children are set up before the resize, so the checks below show that they follow the
        // parent without being touched again.
        panel.SizeDelta = new Vector2(600f, 200f);

        Assert.Equal(new Vector2(5f, 5f), corner.AnchoredPosition);
        // The local position counts from the panel's centre pivot, while the anchored position
        // counts from its lower left corner. At 600 x 200 that corner is (-300, -100), and adding
        // (5, 5) gives (-295, -95).
        Assert.Equal(new Vector3(-295f, -95f, 0f), corner.Transform.LocalPosition);
        Assert.Equal(new Vector2(600f, 200f), fill.Size);
    }

    [Fact]
    public void ReparentingKeepsTheLayoutOrTheWorldPositionAsAsked()
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        var left = ui.Rect("Left", null, new Vector2(200f, 200f), new Vector2(-300f, 0f));
        var right = ui.Rect("Right", null, new Vector2(400f, 400f), new Vector2(300f, 0f));
        var keepsLayout = ui.Rect("KeepsLayout", left.Transform, new Vector2(20f, 20f), new Vector2(7f, 9f));
        keepsLayout.AnchorMin = keepsLayout.AnchorMax = Vector2.Zero;
        var keepsPlace = ui.Rect("KeepsPlace", left.Transform, new Vector2(20f, 20f));
        var placeBefore = keepsPlace.Transform.Position;

        // Passing false keeps the anchored values and lets the element move with its new parent;
        // passing true keeps the world position.
        keepsLayout.Transform.SetParent(right.Transform, false);
        keepsPlace.Transform.SetParent(right.Transform, true);

        Assert.Equal(new Vector2(7f, 9f), keepsLayout.AnchoredPosition);
        // The centre of Right is at x 840 and y 960. Its lower left corner is 200 less on both
        // axes, so the element lands at (647, 769).
        AssertNear(new Vector3(540f + 300f - 200f + 7f, 960f - 200f + 9f, 0f), keepsLayout.Transform.Position);
        AssertNear(placeBefore, keepsPlace.Transform.Position);
    }

    [Fact]
    public void InstantiatedTemplateFitsTheParentItIsPlacedUnder()
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        var template = Engine.Core.SceneObject.CreateTemplate("Window");
        var rect = template.AddComponent<RectTransform>();
        // Anchors at both corners with a zero size delta make the window exactly as large as
        // whatever parent it gets, so its size is only settled once the copy is placed.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        var button = new Engine.Core.SceneObject("Button", template.Transform).AddComponent<RectTransform>();
        button.AnchorMin = button.AnchorMax = new Vector2(0.5f, 0f);
        button.SizeDelta = new Vector2(300f, 120f);
        button.AnchoredPosition = new Vector2(0f, 200f);

        var copy = Engine.Core.EngineObject.Instantiate(template, ui.Root.Transform, false);
        var copiedButton = copy.Transform.Find("Button")!.SceneObject.GetComponent<RectTransform>()!;

        Assert.Equal(ui.Canvas.Size, copy.GetComponent<RectTransform>()!.Size);
        Assert.Equal(new Vector2(0f, 200f), copiedButton.AnchoredPosition);
        // The button is anchored to the middle of the bottom edge, so on the 1080-wide canvas it
        // sits at x 540, 200 above the bottom.
        AssertNear(new Vector3(540f, 200f, 0f), copiedButton.Transform.Position);
    }

    private static void AssertCorners(RectTransform rect, Vector2 min, Vector2 max)
    {
        // GetWorldCorners fills four entries; index 0 is the lower left corner and index 2 the
        // upper right, which together fix an unrotated rectangle.
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        AssertNear(new Vector3(min, 0f), corners[0]);
        AssertNear(new Vector3(max, 0f), corners[2]);
    }

    /// <summary>
    /// Compares by distance because scaled positions, such as those at 0.5625, pick up float
    /// rounding that an exact comparison would reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}

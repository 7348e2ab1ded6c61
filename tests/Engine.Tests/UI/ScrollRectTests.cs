/*
 * Drives a vertical scroll view through pointer input and through its scrollbar, and checks that
 * content position, normalized position and bar agree. Each test builds a ScrollRig, steps the
 * world once to settle it, then acts and steps again. The normalized position is 1 at the top and
 * 0 at the bottom, while the content's Y grows from 0 as the list scrolls down. Further tests
 * cover inertia, content that is too short to scroll and the elastic pull at an end.
 */
using System.Numerics;
using Engine.Testing;
using Engine.Timing;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ScrollRectTests
{
    // A half-size screen: one pixel is two canvas units, so drags show the conversion.
    private const int ScreenWidth = 540;
    private const int ScreenHeight = 960;
    private static readonly Vector2 Centre = new(270f, 480f);

    /// <summary>
    /// The 1000-high content in a 400-high viewport can travel 600. A drag of 100 pixels is 200
    /// units, which leaves 1 - 200 / 600 = 0.6667; 400 pixels would be 800 units and stop at 600.
    /// Sideways movement has no effect because horizontal scrolling is off.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 200f, 0.6667f)]
    [InlineData(40f, 150f, 300f, 0.5f)]
    [InlineData(0f, 400f, 600f, 0f)]
    [InlineData(0f, -100f, 0f, 1f)]
    public void DraggingMovesTheContentInCanvasUnitsWithinTheEnds(float dragX, float dragY, float expectedY, float expectedNormalized)
    {
        using var world = new TestWorld(screenWidth: ScreenWidth, screenHeight: ScreenHeight);
        var rig = new ScrollRig(world, 1000f);
        // Without this the content could glide on after the release and miss the exact positions
        // expected below.
        rig.Scroll.Inertia = false;
        var reported = new List<Vector2>();
        rig.Scroll.OnValueChanged.AddListener(reported.Add);
        world.Step();
        // Drops anything reported while the view settled, so that the list holds only what the
        // drag caused.
        reported.Clear();

        Drag(world, Centre, Centre + new Vector2(dragX, dragY));

        Assert.Equal(new Vector2(0f, expectedY), rig.Content.AnchoredPosition);
        Assert.Equal(expectedNormalized, rig.Scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(expectedNormalized, rig.Bar.Value, 3);
        // The handle shows the visible share of the content: 400 / 1000.
        Assert.Equal(0.4f, rig.Bar.Size, 3);
        // When the content ends where it began, the list may be empty and has no last entry to
        // read.
        if (expectedY != 0f)
            Assert.Equal(expectedNormalized, reported[^1].Y, 3);
    }

    [Theory]
    [InlineData(0f, 600f)]
    [InlineData(0.5f, 300f)]
    [InlineData(1f, 0f)]
    public void SettingTheScrollbarMovesTheContent(float value, float expectedY)
    {
        using var world = new TestWorld(screenWidth: ScreenWidth, screenHeight: ScreenHeight);
        var rig = new ScrollRig(world, 1000f);
        world.Step();
        // Moves the bar away from its starting place first, so that the case with value 1 is a
        // real change too.
        rig.Bar.Value = 0.25f;
        world.Step();

        rig.Bar.Value = value;
        // The view and the bar update each other, so the second step shows that the value stays
        // put once both have reacted. The content's Y is (1 - value) * 600.
        world.Step(2);

        Assert.Equal(expectedY, rig.Content.AnchoredPosition.Y, 3);
        Assert.Equal(value, rig.Scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(value, rig.Bar.Value, 3);
    }

    [Fact]
    public void InertiaCarriesTheContentOnAndDecaysToAStopWhilePaused()
    {
        using var world = new TestWorld(screenWidth: ScreenWidth, screenHeight: ScreenHeight);
        // The content is tall enough that the glide cannot reach its end, so it is the decay that
        // stops it.
        var rig = new ScrollRig(world, 20000f);
        rig.Scroll.MovementType = ScrollMovementType.Clamped;
        // With scaled time stopped, the content can only glide if scrolling runs on unscaled time.
        Time.TimeScale = 0f;
        world.Step();

        world.Input.PointerDown(Centre);
        world.Step();
        // Several small moves over successive frames give the view a speed to carry on with after
        // the release.
        for (var i = 1; i <= 6; i++)
        {
            world.Input.MovePointer(Centre + new Vector2(0f, 20f * i));
            world.Step();
        }
        world.Input.PointerUp();
        world.Step();
        var released = rig.Content.AnchoredPosition.Y;
        var speed = rig.Scroll.Velocity.Y;
        world.Step();

        Assert.True(speed > 0f);
        Assert.True(rig.Content.AnchoredPosition.Y > released);
        // The speed is multiplied by the deceleration rate raised to the frame time, so the rate
        // is the share that is left after one second.
        Assert.Equal(speed * MathF.Pow(rig.Scroll.DecelerationRate, Time.UnscaledDeltaTime), rig.Scroll.Velocity.Y, 2);

        // Pure decay would only approach zero, so waiting for exactly zero also checks that a
        // small remaining speed is cut off.
        world.StepUntil(() => rig.Scroll.Velocity == Vector2.Zero, 1000);
        var stopped = rig.Content.AnchoredPosition;
        world.Step(10);
        Assert.Equal(stopped, rig.Content.AnchoredPosition);
        Assert.True(stopped.Y > released);
    }

    [Theory]
    [InlineData(ScrollMovementType.Clamped)]
    [InlineData(ScrollMovementType.Elastic)]
    public void ContentSmallerThanTheViewportDoesNotScroll(ScrollMovementType movement)
    {
        using var world = new TestWorld(screenWidth: ScreenWidth, screenHeight: ScreenHeight);
        var rig = new ScrollRig(world, 300f);
        rig.Scroll.MovementType = movement;
        world.Step();

        Drag(world, Centre, Centre + new Vector2(0f, 100f));
        // Gives the elastic mode time to spring back, so that both modes can be held to the same
        // resting place.
        world.Step(60);

        Assert.Equal(0f, rig.Content.AnchoredPosition.Y, 3);
        Assert.Equal(0f, rig.Scroll.VerticalNormalizedPosition);
        Assert.Equal(1f, rig.Bar.Size);
        Assert.Equal(0f, rig.Bar.Value);
    }

    [Fact]
    public void AnElasticContentPulledPastAnEndSpringsBack()
    {
        using var world = new TestWorld(screenWidth: ScreenWidth, screenHeight: ScreenHeight);
        var rig = new ScrollRig(world, 1000f);
        rig.Scroll.MovementType = ScrollMovementType.Elastic;
        world.Step();

        world.Input.PointerDown(Centre);
        world.Step();
        world.Input.MovePointer(Centre + new Vector2(0f, -100f));
        world.Step();
        var pulled = rig.Content.AnchoredPosition.Y;
        world.Input.PointerUp();
        world.Step(60);

        // The pointer moved 200 units past the end, so a pull short of 199 shows that the content
        // resists and lags behind it.
        Assert.InRange(pulled, -199f, -1f);
        Assert.Equal(0f, rig.Content.AnchoredPosition.Y, 2);
    }

    private static void Drag(TestWorld world, Vector2 from, Vector2 to)
    {
        // Press, move and release each get a step of their own, so the view sees them in separate
        // frames.
        world.Input.PointerDown(from);
        world.Step();
        world.Input.MovePointer(to);
        world.Step();
        world.Input.PointerUp();
        world.Step();
    }

    /// <summary>A 400 x 400 vertical scroll view in the middle of the canvas, with a list pinned to its top and a scrollbar.</summary>
    private sealed class ScrollRig
    {
        public ScrollRig(TestWorld world, float contentHeight)
        {
            var ui = new UiRig(world);
            var root = ui.Rect("Scroll", null, new Vector2(400f, 400f));
            Scroll = root.SceneObject.AddComponent<ScrollRect>();
            var viewport = UiRig.Stretch(ui.Image("Viewport", root.Transform, Vector2.Zero).RectTransform);
            // The image is invisible but still gives presses something to hit, since the scroll
            // root and the content carry no graphic.
            viewport.SceneObject.GetComponent<Image>()!.Color = Vector4.Zero;
            viewport.SceneObject.AddComponent<RectMask>();
            Content = ui.Rect("Content", viewport.Transform, new Vector2(0f, contentHeight));
            // Anchored across the top edge with its pivot there, the content takes the viewport's
            // width, and a Y of 0 means that its top is in view.
            Content.AnchorMin = new Vector2(0f, 1f);
            Content.AnchorMax = Vector2.One;
            Content.Pivot = new Vector2(0.5f, 1f);
            Content.AnchoredPosition = Vector2.Zero;

            // Placed 300 to the right, the bar lies clear of the 400-wide view and does not catch
            // presses meant for it.
            var bar = ui.Image("Bar", null, new Vector2(40f, 400f), new Vector2(300f, 0f));
            var area = UiRig.Stretch(ui.Rect("Sliding Area", bar.Transform, Vector2.Zero));
            var handle = UiRig.Stretch(ui.Image("Handle", area.Transform, Vector2.Zero).RectTransform);
            Bar = bar.SceneObject.AddComponent<Scrollbar>();
            Bar.HandleRect = handle;
            Bar.Direction = ScrollbarDirection.BottomToTop;

            Scroll.Content = Content;
            Scroll.Viewport = viewport;
            Scroll.Horizontal = false;
            Scroll.MovementType = ScrollMovementType.Clamped;
            Scroll.VerticalScrollbar = Bar;
        }

        public ScrollRect Scroll { get; }

        public RectTransform Content { get; }

        public Scrollbar Bar { get; }

    }
}

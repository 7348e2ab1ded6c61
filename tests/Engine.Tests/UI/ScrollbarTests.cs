/*
 * Checks a scrollbar in all four directions: how presses and drags set its value, how the value is
 * clamped and stepped, when its event is raised and where its handle is drawn. MakeBar builds a
 * bar in the middle of the screen, and PointAlong turns a fraction of its length into a screen
 * point counted from the end where the value is 0. The same fractions therefore serve every
 * direction. Pointer input takes effect only when the world is stepped.
 */
using System.Numerics;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ScrollbarTests
{
    private const float Length = 400f;
    /// <summary>
    /// The handle covers a fifth of the bar, so its leading edge can travel 0.8 of the length as
    /// the value goes from 0 to 1.
    /// </summary>
    private const float HandleSize = 0.2f;

    /// <summary>
    /// At value 0 the handle covers 0 to 0.2. Dragging it from 0.1 to 0.7 moves it 0.6, and 0.6 /
    /// 0.8 = 0.75; gripping it at 0.05 or 0.15 changes nothing, since only the distance counts. A
    /// press beside the handle centres it on that point, so 0.25 gives (0.25 - 0.1) / 0.8 = 0.1875,
    /// but the value moves by 0.2 at most, as the presses at 0.5 and 0.975 show.
    /// </summary>
    [Theory]
    [InlineData(ScrollbarDirection.LeftToRight, 0.1f, 0.7f, 0.75f)]
    [InlineData(ScrollbarDirection.RightToLeft, 0.1f, 0.7f, 0.75f)]
    [InlineData(ScrollbarDirection.BottomToTop, 0.1f, 0.7f, 0.75f)]
    [InlineData(ScrollbarDirection.TopToBottom, 0.1f, 0.7f, 0.75f)]
    [InlineData(ScrollbarDirection.LeftToRight, 0.05f, 0.65f, 0.75f)]
    [InlineData(ScrollbarDirection.TopToBottom, 0.15f, 0.75f, 0.75f)]
    [InlineData(ScrollbarDirection.BottomToTop, 0.1f, 1.5f, 1f)]
    [InlineData(ScrollbarDirection.LeftToRight, 0.975f, null, 0.2f)]
    [InlineData(ScrollbarDirection.RightToLeft, 0.975f, null, 0.2f)]
    [InlineData(ScrollbarDirection.BottomToTop, 0.5f, null, 0.2f)]
    [InlineData(ScrollbarDirection.TopToBottom, 0.25f, null, 0.1875f)]
    public void PressesAndDragsSetTheValueAlongTheDirection(ScrollbarDirection direction, float press, float? drag, float expected)
    {
        using var world = new TestWorld();
        var bar = MakeBar(world, direction);

        world.Input.PointerDown(PointAlong(direction, press));
        world.Step();
        // A null drag stands for a plain press and release at one point.
        if (drag is { } to)
        {
            world.Input.MovePointer(PointAlong(direction, to));
            world.Step();
        }
        world.Input.PointerUp();
        world.Step();

        Assert.Equal(expected, bar.Value, 4);
    }

    /// <summary>
    /// Zero steps leave the value continuous. Five steps allow 0, 0.25, 0.5, 0.75 and 1, so 0.3
    /// goes to 0.25 and 0.4 to 0.5; two steps allow only 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0.3f, 0.3f)]
    [InlineData(5, 0.3f, 0.25f)]
    [InlineData(5, 0.4f, 0.5f)]
    [InlineData(2, 0.4f, 0f)]
    [InlineData(0, 1.5f, 1f)]
    [InlineData(0, -1f, 0f)]
    public void TheValueIsClampedAndStepped(int steps, float value, float expected)
    {
        using var world = new TestWorld();
        var bar = MakeBar(world, ScrollbarDirection.LeftToRight);
        bar.NumberOfSteps = steps;

        bar.Value = value;

        Assert.Equal(expected, bar.Value, 5);
    }

    [Fact]
    public void TheEventIsRaisedOncePerChangeAndNotWithoutNotify()
    {
        using var world = new TestWorld();
        var bar = MakeBar(world, ScrollbarDirection.LeftToRight);
        var values = new List<float>();
        bar.OnValueChanged.AddListener(values.Add);

        world.Input.PointerDown(PointAlong(ScrollbarDirection.LeftToRight, 0.1f));
        world.Step();
        world.Input.MovePointer(PointAlong(ScrollbarDirection.LeftToRight, 0.7f));
        // The pointer rests for two more frames here, which must not raise the event again.
        world.Step(3);
        world.Input.MovePointer(PointAlong(ScrollbarDirection.LeftToRight, 1.5f));
        world.Step();
        // The value is already at its upper end, so moving further out changes nothing and raises
        // nothing.
        world.Input.MovePointer(PointAlong(ScrollbarDirection.LeftToRight, 1.6f));
        world.Step();
        world.Input.PointerUp();
        world.Step();
        // The silent change still stores 0.3, so assigning 0.3 next is no change either; only 0.5
        // is reported.
        bar.SetValueWithoutNotify(0.3f);
        bar.Value = 0.3f;
        bar.Value = 0.5f;

        Assert.Equal([0.75f, 1f, 0.5f], values.Select(value => MathF.Round(value, 4)));
    }

    [Fact]
    public void ANonInteractableBarIgnoresThePointer()
    {
        using var world = new TestWorld();
        var bar = MakeBar(world, ScrollbarDirection.LeftToRight);
        bar.Interactable = false;

        // Tries both ways in: dragging the handle from 0.1, then pressing the empty track at 0.9.
        world.Input.PointerDown(PointAlong(ScrollbarDirection.LeftToRight, 0.1f));
        world.Step();
        world.Input.MovePointer(PointAlong(ScrollbarDirection.LeftToRight, 0.7f));
        world.Step();
        world.Input.PointerUp();
        world.Step();
        world.Input.PointerDown(PointAlong(ScrollbarDirection.LeftToRight, 0.9f));
        world.Step();

        Assert.Equal(0f, bar.Value);
    }

    /// <summary>
    /// The handle starts at value * (1 - size) from the end where the value is 0. For RightToLeft
    /// at 0.25 with size 0.2 that is 0.2 to 0.4, mirrored to 0.6 to 0.8 because anchors count from
    /// the left or bottom. A size of 0 leaves a handle without length.
    /// </summary>
    [Theory]
    [InlineData(ScrollbarDirection.LeftToRight, 0.5f, 0.2f, 0.4f, 0.6f)]
    [InlineData(ScrollbarDirection.RightToLeft, 0.25f, 0.2f, 0.6f, 0.8f)]
    [InlineData(ScrollbarDirection.BottomToTop, 1f, 0.5f, 0.5f, 1f)]
    [InlineData(ScrollbarDirection.TopToBottom, 0f, 0.3f, 0.7f, 1f)]
    [InlineData(ScrollbarDirection.TopToBottom, 1f, 0f, 0f, 0f)]
    public void TheHandleSpansItsShareOfTheSlidingArea(ScrollbarDirection direction, float value, float size, float start, float end)
    {
        using var world = new TestWorld();
        var bar = MakeBar(world, direction);

        bar.Size = size;
        bar.Value = value;

        var horizontal = direction is ScrollbarDirection.LeftToRight or ScrollbarDirection.RightToLeft;
        var handle = bar.HandleRect!;
        // Only the anchors along the bar follow the value; across it the handle keeps the full 0
        // to 1.
        Assert.Equal(horizontal ? new Vector2(start, 0f) : new Vector2(0f, start), handle.AnchorMin);
        Assert.Equal(horizontal ? new Vector2(end, 1f) : new Vector2(1f, end), handle.AnchorMax);
        var along = horizontal ? handle.Size.X : handle.Size.Y;
        Assert.Equal(Length * size, along, 3);
    }

    /// <summary>The screen point at a fraction of the bar, counted from the end its value grows from.</summary>
    private static Vector2 PointAlong(ScrollbarDirection direction, float fraction) => direction switch
    {
        ScrollbarDirection.LeftToRight => new Vector2(540f - (Length / 2f) + (Length * fraction), 960f),
        ScrollbarDirection.RightToLeft => new Vector2(540f + (Length / 2f) - (Length * fraction), 960f),
        ScrollbarDirection.BottomToTop => new Vector2(540f, 960f - (Length / 2f) + (Length * fraction)),
        _ => new Vector2(540f, 960f + (Length / 2f) - (Length * fraction)),
    };

    /// <summary>A 400-long bar in the middle of the screen, its handle at value 0 with a fifth of the length.</summary>
    private static Scrollbar MakeBar(TestWorld world, ScrollbarDirection direction)
    {
        var ui = new UiRig(world);
        var horizontal = direction is ScrollbarDirection.LeftToRight or ScrollbarDirection.RightToLeft;
        var track = ui.Image("Bar", null, horizontal ? new Vector2(Length, 40f) : new Vector2(40f, Length));
        // The sliding area fills the whole track, so a fraction of the bar is also a fraction of
        // the handle's range.
        var area = UiRig.Stretch(ui.Rect("Sliding Area", track.Transform, Vector2.Zero));
        var handle = UiRig.Stretch(ui.Image("Handle", area.Transform, Vector2.Zero).RectTransform);
        var bar = track.SceneObject.AddComponent<Scrollbar>();
        bar.Direction = direction;
        bar.Size = HandleSize;
        bar.HandleRect = handle;
        // Lets the finished bar settle before a test presses it or reads its value.
        world.Step();
        return bar;
    }

}

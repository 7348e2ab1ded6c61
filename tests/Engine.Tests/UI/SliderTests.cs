/*
 * Drives a slider in a test world with pointer presses, drags and direct assignments, then checks
 * its value, its change event and the anchors of its fill and handle. MakeSlider centres a track
 * of Length on the screen point (540, 960), and PointAlong turns a fraction of that same track
 * into the point to press, so the two must keep agreeing on length and centre. Every pointer
 * change is followed by at least one world step before the next, because the press, the drag and
 * the release are each meant to be seen in a frame of their own.
 */
using System.Numerics;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class SliderTests
{
    /// <summary>
    /// Shared by MakeSlider, which sizes the track, and PointAlong, which aims at it; changing it
    /// moves both together.
    /// </summary>
    private const float Length = 400f;
    private const float Max = 10f;

    /// <summary>
    /// The expected value is the last pointer fraction times Max, whatever the direction. With
    /// whole numbers it is rounded, so 0.26 gives 2.6 and then 3, while 0.74 gives 7.4 and then 7.
    /// Drags past either end are clamped: 1.5 ends at 10 and -0.5 at 0.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, false, 0.25f, null, 2.5f)]
    [InlineData(SliderDirection.LeftToRight, false, 0.25f, 0.8f, 8f)]
    [InlineData(SliderDirection.RightToLeft, false, 0.25f, 0.8f, 8f)]
    [InlineData(SliderDirection.BottomToTop, false, 0.3f, null, 3f)]
    [InlineData(SliderDirection.TopToBottom, false, 0.1f, 0.6f, 6f)]
    [InlineData(SliderDirection.LeftToRight, true, 0.26f, null, 3f)]
    [InlineData(SliderDirection.TopToBottom, true, 0.1f, 0.74f, 7f)]
    [InlineData(SliderDirection.LeftToRight, false, 0.5f, 1.5f, 10f)]
    [InlineData(SliderDirection.RightToLeft, false, 0.5f, -0.5f, 0f)]
    public void PressesAndDragsSetTheValueUnderThePointer(SliderDirection direction, bool wholeNumbers, float press, float? drag, float expected)
    {
        using var world = new TestWorld();
        var slider = MakeSlider(world, direction);
        slider.WholeNumbers = wholeNumbers;

        world.Input.PointerDown(PointAlong(direction, press));
        world.Step();
        // Rows with a null drag go straight to the release, which proves that the press alone sets
        // the value.
        if (drag is { } to)
        {
            world.Input.MovePointer(PointAlong(direction, to));
            world.Step();
        }
        world.Input.PointerUp();
        world.Step();

        Assert.Equal(expected, slider.Value, 4);
        Assert.Equal(expected / Max, slider.NormalizedValue, 4);
    }

    /// <summary>
    /// Follows one list of events through every way to change the value. The press gives 2.5 and
    /// the move 3, and the two extra frames with a resting pointer add nothing. The drag to 1.2
    /// clamps to 10, and 1.3 clamps to the same 10, so it stays silent.
    /// </summary>
    [Fact]
    public void TheEventIsRaisedOncePerChangeAndNotWithoutNotify()
    {
        using var world = new TestWorld();
        var slider = MakeSlider(world, SliderDirection.LeftToRight);
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        world.Input.PointerDown(PointAlong(SliderDirection.LeftToRight, 0.25f));
        world.Step();
        world.Input.MovePointer(PointAlong(SliderDirection.LeftToRight, 0.3f));
        world.Step(3);
        world.Input.MovePointer(PointAlong(SliderDirection.LeftToRight, 1.2f));
        world.Step();
        world.Input.MovePointer(PointAlong(SliderDirection.LeftToRight, 1.3f));
        world.Step();
        world.Input.PointerUp();
        world.Step();
        // The silent set leaves the slider at 4, so assigning 4 again is no change and raises
        // nothing; only the 5 reaches the list.
        slider.SetValueWithoutNotify(4f);
        slider.Value = 4f;
        slider.Value = 5f;

        Assert.Equal([2.5f, 3f, 10f, 5f], values);
    }

    [Fact]
    public void ANonInteractableSliderIgnoresThePointer()
    {
        using var world = new TestWorld();
        var slider = MakeSlider(world, SliderDirection.LeftToRight);
        slider.Interactable = false;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        world.Input.PointerDown(PointAlong(SliderDirection.LeftToRight, 0.5f));
        world.Step();
        world.Input.MovePointer(PointAlong(SliderDirection.LeftToRight, 0.8f));
        world.Step();
        world.Input.PointerUp();
        world.Step();

        // Zero is the value the slider starts with, so neither the press nor the drag got through.
        Assert.Equal(0f, slider.Value);
        Assert.Empty(values);
    }

    /// <summary>
    /// The fill starts at the end the value grows from. For the reversed directions the anchors are
    /// therefore mirrored: RightToLeft at 0.3 fills from 0.7 to 1, with the handle at 1 - 0.3 =
    /// 0.7.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0.3f, 0f, 0.3f, 0.3f)]
    [InlineData(SliderDirection.RightToLeft, 0.3f, 0.7f, 1f, 0.7f)]
    [InlineData(SliderDirection.BottomToTop, 0.6f, 0f, 0.6f, 0.6f)]
    [InlineData(SliderDirection.TopToBottom, 0.6f, 0.4f, 1f, 0.4f)]
    [InlineData(SliderDirection.LeftToRight, 0f, 0f, 0f, 0f)]
    public void TheFillSpansFromTheStartAndTheHandleSitsAtTheValue(SliderDirection direction, float normalized, float fillStart, float fillEnd, float handleAt)
    {
        using var world = new TestWorld();
        var slider = MakeSlider(world, direction);
        // Starting at 3 makes the last row a real move down to an empty fill, not a zero that was
        // there from the beginning.
        slider.SetValueWithoutNotify(3f);

        slider.NormalizedValue = normalized;

        var horizontal = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        AssertNear(Anchor(horizontal, fillStart, 0f), slider.FillRect!.AnchorMin);
        AssertNear(Anchor(horizontal, fillEnd, 1f), slider.FillRect.AnchorMax);
        AssertNear(Anchor(horizontal, handleAt, 0f), slider.HandleRect!.AnchorMin);
        AssertNear(Anchor(horizontal, handleAt, 1f), slider.HandleRect.AnchorMax);
        // The fill area covers the whole track and the fill adds no size of its own, so its length
        // is the fraction of 400, for example 120 at 0.3. It is read without a step after the
        // assignment.
        Assert.Equal(Length * normalized, horizontal ? slider.FillRect.Size.X : slider.FillRect.Size.Y, 3);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 5);
        Assert.Equal(expected.Y, actual.Y, 5);
    }

    /// <summary>
    /// Puts the slide axis on X or Y, so one table serves both orientations: 0.3 along and 1 across
    /// is (0.3, 1) when horizontal and (1, 0.3) when vertical.
    /// </summary>
    private static Vector2 Anchor(bool horizontal, float along, float across) =>
        horizontal ? new Vector2(along, across) : new Vector2(across, along);

    /// <summary>The screen point at a fraction of the slider, counted from the end its value grows from.</summary>
    private static Vector2 PointAlong(SliderDirection direction, float fraction) => direction switch
    {
        SliderDirection.LeftToRight => new Vector2(540f - (Length / 2f) + (Length * fraction), 960f),
        SliderDirection.RightToLeft => new Vector2(540f + (Length / 2f) - (Length * fraction), 960f),
        SliderDirection.BottomToTop => new Vector2(540f, 960f - (Length / 2f) + (Length * fraction)),
        _ => new Vector2(540f, 960f + (Length / 2f) - (Length * fraction)),
    };

    /// <summary>A 0..10 slider, 400 long, in the middle of the screen, with a fill and a handle.</summary>
    private static Slider MakeSlider(TestWorld world, SliderDirection direction)
    {
        var ui = new UiRig(world);
        var horizontal = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        var track = ui.Image("Slider", null, horizontal ? new Vector2(Length, 40f) : new Vector2(40f, Length));
        var fillArea = UiRig.Stretch(ui.Rect("Fill Area", track.Transform, Vector2.Zero));
        var fill = UiRig.Stretch(ui.Image("Fill", fillArea.Transform, Vector2.Zero).RectTransform);
        var handleArea = UiRig.Stretch(ui.Rect("Handle Slide Area", track.Transform, Vector2.Zero));
        var handle = ui.Image("Handle", handleArea.Transform, Vector2.Zero).RectTransform;
        // Only the thickness along the slide axis is set. Across it the anchors run from 0 to 1,
        // so a zero there already makes the handle as wide as the track.
        handle.SizeDelta = horizontal ? new Vector2(20f, 0f) : new Vector2(0f, 20f);
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.Direction = direction;
        slider.MaxValue = Max;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // One frame passes before the slider is handed over, so no test presses on components that
        // have not been through a step.
        world.Step();
        return slider;
    }

}

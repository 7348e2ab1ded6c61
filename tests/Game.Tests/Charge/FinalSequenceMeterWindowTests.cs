/*
 * Checks the sliding-arrow meter: where the arrow stands after a number of frames, which
 * multiplier that gives, and what a tap does. ShowRunning opens the window, collects its clicks in
 * a shared list and waits until the arrow moves; Tap then sends a press. Frames are counted from
 * that moment, so tests must not step in between unless they mean to move the arrow.
 */
using System.Numerics;

namespace Game.Tests.Charge;

public sealed class FinalSequenceMeterWindowTests : IDisposable
{
    private readonly ChargeWorld _world = new();
    private readonly List<int> _clicks = [];

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// One sweep takes 200 frames, or 0.005 per frame. After 370 frames the arrow is 170 into its
    /// way back: 170 * 0.005 = 0.85.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 5)]
    [InlineData(100, 0.5f, 3)]
    [InlineData(200, 0f, 1)]
    [InlineData(300, 0.5f, 3)]
    [InlineData(370, 0.85f, 5)]
    public void The_arrow_slides_from_the_right_end_to_the_left_and_back_on_the_unscaled_clock(int frames, float value, int multiplier)
    {
        var meter = ShowRunning();
        // An arrow on the scaled clock would be slowed to 0.3 and stand near 0.85 instead of 0.5
        // after 100 frames.
        Engine.Timing.Time.TimeScale = 0.3f;

        _world.Heroine.World.Step(frames);

        Assert.Equal(value, meter.WheelValue, 2);
        Assert.Equal(multiplier, meter.WheelMultiplier);
    }

    [Fact]
    public void A_tap_in_the_frame_the_meter_is_shown_flashes_the_last_bar_and_reports_five()
    {
        var meter = ShowRunning();
        var bars = Bars(meter);
        var last = bars[^1].Color;

        Tap();

        // Flashed white, fading back over a second; the other bars keep their colours.
        Assert.Equal([5], _clicks);
        // Just below white is allowed, because the fade has already begun in the frame of the tap.
        Assert.InRange(bars[^1].Color.Y, 0.98f, 1f);
        Assert.InRange(bars[^1].Color.Z, 0.95f, 1f);
        Assert.NotEqual(Vector4.One, bars[^2].Color);
        _world.Heroine.World.Step(60);
        Assert.Equal(last.Z, bars[^1].Color.Z, 3);
    }

    [Fact]
    public void After_a_tap_the_meter_freezes_and_a_second_tap_reports_nothing()
    {
        var meter = ShowRunning();
        _world.Heroine.World.Step(100);
        Tap();
        var arrow = ArrowX(meter);

        _world.Heroine.World.Step(40);
        Tap();

        Assert.Equal([3], _clicks);
        Assert.False(meter.IsRunning);
        // Compared exactly: 40 frames would have moved a live arrow by a fifth of its sweep.
        Assert.Equal(arrow, ArrowX(meter));
    }

    private FinalSequenceMeterWindow ShowRunning()
    {
        var meter = _world.Windows.ShowWindow<FinalSequenceMeterWindow>()!;
        meter.OnClicked += _clicks.Add;
        _world.Heroine.World.StepUntil(() => meter.IsRunning, 200);
        return meter;
    }

    private void Tap()
    {
        var world = _world.Heroine.World;
        world.Input.PointerDown(new Vector2(250f, 400f));
        world.Step();
        // Takes effect with the next step the caller makes; until then the finger still counts as
        // down.
        world.Input.PointerUp();
    }

    /// <summary>
    /// Bar1 to Bar5 land at indexes 0 to 4, so the last element is Bar5.
    /// </summary>
    private static Engine.UI.Image[] Bars(FinalSequenceMeterWindow meter)
        => [.. Enumerable.Range(1, 5).Select(i => meter.Transform.Find("Meter/Bar" + i)!.SceneObject.GetComponent<Engine.UI.Image>()!)];

    private static float ArrowX(FinalSequenceMeterWindow meter)
        => meter.Transform.Find("Meter/Arrow")!.SceneObject.GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition.X;
}

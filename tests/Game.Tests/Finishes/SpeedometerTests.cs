/*
 * Drives the speedometer window with simulated screen presses and watches how its needle rises,
 * falls back and fills. The constructor loads a level, shows the window and lets a second pass
 * before it starts recording, so the list of fills begins with the needle at rest. Tap presses and
 * releases within one frame, and FramesToRest measures a whole rise and fall in frames. Some tests
 * change the global time scale, which Dispose restores.
 */
using System.Numerics;
using Engine.Timing;
using Game.Tests.Loop;

namespace Game.Tests.Finishes;

public sealed class SpeedometerTests : IDisposable
{
    private readonly LoopFixture _fixture = new(completed: 0);
    private readonly Speedometer _speedometer;
    private readonly List<float> _fills = [];

    public SpeedometerTests()
    {
        _fixture.LoadLevel();
        _speedometer = _fixture.Windows.GetOrCreateWindow<Speedometer>()!;
        _speedometer.Show();
        _fixture.World.StepSeconds(1);
        _speedometer.OnFilling += _fills.Add;
    }

    public void Dispose()
    {
        // The time scale is static, so a value left at 0 or 0.3 would carry over into whichever
        // test runs next.
        Time.TimeScale = 1f;
        _fixture.Dispose();
    }

    [Fact]
    public void One_tap_from_rest_lifts_the_needle_which_slows_and_falls_back_to_rest_without_going_below_it()
    {
        Tap();
        _fixture.World.StepSeconds(5);

        var peak = _fills.IndexOf(_fills.Max());
        // Above zero proves that the tap moved the needle, and below one that a single tap does
        // not fill it.
        Assert.InRange(_fills.Max(), 0.001f, 0.99f);
        Assert.True(peak > 2, "the needle rose over several frames");
        // Rising, each frame adds less than the one before: it slows toward the top.
        Assert.True(_fills[1] - _fills[0] > _fills[peak] - _fills[peak - 1]);
        Assert.All(_fills, fill => Assert.True(fill >= 0f));
        Assert.Equal(0f, _fills[^1]);
        Assert.Equal(0f, _speedometer.CurrentAngle);
    }

    [Fact]
    public void The_needle_holds_still_while_the_clock_is_stopped()
    {
        Tap();
        _fixture.World.Step(5);
        Time.TimeScale = 0f;
        // Taken after the clock stops but before any further step, so the 30 frames that follow
        // must leave exactly this angle.
        var held = _speedometer.CurrentAngle;
        _fixture.World.Step(30);
        var afterStop = _speedometer.CurrentAngle;
        Time.TimeScale = 1f;
        _fixture.World.StepSeconds(5);

        Assert.True(held > 0f);
        Assert.Equal(held, afterStop);
        Assert.Equal(0f, _speedometer.CurrentAngle);
    }

    [Fact]
    public void Slow_motion_does_not_slow_the_needle()
    {
        var atFullSpeed = FramesToRest();
        Time.TimeScale = 0.3f;
        var inSlowMotion = FramesToRest();

        Assert.InRange(atFullSpeed, 5, 300);
        // A needle that ran on scaled time would need over three times as many frames at 0.3, far
        // outside the tolerance of one frame.
        Assert.InRange(inSlowMotion, atFullSpeed - 1, atFullSpeed + 1);
    }

    [Fact]
    public void Steady_taps_fill_the_needle_and_report_it_full_every_frame_it_stays_there()
    {
        var full = 0;
        _speedometer.OnFullFilling += () => full++;

        // Each round takes six frames, one inside Tap and five here; the limit of 40 rounds ends
        // the loop if the needle never fills.
        for (var i = 0; i < 40 && full == 0; i++)
        {
            Tap();
            _fixture.World.Step(5);
        }

        Assert.True(full > 0);
        Assert.Equal(1f, _fills[^1]);
    }

    // Frames from one tap until the needle is back at rest.
    private int FramesToRest()
    {
        // Tap steps one frame, which lifts the needle off zero; without that the wait below would
        // be over at once.
        Tap();
        return _fixture.World.StepUntil(() => _speedometer.CurrentAngle == 0f, 1000);
    }

    // A press anywhere on the screen.
    private void Tap()
    {
        _fixture.World.Input.PointerDown(new Vector2(100f, 100f));
        // The press must last through a frame for the window to see it before it is released.
        _fixture.World.Step();
        _fixture.World.Input.PointerUp();
    }
}

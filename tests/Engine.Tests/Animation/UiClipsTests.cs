/*
 * Checks the ready-made slide clips for windows: where they start and end, that they move in
 * between, and that their end event fires once. The clips are played by an ordinary animator on a
 * window without a skeleton, and an EventProbe on the same object receives the event. Positions
 * are worked out from the window's own resting place.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Testing;

namespace Engine.Tests.Animation;

public sealed class UiClipsTests
{
    private static readonly Vector3 Rest = new(10f, 20f, 0f);

    /// <summary>
    /// Each row holds direction, side, start and end. The distance is 100 from Rest, with top as
    /// positive y: left starts at 10 - 100 = -90 and bottom ends at 20 - 100 = -80.
    /// </summary>
    public static TheoryData<bool, SlideSide, Vector3, Vector3> Slides => new()
    {
        { true, SlideSide.Left, new Vector3(-90f, 20f, 0f), Rest },
        { true, SlideSide.Top, new Vector3(10f, 120f, 0f), Rest },
        { false, SlideSide.Right, Rest, new Vector3(110f, 20f, 0f) },
        { false, SlideSide.Bottom, Rest, new Vector3(10f, -80f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Slides))]
    public void SlideEndsAtItsEndPositionAndCallsItsEndEventOnce(bool slideIn, SlideSide side, Vector3 start, Vector3 end)
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var clip = slideIn
            ? UiClips.SlideIn("in", side, 100f, 0.5f, "AnimationComplete")
            : UiClips.SlideOut("out", side, 100f, 0.5f, "AnimationComplete");
        var controller = new AnimatorController();
        // An empty first state keeps the window at rest until Play is called.
        controller.AddState("Idle", null);
        controller.AddState("Slide", clip);
        var window = world.Create("window");
        window.Transform.LocalPosition = Rest;
        var probe = window.AddComponent<EventProbe>();
        var animator = window.AddComponent<Animator>();
        animator.Controller = controller;

        animator.Play("Slide");
        // Play must place the window at the start at once, before any step, or it would show for a
        // moment in the wrong place.
        AssertNear(start, window.Transform.LocalPosition);

        // 15 frames are 0.25 s, half of the slide, so the window must be clear of both ends and
        // the end event still pending.
        world.Step(15);
        var midway = window.Transform.LocalPosition;
        Assert.True(Vector3.Distance(midway, start) > 1f && Vector3.Distance(midway, end) > 1f, $"not moving: {midway}");
        Assert.Empty(probe.Calls);

        // This goes to 1.25 s, well past the 0.5 s clip, so the window must hold its end position
        // and the event must not repeat.
        world.Step(60);
        AssertNear(end, window.Transform.LocalPosition);
        Assert.Equal(["AnimationComplete"], probe.Calls);
    }

    [Fact]
    public void SlideAdvancesOnUnscaledTimeWhilePaused()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var controller = new AnimatorController();
        controller.AddState("In", UiClips.SlideIn("in", SlideSide.Left, 100f, 0.25f, "AnimationComplete"));
        var window = world.Create("window");
        var probe = window.AddComponent<EventProbe>();
        var animator = window.AddComponent<Animator>();
        animator.UseUnscaledTime = true;
        animator.Controller = controller;
        // Scaled time now stands still, so only the unscaled clock can move the slide. 30 frames
        // give 0.5 s, twice the clip's length.
        Engine.Timing.Time.TimeScale = 0f;

        world.Step(30);

        AssertNear(Vector3.Zero, window.Transform.LocalPosition);
        Assert.Equal(1, probe.Count("AnimationComplete"));
    }

    /// <summary>
    /// Allows a distance of 0.001 because positions come from float interpolation.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}

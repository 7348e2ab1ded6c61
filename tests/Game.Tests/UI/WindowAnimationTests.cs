/*
 * Follows AnimatedWindow frame by frame through its slide-in and slide-out clips. Position is read
 * as a distance along the side's direction, while the window's recorded calls and the controller's
 * visible stack tell when it counts as shown or hidden. The tests rely on that order: a window
 * joins the stack only after its opening clip and leaves it only after its closing clip. The later
 * tests repeat Show, Hide or Close to check that a finished or interrupted cycle leaves nothing
 * behind for the next one.
 */
using System.Numerics;
using Content.Windows;
using Engine.Animation;
using Engine.UI;

namespace Game.Tests.UI;

public sealed class WindowAnimationTests
{
    [Theory]
    [InlineData(AnimationType.Top)]
    [InlineData(AnimationType.Bottom)]
    [InlineData(AnimationType.Left)]
    [InlineData(AnimationType.Right)]
    public void A_window_slides_in_from_its_side_and_is_shown_only_after_the_clip(AnimationType side)
    {
        using var f = new WindowsFixture();
        var window = f.Controller.GetOrCreateWindow<AnimatedWindow>()!;
        var settings = window.GetComponent<WindowAnimationSettings>()!;
        // The side is set before Show, replacing the Left that the template gives this window.
        settings.OpenAnimation = side;
        ((Window)window).OnShow += _ => window.Calls.Add("OnShow");
        var away = UiClips.Direction(WindowAnimationKit.SideOf(side));

        window.Show();
        Assert.True(window.IsVisible());
        f.World.Step();

        // One frame after Show the window must already stand at the full slide distance, so it is
        // not seen at its resting place first.
        AssertNear(away * WindowAnimationKit.SLIDE_DISTANCE, window.Transform.LocalPosition);
        var travelled = new List<float>();
        // OnInit is the one call recorded so far, so the loop runs until OnShowed arrives and
        // samples the distance still to go on each frame.
        while (window.Calls.Count == 1)
        {
            Assert.Empty(f.Stack());
            travelled.Add(Vector3.Dot(window.Transform.LocalPosition, away));
            f.World.Step();
        }
        f.World.Step();

        // More than five samples rule out a window that jumps to its place, which the order check
        // below would accept.
        Assert.True(travelled.Count > 5, $"{travelled.Count} frames");
        // Equal to its own descending sort means the distance never grows from one frame to the
        // next; equal neighbours are allowed.
        Assert.Equal(travelled.OrderDescending(), travelled);
        Assert.Equal(["OnInit", "OnShowed", "OnShow"], window.Calls);
        Assert.Equal(["AnimatedWindow"], f.Stack());
        AssertNear(Vector3.Zero, window.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(AnimationType.Top)]
    [InlineData(AnimationType.Right)]
    public void A_window_slides_out_to_its_side_without_taking_pointers_and_hides_after_the_clip(AnimationType side)
    {
        using var f = new WindowsFixture();
        var window = f.Show<AnimatedWindow>();
        window.GetComponent<WindowAnimationSettings>()!.CloseAnimation = side;
        // A second is enough for the opening clip to end, so the hide starts from the resting
        // position.
        f.World.StepSeconds(1);
        var away = UiClips.Direction(WindowAnimationKit.SideOf(side));

        window.Hide();
        f.World.Step(3);
        Assert.True(window.IsVisible());
        // While sliding out the window is still visible and still in the stack, so blocked
        // raycasts are what keeps it from taking pointers.
        Assert.False(window.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        Assert.Equal(["AnimatedWindow"], f.Stack());
        Assert.DoesNotContain("OnHided", window.Calls);
        Assert.True(Vector3.Dot(window.Transform.LocalPosition, away) > 1f);

        f.World.StepSeconds(1);
        Assert.False(window.IsVisible());
        Assert.Empty(f.Stack());
        Assert.Equal("OnHided", window.Calls[^1]);
        Assert.True(Vector3.Dot(window.Transform.LocalPosition, away) > 0.8f * WindowAnimationKit.SLIDE_DISTANCE);
    }

    [Fact]
    public void A_window_hidden_and_shown_again_slides_in_again()
    {
        using var f = new WindowsFixture();
        var window = f.Show<AnimatedWindow>();
        f.World.StepSeconds(1);
        window.Hide();
        f.World.StepSeconds(1);

        window.Show();
        f.World.Step();
        // The template opens from the left and closes to the right, so a negative X shows that the
        // slide starts afresh and does not continue from where the window left.
        AssertNear(-Vector3.UnitX * WindowAnimationKit.SLIDE_DISTANCE, window.Transform.LocalPosition);
        f.World.StepSeconds(1);

        Assert.Equal(["AnimatedWindow"], f.Stack());
        AssertNear(Vector3.Zero, window.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(30)]
    // A window asked to hide again on every frame of its slide-out must still open and close normally next time.
    public void A_window_asked_to_hide_on_every_frame_of_its_slide_out_opens_and_closes_again_later(int hideRequests)
    {
        using var f = new WindowsFixture();
        var window = f.Show<AnimatedWindow>();
        f.World.StepSeconds(1);
        // Each request is followed by one frame, so the requests fall on successive frames; 1 is
        // the ordinary single hide for comparison.
        for (var i = 0; i < hideRequests; i++)
        {
            window.Hide();
            f.World.Step();
        }
        f.World.StepSeconds(1);
        Assert.False(window.IsVisible());

        window.Show();
        f.World.StepSeconds(1);
        Assert.True(window.IsVisible());
        AssertNear(Vector3.Zero, window.Transform.LocalPosition);
        // OnShowed as the last call shows that no leftover hide request ran after the window was
        // opened again.
        Assert.Equal("OnShowed", window.Calls[^1]);

        window.Hide();
        f.World.StepSeconds(1);
        Assert.False(window.IsVisible());
        Assert.Equal("OnHided", window.Calls[^1]);
    }

    [Fact]
    public void Closing_a_window_twice_while_it_slides_out_closes_it_once()
    {
        using var f = new WindowsFixture();
        var window = f.Show<AnimatedWindow>();
        f.World.StepSeconds(1);
        // Two windows are queued so that a close carried out twice could be seen: only the first
        // may be in the stack at the end.
        f.Controller.ShowAfter<PlainWindow>();
        f.Controller.ShowAfter<SecondPlainWindow>();
        var closes = 0;
        window.OnClose += _ => closes++;

        window.Close();
        f.World.Step(3);
        window.Close();
        f.World.StepSeconds(1);

        Assert.Equal(1, closes);
        Assert.Equal(["PlainWindow"], f.Stack());
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-2f, $"expected {expected}, got {actual}");
}

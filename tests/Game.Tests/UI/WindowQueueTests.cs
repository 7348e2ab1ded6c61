/*
 * Covers the controller's queue of deferred shows. A request made by ShowAfter waits until a close
 * leaves no other window up, and then one request runs, the oldest first. On an empty screen the
 * form with arguments and a close callback runs at once, while the form with a filler still waits
 * for a close. Windows without an animator finish closing inside Close, so the next window can be
 * checked without a step.
 */
namespace Game.Tests.UI;

public sealed class WindowQueueTests
{
    [Fact]
    public void Each_close_that_clears_the_screen_runs_exactly_one_queued_show()
    {
        using var f = new WindowsFixture();
        var plain = f.Show<PlainWindow>();
        f.Controller.ShowAfter<SecondPlainWindow>();
        f.Controller.ShowAfter<OneArgWindow, int>(5);

        // Hiding empties the screen too, but only a close may run the queue.
        plain.Hide();
        plain.Show();
        Assert.Null(f.Controller.GetWindow<SecondPlainWindow>());

        plain.Close();
        Assert.Equal(["SecondPlainWindow"], f.Stack());
        // One close runs one request, so the second waits until this window is closed in turn.
        Assert.Null(f.Controller.GetWindow<OneArgWindow>());

        f.Controller.CloseWindow<SecondPlainWindow>();
        Assert.Equal(["OneArgWindow"], f.Stack());
        Assert.Equal(["OnShowed", "OnShow(5)"], f.Controller.GetWindow<OneArgWindow>()!.Calls);
    }

    [Fact]
    public void A_close_with_another_window_still_up_leaves_the_queue_alone()
    {
        using var f = new WindowsFixture();
        var plain = f.Show<PlainWindow>();
        f.Show<BackWindow>();
        f.Controller.ShowAfter<SecondPlainWindow>();

        plain.Close();

        Assert.Equal(["BackWindow"], f.Stack());
        Assert.Null(f.Controller.GetWindow<SecondPlainWindow>());
    }

    [Fact]
    public void The_background_stays_up_while_a_queued_window_opens()
    {
        using var f = new WindowsFixture();
        var dimmed = f.Show<DimmedWindow>();
        f.World.StepSeconds(0.5);
        // This window slides in, which leaves a span with nothing on the stack.
        f.Controller.ShowAfter<AnimatedDimmedWindow>();

        dimmed.Close();
        var next = f.Controller.GetWindow<AnimatedDimmedWindow>()!;
        // During these ten frames the new window is visible but not yet stacked. The background
        // must hold its full alpha and not fade out and in again.
        for (var frame = 0; frame < 10; frame++)
        {
            f.World.Step();
            Assert.True(next.IsVisible());
            Assert.Empty(f.Stack());
            Assert.True(f.Background.Enabled);
            Assert.Equal(WindowsFixture.MaxBackgroundAlpha, f.BackgroundAlpha);
        }
        f.World.StepSeconds(1);
        Assert.Equal(["AnimatedDimmedWindow"], f.Stack());
        Assert.Equal(WindowsFixture.MaxBackgroundAlpha, f.BackgroundAlpha);
    }

    [Fact]
    public void A_show_with_a_filler_waits_for_a_close_even_on_an_empty_screen()
    {
        using var f = new WindowsFixture();
        var filledWhileHidden = false;
        // Records whether the window is still hidden when the filler runs, as it must be filled
        // before it is shown.
        f.Controller.ShowAfter<PlainWindow>(w => filledWhileHidden = !w.IsVisible());

        f.World.Step(3);
        Assert.Null(f.Controller.GetWindow<PlainWindow>());
        Assert.Empty(f.World.Errors);

        // Closing this unrelated window clears the screen and so releases the request.
        f.Show<SecondPlainWindow>().Close();

        Assert.Equal(["PlainWindow"], f.Stack());
        Assert.True(filledWhileHidden);
        // Running a request with a filler writes one line at error level, which is expected here.
        Assert.EndsWith(" ShowAfter invoke", Assert.Single(f.World.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void A_deferred_show_on_an_empty_screen_runs_at_once_and_hears_the_close()
    {
        using var f = new WindowsFixture();
        var closed = new List<Window>();

        // The last argument is called with the window when it closes, so one entry is expected
        // after Close.
        f.Controller.ShowAfter<TwoArgWindow, int, string>(3, "x", closed.Add);
        var window = f.Controller.GetWindow<TwoArgWindow>()!;
        // The window exists and has its arguments as soon as ShowAfter returns, with no step in
        // between.
        Assert.Equal(["OnShowed", "OnShow(3, x)"], window.Calls);

        window.Close();
        Assert.Equal([window], closed);
    }
}

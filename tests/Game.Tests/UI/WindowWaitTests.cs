/*
 * Runs the controller's waiting, closing and delayed-show routines on a WindowsFixture and checks
 * when they stop running. A test starts a routine with StartRoutine, moves time on with Step or
 * StepSeconds, and reads IsRunning on both sides of the event that should end it.
 */
using Engine.Core;

namespace Game.Tests.UI;

public sealed class WindowWaitTests
{
    [Fact]
    public void Waiting_for_a_window_for_no_time_ends_on_its_first_step()
    {
        using var f = new WindowsFixture();

        // No world step follows, so the routine has to finish inside StartRoutine itself.
        var wait = f.Controller.StartRoutine(f.Controller.WaitForWindowForTime<PlainWindow>(0f));

        Assert.False(wait.IsRunning);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Waiting_for_a_window_for_a_time_ends_when_it_is_created_or_the_time_is_up(bool create)
    {
        using var f = new WindowsFixture();
        var wait = f.Controller.StartRoutine(f.Controller.WaitForWindowForTime<PlainWindow>(1f));
        // These ten frames count toward the one second: with them 0.75 s more must still fall
        // short, and a further 0.25 s must pass it.
        f.World.Step(10);
        Assert.True(wait.IsRunning);

        if (create)
        {
            f.Controller.GetOrCreateWindow<PlainWindow>();
            f.World.Step();
        }
        else
        {
            f.World.StepSeconds(0.75);
            Assert.True(wait.IsRunning);
            f.World.StepSeconds(0.25);
        }

        Assert.False(wait.IsRunning);
    }

    [Fact]
    public void Waiting_for_a_window_then_its_close_ends_only_after_the_close()
    {
        using var f = new WindowsFixture();
        var wait = f.Controller.StartRoutine(f.Controller.WaitForWindowThenWaitForClose<PlainWindow>());

        var window = f.Show<PlainWindow>();
        f.World.Step(2);
        Assert.True(wait.IsRunning);
        // Hiding is not closing, so the wait has to outlast it.
        window.Hide();
        f.World.Step(2);
        Assert.True(wait.IsRunning);

        window.Close();
        f.World.Step();
        Assert.False(wait.IsRunning);
    }

    [Fact]
    public void Closing_and_waiting_lasts_as_long_as_the_close_clip()
    {
        using var f = new WindowsFixture();
        var window = f.Show<AnimatedWindow>();
        f.World.StepSeconds(1);

        var wait = f.Controller.StartRoutine(f.Controller.CloseWindowAndWait<AnimatedWindow>());
        f.World.Step(5);
        Assert.True(wait.IsRunning);
        Assert.True(window.IsVisible());

        f.World.StepSeconds(1);
        Assert.False(wait.IsRunning);
        Assert.False(window.IsAlive());
        // With no such window left, the routine has nothing to wait for and ends inside
        // StartRoutine.
        Assert.False(f.Controller.StartRoutine(f.Controller.CloseWindowAndWait<AnimatedWindow>()).IsRunning);
    }

    [Fact]
    public void A_delayed_show_creates_the_window_at_once_and_shows_it_later()
    {
        using var f = new WindowsFixture();

        var routine = f.Controller.ShowWithDelay<PlainWindow>(0.5f);
        // The window is fetched before the routine is started, so ShowWithDelay has to create it
        // in the call itself and leave only the showing to the routine.
        var window = f.Controller.GetWindow<PlainWindow>()!;
        f.Controller.StartRoutine(routine);
        f.World.StepSeconds(0.4);
        Assert.False(window.IsVisible());

        f.World.StepSeconds(0.2);
        Assert.Equal(["PlainWindow"], f.Stack());
    }
}

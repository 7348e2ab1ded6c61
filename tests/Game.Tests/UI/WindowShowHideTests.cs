/*
 * Covers showing, hiding and closing windows without an animator, where each change takes effect
 * before the call returns. The tests read two records: the hooks a window notes in Calls, and the
 * public events that Journal collects. A hidden window stays registered and counts as hiding, so
 * it can be shown again, while a closed one leaves the controller, is destroyed and has to be
 * built anew.
 */
using Engine.Core;

namespace Game.Tests.UI;

public sealed class WindowShowHideTests
{
    [Theory]
    [InlineData(1, "OnShow(1)", "OnShow(2)")]
    [InlineData(2, "OnShow(1, a)", "OnShow(2, b)")]
    [InlineData(3, "OnShow(1, a, True)", "OnShow(2, b, False)")]
    public void Showing_a_visible_parameter_window_again_only_passes_the_new_arguments(int arity, string first, string second)
    {
        using var f = new WindowsFixture();
        // The list is the window's live Calls, so it also picks up what the second show adds.
        var (window, calls) = ShowWithArguments(f.Controller, arity, 1, "a", true);
        var shows = 0;
        // Subscribed after the first show, so an event counted here can come only from the second.
        window.OnShow += _ => shows++;

        ShowWithArguments(f.Controller, arity, 2, "b", false);

        // For one argument the list is OnShowed, OnShow(1), OnShow(2): the new value is passed on,
        // but the OnShowed hook does not run again.
        Assert.Equal(["OnShowed", first, second], calls);
        Assert.Equal(0, shows);
        Assert.Equal([window.Name], f.Stack());
    }

    [Fact]
    public void Without_an_animator_a_window_is_stacked_and_raises_OnShow_inside_Show_before_its_arguments_fill_it()
    {
        using var f = new WindowsFixture();
        var window = f.Controller.GetOrCreateWindow<OneArgWindow>()!;
        ((Window)window).OnShow += w => window.Calls.Add($"OnShow event, stacked: {f.Controller.GetVisibleStack().Contains(w)}");

        // The event handler and the window write to the same list, so its order is the order of
        // the calls: hook, event with the window already stacked, then arguments.
        window.Show(7);

        Assert.Equal(["OnShowed", "OnShow event, stacked: True", "OnShow(7)"], window.Calls);
    }

    /// <summary>
    /// Names the call that is repeated on a window already in the state it leads to.
    /// </summary>
    public enum Repeat
    {
        ShowVisible,
        HideHidden,
        CloseClosed,
    }

    [Theory]
    [InlineData(Repeat.ShowVisible)]
    [InlineData(Repeat.HideHidden)]
    [InlineData(Repeat.CloseClosed)]
    public void Repeating_a_finished_show_hide_or_close_does_nothing(Repeat repeat)
    {
        using var f = new WindowsFixture();
        var window = f.Show<PlainWindow>();
        Action again = repeat switch
        {
            Repeat.ShowVisible => window.Show,
            Repeat.HideHidden => window.Hide,
            _ => window.Close,
        };
        // The window is already visible, so only hide and close need a first call to reach the
        // state under test.
        if (repeat != Repeat.ShowVisible)
            again();
        // Listening starts and Calls is emptied after that first call, so both hold only what the
        // repeat causes.
        var events = Journal(window);
        window.Calls.Clear();

        again();
        f.World.Step();

        Assert.Empty(events);
        Assert.Empty(window.Calls);
        Assert.Equal(repeat == Repeat.ShowVisible ? ["PlainWindow"] : [], f.Stack());
        // Only the hidden window counts as hiding; after a repeated show or close there is none.
        Assert.Equal(repeat != Repeat.HideHidden, f.Controller.ThereIsNoHidingWindows());
        // Only the closed window has left the controller; a hidden one can still be looked up.
        Assert.Equal(repeat != Repeat.CloseClosed, f.Controller.GetWindow<PlainWindow>() is not null);
    }

    [Fact]
    public void A_hidden_window_shows_again_and_a_closed_one_is_destroyed_and_built_anew()
    {
        using var f = new WindowsFixture();
        var first = f.Show<PlainWindow>();
        var events = Journal(first);

        first.Hide();
        Assert.False(first.IsVisible());
        Assert.False(f.Controller.ThereIsNoHidingWindows());
        first.Show();
        Assert.True(f.Controller.ThereIsNoHidingWindows());
        first.Close();
        f.World.Step();
        var second = f.Show<PlainWindow>();

        // Closing a visible window raises OnHide before OnClose. The journal listens to the first
        // window alone, so showing the second adds nothing.
        Assert.Equal(["OnHide", "OnShow", "OnHide", "OnClose", "OnAfterClose"], events);
        Assert.False(first.IsAlive());
        Assert.NotSame(first, second);
        Assert.True(f.Controller.ThereIsNoHidingWindows());
        Assert.Equal(["PlainWindow"], f.Stack());
    }

    [Fact]
    public void Queries_see_the_exact_classes_of_the_visible_stack()
    {
        using var f = new WindowsFixture();
        f.Show<PlainWindow>();
        f.Show<BackWindow>();
        // Created but not shown, so it is registered without being on the stack.
        f.Controller.GetOrCreateWindow<SecondPlainWindow>();

        Assert.True(f.Controller.IsWindowVisible<PlainWindow>());
        Assert.False(f.Controller.IsWindowVisible<SecondPlainWindow>());
        // ProbeWindow is the base class of both shown windows, so a match that accepted base
        // classes would give true here.
        Assert.False(f.Controller.IsWindowVisible<ProbeWindow>());
        // One match is enough: BackWindow is up although SecondPlainWindow is not.
        Assert.True(f.Controller.HasAnyOf(typeof(SecondPlainWindow), typeof(BackWindow)));
        Assert.False(f.Controller.HasAnyOf(typeof(ProbeWindow), typeof(SecondPlainWindow)));

        f.Controller.HideVisibleStack();

        Assert.False(f.Controller.HasAnyVisible());
        Assert.False(f.Controller.ThereIsNoHidingWindows());
        // Hiding the stack leaves its windows registered, unlike closing it.
        Assert.NotNull(f.Controller.GetWindow<BackWindow>());
    }

    /// <summary>
    /// Subscribes to four window events and returns the list they write to. The list goes on
    /// filling after the return, in the order the events are raised, and misses those raised before
    /// the call.
    /// </summary>
    private static List<string> Journal(Window window)
    {
        var events = new List<string>();
        window.OnShow += _ => events.Add("OnShow");
        window.OnHide += _ => events.Add("OnHide");
        window.OnClose += _ => events.Add("OnClose");
        window.OnAfterClose += _ => events.Add("OnAfterClose");
        return events;
    }

    /// <summary>
    /// Shows the window class that takes the given number of arguments and ignores the values it
    /// has no use for: arity 2 with 1, "a" and true notes OnShow(1, a). Calls is returned beside
    /// the window because each of the three classes declares its own.
    /// </summary>
    private static (Window Window, List<string> Calls) ShowWithArguments(WindowsController controller, int arity, int number, string text, bool flag)
    {
        switch (arity)
        {
            case 1:
                var one = controller.ShowWindow<OneArgWindow, int>(number)!;
                return (one, one.Calls);
            case 2:
                var two = controller.ShowWindow<TwoArgWindow, int, string>(number, text)!;
                return (two, two.Calls);
            default:
                // Fetches or creates the window and shows it in two steps. A second call gets the
                // same visible window back, so its arguments land in the same Calls.
                var three = controller.GetOrCreateWindow<ThreeArgWindow>()!;
                three.Show(number, text, flag);
                return (three, three.Calls);
        }
    }
}

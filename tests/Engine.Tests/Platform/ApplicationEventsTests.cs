/*
 * Checks the application's pause, focus and quit state and the events that announce it. Handlers
 * are attached before the state is driven, and the tests compare what was raised with the flags
 * left behind. Asking to quit and actually quitting are separate steps with separate flags.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class ApplicationEventsTests
{
    [Fact]
    public void StartsFocusedRunningAndNotQuitting()
    {
        var events = new ApplicationEvents();

        Assert.True(events.IsFocused);
        Assert.False(events.IsPaused);
        Assert.False(events.IsQuitting);
        Assert.False(events.QuitRequested);
    }

    /// <summary>
    /// Starting unpaused, the six calls contain three real changes: the leading false and the two
    /// repeats raise nothing. Recording the arguments also shows that the event carries the new
    /// state.
    /// </summary>
    [Fact]
    public void PauseChangedIsRaisedOnlyOnARealChange()
    {
        var events = new ApplicationEvents();
        var raised = new List<bool>();
        events.PauseChanged += raised.Add;

        foreach (bool paused in new[] { false, true, true, false, false, true })
        {
            events.SetPaused(paused);
        }

        Assert.Equal([true, false, true], raised);
        Assert.True(events.IsPaused);
    }

    /// <summary>
    /// Focus starts as true, unlike pause, so the first call is the one without effect.
    /// </summary>
    [Fact]
    public void FocusChangedIsRaisedOnlyOnARealChange()
    {
        var events = new ApplicationEvents();
        var raised = new List<bool>();
        events.FocusChanged += raised.Add;

        foreach (bool focused in new[] { true, false, false, true })
        {
            events.SetFocused(focused);
        }

        Assert.Equal([false, true], raised);
        Assert.True(events.IsFocused);
    }

    /// <summary>
    /// A request sets its flag and goes no further; Quitting waits for NotifyQuitting.
    /// </summary>
    [Fact]
    public void RequestQuitOnlyAsksTheHost()
    {
        var events = new ApplicationEvents();
        int quitting = 0;
        events.Quitting += () => quitting++;

        events.RequestQuit();

        Assert.True(events.QuitRequested);
        Assert.False(events.IsQuitting);
        Assert.Equal(0, quitting);
    }

    /// <summary>
    /// The second notification must be swallowed, so shutdown handlers run once.
    /// </summary>
    [Fact]
    public void QuittingIsRaisedOnce()
    {
        var events = new ApplicationEvents();
        int quitting = 0;
        events.Quitting += () => quitting++;

        events.NotifyQuitting();
        events.NotifyQuitting();

        Assert.Equal(1, quitting);
        Assert.True(events.IsQuitting);
    }
}

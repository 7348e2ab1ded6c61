/*
 * Checks the order in which a state machine with int keys enters, updates and exits its states.
 * The states share one log with the machine's test, so the expected sequence of calls can be
 * compared as a list. A state can be changed from outside with ChangeState, or by the active
 * state's own request, which Update acts on.
 */
namespace Game.Tests.Characters;

public sealed class FiniteStateMachineTests
{
    private readonly List<string> _log = [];

    [Fact]
    public void A_new_machine_has_entered_no_state()
    {
        var fsm = new FiniteStateMachine<int>([new RecordingState(1, _log), new RecordingState(2, _log)]);

        // Updating before any ChangeState must be harmless and reach no state.
        fsm.Update();

        Assert.Null(fsm.CurrentStateBehaviour);
        Assert.Throws<InvalidOperationException>(() => fsm.CurrentState);
        Assert.Empty(_log);
    }

    [Fact]
    public void Two_states_with_one_key_are_refused()
        => Assert.Throws<ArgumentException>(() => new FiniteStateMachine<int>([new RecordingState(1, _log), new RecordingState(1, _log)]));

    [Fact]
    public void A_change_exits_the_old_state_before_it_enters_the_new_one_and_a_change_to_the_active_state_does_nothing()
    {
        var second = new RecordingState(2, _log);
        var fsm = new FiniteStateMachine<int>([new RecordingState(1, _log), second]);

        fsm.ChangeState(1);
        // Repeats the active key; a second "enter 1" or an early "exit 1" in the log would show
        // that it was not ignored.
        fsm.ChangeState(1);
        fsm.ChangeState(2);

        Assert.Equal(["enter 1", "exit 1", "enter 2"], _log);
        Assert.Same(second, fsm.CurrentStateBehaviour);
        Assert.Equal(2, fsm.CurrentState);
    }

    [Fact]
    public void A_change_to_an_unknown_key_fails_and_keeps_the_active_state()
    {
        var fsm = new FiniteStateMachine<int>([new RecordingState(1, _log)]);
        fsm.ChangeState(1);

        // The key must be rejected before the active state is exited, hence no "exit 1" in the log
        // afterwards.
        Assert.Throws<ArgumentException>(() => fsm.ChangeState(9));

        Assert.Equal(1, fsm.CurrentState);
        Assert.Equal(["enter 1"], _log);
    }

    [Fact]
    public void A_requested_state_is_entered_at_the_end_of_the_update_that_asked_for_it()
    {
        var first = new RecordingState(1, _log);
        var fsm = new FiniteStateMachine<int>([first, new RecordingState(2, _log)]);
        fsm.ChangeState(1);
        fsm.Update();
        // The request is set between two updates. The next one still logs "update 1", then "exit
        // 1" and "enter 2"; state 2 gets its first update only in the call after that.
        first.Request = 2;

        fsm.Update();
        fsm.Update();

        Assert.Equal(["enter 1", "update 1", "update 1", "exit 1", "enter 2", "update 2"], _log);
    }

    [Fact]
    public void Entering_again_forgets_a_request_made_before_the_state_was_left()
    {
        var first = new RecordingState(1, _log);
        var fsm = new FiniteStateMachine<int>([first, new RecordingState(2, _log)]);
        fsm.ChangeState(1);
        first.Request = 2;
        // Carries out the request and moves to state 2, so the next change enters state 1 a second
        // time with the old request behind it.
        fsm.Update();
        fsm.ChangeState(1);
        _log.Clear();

        fsm.Update();

        // On entry the next state is reset to the state's own key, which means staying. Were the 2
        // kept, this update would leave again at once.
        Assert.Equal(1, first.NextState);
        Assert.Equal(["update 1"], _log);
    }
}

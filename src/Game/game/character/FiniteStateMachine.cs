/// <summary>
/// Runs one state at a time. A state asks for a switch by writing its <see cref="State{T}.NextState"/>;
/// the switch happens at the end of the machine's next update, never inside a callback.
/// </summary>
public sealed class FiniteStateMachine<T>
    where T : notnull
{
    private readonly Dictionary<T, State<T>> _stateDict = [];

    /// <summary>Registers every state under its own key; nothing is entered yet.</summary>
    public FiniteStateMachine(State<T>[] states)
    {
        foreach (var state in states)
        {
            if (!_stateDict.TryAdd(state.CurrentState, state))
                throw new ArgumentException($"Two states have the key {state.CurrentState}.", nameof(states));
        }
    }

    /// <summary>The active state, or none before the first change.</summary>
    public State<T>? CurrentStateBehaviour { get; private set; }

    public T CurrentState
        => CurrentStateBehaviour is { } state
            ? state.CurrentState
            : throw new InvalidOperationException("No state has been entered yet.");

    /// <summary>Exits the active state and enters <paramref name="newState"/>; changing to the active state does nothing.</summary>
    public void ChangeState(T newState)
    {
        if (CurrentStateBehaviour is { } active && EqualityComparer<T>.Default.Equals(active.CurrentState, newState))
            return;
        if (!_stateDict.TryGetValue(newState, out var next))
            throw new ArgumentException($"No state is registered under {newState}.", nameof(newState));
        CurrentStateBehaviour?.Exit();
        CurrentStateBehaviour = next;
        next.Enter();
    }

    public void Update()
    {
        if (CurrentStateBehaviour is not { } active)
            return;
        active.Update();
        ChangeState(active.NextState);
    }
}

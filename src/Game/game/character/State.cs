/// <summary>One state of a <see cref="FiniteStateMachine{T}"/>, registered under its own key.</summary>
public abstract class State<T>
    where T : notnull
{
    protected State(T currentState)
    {
        CurrentState = currentState;
        NextState = currentState;
    }

    public T CurrentState { get; }

    /// <summary>Where the machine goes after this state's next update; entering resets it to <see cref="CurrentState"/>.</summary>
    public T NextState { get; protected set; }

    public void Enter()
    {
        NextState = CurrentState;
        OnEnter();
    }

    public void Update() => OnUpdate();

    public void Exit() => OnExit();

    protected virtual void OnEnter()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnExit()
    {
    }
}

namespace Game;

/// <summary>Out of player control: no running, no steering.</summary>
public sealed class PlayerStandingState(Character agent) : State<PlayerStates>(PlayerStates.Standing)
{
    private readonly Character _agent = agent;

    protected override void OnEnter()
    {
        _agent.View.Moving = false;
        _agent.Movement.IsMoving = false;
    }
}

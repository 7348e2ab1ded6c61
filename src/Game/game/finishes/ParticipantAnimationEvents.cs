using Engine.Core;

/// <summary>Receives a fighter's clip events beside its animator: the end of an attack and the drop of a fall.</summary>
public sealed class ParticipantAnimationEvents : Behaviour
{
    public event Action? OnAssAtackEvent;

    public event Action? OnFallingEvent;

    public void OnAssAttack() => OnAssAtackEvent?.Invoke();

    public void OnFalling() => OnFallingEvent?.Invoke();
}

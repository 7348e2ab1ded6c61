using Engine.Core;
using Engine.Physics;

/// <summary>The line before the battle stage: a fighter crossing it starts the battle and the heroine stops.</summary>
public sealed class StartBattleTrigger : Behaviour
{
    [Authored] private AssBattleSystem? _assBattleSystem;

    public AssBattleSystem? BattleSystem
    {
        get => _assBattleSystem;
        set => _assBattleSystem = value;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<AssBattleParticipant>() is null || !_assBattleSystem.IsAlive())
            return;
        _assBattleSystem.StartBattle();
        if (other.GetComponent<Game.Character>() is { } heroine)
            heroine.Stand();
    }
}

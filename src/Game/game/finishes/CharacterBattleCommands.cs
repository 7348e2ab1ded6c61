using Engine.Core;

/// <summary>What one fighter does to another in the twerk battle.</summary>
public sealed class CharacterBattleCommands : Component
{
    public event Action<int>? OnTakeDamage;

    public static void AssKick(int damage, AssBattleParticipant target)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.BattleCommands.TakeDamage(damage);
    }

    public void TakeDamage(int damage) => OnTakeDamage?.Invoke(damage);
}

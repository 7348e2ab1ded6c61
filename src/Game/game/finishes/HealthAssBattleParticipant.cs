using Engine.Core;
using Engine.Mathematics;

/// <summary>A fighter's health in the twerk battle: takes damage and tells when it is gone.</summary>
public sealed class HealthAssBattleParticipant : Component
{
    private int _currentHeath;

    /// <summary>Raised once health is at 0 or below, after every hit that leaves it there.</summary>
    public event Action? OnDeath;

    /// <summary>Raised after every hit with the health left, as a fraction of the start health.</summary>
    public event Action<float>? OnApplyDamage;

    public int StartHeath { get; private set; }

    public int CurrentHeath => _currentHeath;

    public float HealthPercent => StartHeath == 0 ? 0f : MathUtil.Clamp01(_currentHeath / (float)StartHeath);

    public void SetStartHeath(int health)
    {
        StartHeath = health;
        _currentHeath = health;
    }

    public void TakeDamage(int damage)
    {
        _currentHeath -= damage;
        OnApplyDamage?.Invoke(HealthPercent);
        if (_currentHeath <= 0)
            OnDeath?.Invoke();
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

/// <summary>The boss's end: he tumbles to the gates, which open for her, bursts and leaves his loot. While he lives the level pays fifteen times.</summary>
public sealed class BossDeath : Behaviour, IHasScoreMultiplier
{
    private const string DEATH_SOUND = "boss_death";
    private const int MULTIPLIER = 15;
    private const float DEATH_TIME = 1f;
    private const float SPIN_DEGREES = 720f;
    private const float EFFECT_LIFETIME = 4f;

    [Authored] private ParticleSystem[] _deathParticles = [];
    [Authored] private Game.Boss.BossLoot? _lootObjects;
    [Authored] private Game.FinishLevels.SecurityCheck? _gates;

    public int? ScoreMultiplier => MULTIPLIER;

    public Game.FinishLevels.SecurityCheck? Gates
    {
        get => _gates;
        set => _gates = value;
    }

    /// <summary>Spins him over to the gates; there the gates start won, his effects play, his loot spills and he is gone.</summary>
    public void Die()
    {
        var gates = _gates ?? throw new InvalidOperationException(Name + " has no gates to open.");
        var level = GetComponentInParent<Level>(true) ?? Singleton<G>.Instance?.Game.Session.Level;
        var forward = level?.Character is { } heroine && heroine.IsAlive() ? heroine.Transform.Forward : Transform.Forward;
        var end = gates.Transform.Position - forward + Vector3.UnitY;
        var rest = Transform.Rotation;
        var spin = 0f;
        Tweens.Sequence().SetTarget(this)
            .Append(Tweens.To(() => spin, a => Transform.Rotation = rest * Quaternion.CreateFromAxisAngle(Vector3.UnitX, (spin = a) * (MathF.PI / 180f)), SPIN_DEGREES, DEATH_TIME).SetEase(Ease.Linear))
            .Join(Transform.DoMove(end, DEATH_TIME).SetEase(Ease.InOutCirc))
            .AppendCallback(() =>
            {
                gates.Init(true);
                Sound.Play(DEATH_SOUND);
                PlayDeathParticles();
                SpawnLootObjects();
                Destroy(SceneObject);
            });
    }

    /// <summary>Plays every death effect where the boss is, left in the level so that it outlives him.</summary>
    public void PlayDeathParticles()
    {
        foreach (var effect in _deathParticles)
        {
            if (!effect.IsAlive())
                continue;
            effect.Transform.SetParent(Transform.Parent, true);
            effect.Transform.Position = Transform.Position;
            effect.Play();
            Destroy(effect.SceneObject, EFFECT_LIFETIME);
        }
    }

    public void SpawnLootObjects()
    {
        if (_lootObjects.IsAlive())
            _lootObjects.SpawnObjects(Transform.Position);
    }

    internal void Setup(ParticleSystem[] deathParticles, Game.Boss.BossLoot lootObjects)
    {
        _deathParticles = deathParticles;
        _lootObjects = lootObjects;
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}

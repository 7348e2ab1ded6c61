using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Feedback;
using Engine.Tweening;

/// <summary>The boss's weapon at one station: a volley of projectiles on ballistic arcs; some guns end their station themselves.</summary>
public abstract class BossGun : Behaviour
{
    private const string SHOT_SOUND = "boss_shot";

    [Authored] private FeedbackPlayer? _shootFeedback;
    [Authored] private ProjectileOnLand? _projectile;
    [Authored] private Transform? _gunPoint;

    /// <summary>Raised when the gun has fired all it has at this station.</summary>
    public event Action? OnEndShoot;

    /// <summary>The heroine of the running level; none outside a level.</summary>
    public Game.Character? Character
    {
        get
        {
            var level = GetComponentInParent<Level>(true) ?? Singleton<G>.Instance?.Game.Session.Level;
            return level is not null && level.Character.IsAlive() ? level.Character : null;
        }
    }

    /// <summary>One volley, as a routine.</summary>
    public abstract IEnumerator Shoot();

    public void PlayShootView()
    {
        Sound.Play(SHOT_SOUND);
        if (_shootFeedback.IsAlive())
            _shootFeedback.Play();
    }

    public void NextStage() => OnEndShoot?.Invoke();

    internal void Setup(FeedbackPlayer? shootFeedback, ProjectileOnLand projectile, Transform gunPoint)
    {
        _shootFeedback = shootFeedback;
        _projectile = projectile;
        _gunPoint = gunPoint;
    }

    /// <summary>Sends a projectile from the gun point to <paramref name="target"/> in <paramref name="flightTime"/> seconds, lifted by <paramref name="height"/> over the flight.</summary>
    protected ProjectileOnLand? Fire(Vector3 target, float flightTime, Curve? height)
    {
        if (!_projectile.IsAlive())
            return null;
        var start = _gunPoint.IsAlive() ? _gunPoint.Position : Transform.Position;
        var level = GetComponentInParent<Level>(true) ?? Singleton<G>.Instance?.Game.Session.Level;
        var shot = Instantiate(_projectile, start, Quaternion.Identity, level?.Transform);
        shot.Launch(start, target, flightTime, height);
        return shot;
    }
}

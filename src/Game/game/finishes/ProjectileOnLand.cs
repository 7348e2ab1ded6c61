using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Engine.Tweening;

/// <summary>A boss projectile: grows in as it leaves the gun, flies its arc and is gone where it lands.</summary>
public class ProjectileOnLand : Behaviour
{
    private const string HIT_SOUND = "boss_hit";
    private const float START_SCALE = 0.01f;
    private const float GROW_TIME = 0.5f;

    [Authored] private Game.Boss.LandingMark? _landingMark;

    /// <summary>Where the projectile comes down; none before it is launched.</summary>
    public Vector3? LandingPoint { get; private set; }

    /// <summary>Flies from <paramref name="start"/> to <paramref name="target"/> in <paramref name="flightTime"/> seconds, one physics step at a time, and lands.</summary>
    public void Launch(Vector3 start, Vector3 target, float flightTime, Curve? height)
    {
        LandingPoint = target;
        if (_landingMark.IsAlive())
            _landingMark.Place(target, flightTime, Transform.Parent);
        StartRoutine(Flight(start, target, flightTime, height));
    }

    public virtual void OnLand() => Destroy(SceneObject);

    internal void Setup(Game.Boss.LandingMark landingMark) => _landingMark = landingMark;

    protected override void Start()
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale * START_SCALE;
        Transform.DoScale(scale, GROW_TIME).SetEase(Ease.InOutQuad).SetTarget(this);
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        ClearMark();
    }

    private IEnumerator Flight(Vector3 start, Vector3 target, float flightTime, Curve? height)
    {
        var distance = Vector3.Distance(start, target);
        var direction = distance > 0f ? (target - start) / distance : Vector3.Zero;
        var t = 0f;
        while (true)
        {
            yield return Wait.FixedStep;
            t += Time.FixedDeltaTime;
            if (t > flightTime)
                break;
            var u = t / flightTime;
            Transform.Position = start + (direction * distance * u) + (Vector3.UnitY * (height?.Evaluate(u) ?? 0f));
        }
        Transform.Position = target;
        ClearMark();
        Sound.Play(HIT_SOUND);
        OnLand();
    }

    private void ClearMark()
    {
        if (_landingMark.IsAlive())
            Destroy(_landingMark.SceneObject);
    }
}

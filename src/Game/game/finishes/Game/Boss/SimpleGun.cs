using System.Collections;
using Engine.Core;
using Engine.Timing;
using Engine.Tweening;

namespace Game.Boss;

/// <summary>Lobs one projectile at where the heroine will be, then waits; it never ends its station: she has to reach the boss.</summary>
public sealed class SimpleGun : BossGun
{
    [Authored] private float _characterOffset;
    [Authored] private float _delay = 3f;
    [Authored] private float _timeOfFly = 3f;
    [Authored] private Curve? _yTrajectory;

    internal void Setup(float characterOffset, float delay, float timeOfFly, Curve yTrajectory)
    {
        _characterOffset = characterOffset;
        _delay = delay;
        _timeOfFly = timeOfFly;
        _yTrajectory = yTrajectory;
    }

    public override IEnumerator Shoot()
    {
        PlayShootView();
        if (Character is { } heroine)
            Fire(heroine.Transform.Position + (heroine.Transform.Forward * _characterOffset), _timeOfFly, _yTrajectory);
        yield return Wait.Seconds(_delay);
    }
}

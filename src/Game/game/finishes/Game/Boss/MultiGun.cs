using System.Collections;
using Engine.Core;

namespace Game.Boss;

/// <summary>Several guns at one station, each firing its volley in turn.</summary>
public sealed class MultiGun : BossGun
{
    [Authored] private BossGun[] _guns = [];

    internal void Setup(BossGun[] guns) => _guns = guns;

    public override IEnumerator Shoot()
    {
        foreach (var gun in _guns)
        {
            if (gun.IsAlive())
                yield return gun.Shoot();
        }
    }
}

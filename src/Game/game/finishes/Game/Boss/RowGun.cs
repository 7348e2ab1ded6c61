/*
 * Runs as a routine that walks the rows in order, sends each shot through the base gun's Fire and
 * finally raises OnEndShoot through NextStage.
 */
using System.Collections;
using Engine.Core;
using Engine.Timing;
using Engine.Tweening;

namespace Game.Boss;

/// <summary>Fires its rows of fixed points once, a shot at a time with a pause after each row, then ends its station.</summary>
public sealed class RowGun : BossGun
{
    /// <summary>
    /// Seconds a shot is in flight, not the pause between shots.
    /// </summary>
    [Authored] private float _shootTime = 1f;
    [Authored] private float _deltaShootTime = 0.1f;
    [Authored] private float _deltaRowTime = 3f;
    [Authored] private Curve? _trajectory;
    [Authored] private PositionHolder[] _positionHolders = [];
    private bool _shooted;

    internal void Setup(float shootTime, float deltaShootTime, float deltaRowTime, Curve trajectory, PositionHolder[] rows)
    {
        _shootTime = shootTime;
        _deltaShootTime = deltaShootTime;
        _deltaRowTime = deltaRowTime;
        _trajectory = trajectory;
        _positionHolders = rows;
    }

    public override IEnumerator Shoot()
    {
        if (_shooted)
            yield break;
        foreach (var row in _positionHolders)
        {
            foreach (var point in row.Points)
            {
                yield return Wait.Seconds(_deltaShootTime);
                PlayShootView();
                if (point.IsAlive())
                    Fire(point.Position, _shootTime, _trajectory);
            }
            // Follows the last row too: by default a row of five points takes 5 * 0.1 + 3 = 3.5 s.
            yield return Wait.Seconds(_deltaRowTime);
        }
        // Set only once all rows are done, so a volley cut short starts over from the first row,
        // while a finished one never raises OnEndShoot again.
        _shooted = true;
        NextStage();
    }
}

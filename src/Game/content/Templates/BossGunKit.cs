using System.Numerics;
using Engine.Core;
using Engine.Feedback;
using Engine.Tweening;

namespace Content.Templates;

/// <summary>Builds a boss's guns under <see cref="Guns"/>, all firing his goo from his muzzle with his shot effects.</summary>
internal sealed class BossGunKit(Transform guns, FeedbackPlayer feedback, ProjectileOnLand projectile, Transform muzzle)
{
    private const float SHOT_GAP = 0.1f;

    /// <summary>Where the stations' guns go, below the boss.</summary>
    public Transform Guns { get; } = guns;

    public Game.Boss.SimpleGun Simple(Transform parent, string name, float aimAhead, float delay, float flight, Curve height)
    {
        var gun = new SceneObject(name, parent).AddComponent<Game.Boss.SimpleGun>();
        gun.Setup(feedback, projectile, muzzle);
        gun.Setup(aimAhead, delay, flight, height);
        return gun;
    }

    /// <summary>A row gun whose rows lie across the runway at their distance in front of him, each shot at one offset to her left.</summary>
    public Game.Boss.RowGun Row(Transform parent, string name, (float Ahead, float[] Lanes)[] rows, float flight, float pause, Curve height)
    {
        var gun = new SceneObject(name, parent).AddComponent<Game.Boss.RowGun>();
        gun.Setup(feedback, projectile, muzzle);
        var holders = new Game.Boss.PositionHolder[rows.Length];
        for (var r = 0; r < rows.Length; r++)
        {
            holders[r] = new Game.Boss.PositionHolder();
            var row = new SceneObject("Row" + r, gun.Transform).Transform;
            row.LocalPosition = new Vector3(-rows[r].Ahead, 0f, 0f);
            foreach (var lane in rows[r].Lanes)
                holders[r].Add(FinishTemplates.Point(row, "Point", new Vector3(0f, 0f, lane)));
        }
        gun.Setup(flight, SHOT_GAP, pause, height, holders);
        return gun;
    }

    /// <summary>A gun of several, built under it by <paramref name="parts"/>, that fire in turn.</summary>
    public Game.Boss.MultiGun Multi(Transform parent, string name, Func<BossGunKit, Transform, BossGun[]> parts)
    {
        var gun = new SceneObject(name, parent).AddComponent<Game.Boss.MultiGun>();
        gun.Setup(feedback, projectile, muzzle);
        gun.Setup(parts(this, gun.Transform));
        return gun;
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

namespace Game;

/// <summary>A wall the running heroine bumps into: a frontal hit costs score and throws her back.</summary>
public class BrickWall : Behaviour
{
    private const float WALL_HIT_ANGLE = 30f;

    [Authored] private readonly bool _validateAngle = true;
    private Collider? _collider;

    /// <summary>Score lost on a hit.</summary>
    [field: Authored]
    public float WeightLoss { get; set; } = 0.1f;

    public Collider Collider => _collider ?? throw new InvalidOperationException($"{Name} has no collider.");

    /// <summary>The full opening angle, around the heroine's forward direction, in which a hit counts.</summary>
    public virtual float HitAngle => WALL_HIT_ANGLE;

    protected override void Awake() => _collider = GetComponent<Collider>();

    /// <summary>Called by the running heroine for each collision with this wall; true when the hit counted (and was felt).</summary>
    public bool TryHitPlayer(Character player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (!IsValidAngle(player))
            return false;
        OnHitPlayer(player);
        RunFeedback.WallHit();
        return true;
    }

    /// <summary>Whether she runs into the wall rather than scraping along it.</summary>
    public bool IsValidAngle(Character player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (!_validateAngle)
            return true;
        var position = player.Transform.Position;
        var to = Horizontal(Collider.ClosestPoint(position) - position);
        // Standing inside the wall leaves no direction: that is as frontal as it gets.
        if (to == Vector3.Zero)
            return true;
        return Vectors.Angle(Horizontal(player.Transform.Forward), to) < HitAngle / 2f;
    }

    protected virtual void OnHitPlayer(Character player)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.Score.ChangeScore(-WeightLoss, true);
        player.KnockBack();
    }

    private static Vector3 Horizontal(Vector3 vector) => new(vector.X, 0f, vector.Z);
}

using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.UI;

namespace Game;

/// <summary>
/// A brick wall with health: a heavy heroine bursts through it, a light one is thrown back and dents it.
/// Each hit takes at least <see cref="MinDamage"/>, or her score when that is more.
/// </summary>
public sealed class DamageableWall : BrickWall
{
    private const float CAPSULE_HEAD_ROOM = 0.1f;
    private const float DENT_MAX_TURN = 30f;
    private const float DENT_DEPTH = 0.1f;
    private const float BURST_IMPULSE = 5f;

    [Authored] private readonly Canvas? _ui = null;
    [Authored] private readonly float _damageRadius = 0.75f;
    [Authored] private readonly LayerMask _brickLayer = LayerMask.Of(ObstacleLayers.Bricks);
    private readonly List<Collider> _overlaps = [];
    private RigidBody[] _bricks = [];

    [field: Authored]
    public float MaxHealth { get; set; } = 0.5f;

    [field: Authored]
    public float MinDamage { get; set; } = 0.3f;

    public float Health { get; private set; }

    public bool IsBroken => Health <= 0f;

    protected override void Awake()
    {
        base.Awake();
        _bricks = GetComponentsInChildren<RigidBody>(true);
    }

    protected override void Start() => Health = MaxHealth;

    // The wall shows no health.
    protected override void Update()
    {
        if (_ui.IsAlive() && _ui.SceneObject.ActiveSelf)
            _ui.SceneObject.SetActive(false);
    }

    protected override void OnHitPlayer(Character player)
    {
        ArgumentNullException.ThrowIfNull(player);
        Health -= MathF.Max(MinDamage, player.Score.ScoreProgress);
        var bricks = HitBricks(player);
        if (Health > 0f)
        {
            player.KnockBack();
            player.Score.ChangeScore(-WeightLoss, true);
            DamageWall(player, bricks);
        }
        else
        {
            DestroyWall(player, bricks);
        }
    }

    /// <summary>The bricks in a capsule of <c>_damageRadius</c> standing on the wall point nearest to her.</summary>
    private List<RigidBody> HitBricks(Character player)
    {
        var bottom = Collider.ClosestPoint(player.Transform.Position);
        var top = bottom + (Vector3.UnitY * (PlayerBounds(player).Size.Y + CAPSULE_HEAD_ROOM));
        Physics.OverlapCapsule(bottom, top, _damageRadius, _overlaps);
        var hit = new List<RigidBody>();
        foreach (var collider in _overlaps)
        {
            if (collider.AttachedRigidBody is { } body && Array.IndexOf(_bricks, body) >= 0 && !hit.Contains(body))
                hit.Add(body);
        }
        _overlaps.Clear();
        return hit;
    }

    /// <summary>Turns the hit bricks toward her and pushes them into the wall.</summary>
    private void DamageWall(Character player, List<RigidBody> bricks)
    {
        var centre = PlayerBounds(player).Center;
        var back = -player.Transform.Forward;
        foreach (var brick in bricks)
        {
            var transform = brick.Transform;
            var d = Vectors.Normalized(centre - transform.Position);
            var look = new Vector3(d.X, 0f, d.Z);
            if (look != Vector3.Zero)
            {
                // The look is already in world axes: a brick facing her lies along the wall, however the wall is turned.
                var goal = Rotations.LookRotation(look) * Rotations.Euler(0f, 90f, 0f);
                transform.Rotation = Rotations.RotateTowards(transform.Rotation, goal, DENT_MAX_TURN);
            }
            transform.Position -= d * Vector3.Dot(back, d) * DENT_DEPTH;
        }
    }

    /// <summary>Opens the wall and blows the hit bricks away from her.</summary>
    private void DestroyWall(Character player, List<RigidBody> bricks)
    {
        Collider.Enabled = false;
        var centre = PlayerBounds(player).Center;
        var layer = System.Numerics.BitOperations.TrailingZeroCount(_brickLayer.Value);
        foreach (var brick in bricks)
        {
            if (layer < Layers.Count)
                brick.SceneObject.Layer = layer;
            brick.IsKinematic = false;
            brick.AddExplosionForce(BURST_IMPULSE, centre, 2f * _damageRadius, 0f, ForceMode.VelocityChange);
        }
    }

    private static Bounds PlayerBounds(Character player)
        => player.GetComponent<Collider>()?.Bounds ?? new Bounds(player.Transform.Position, Vector3.Zero);
}

using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Timing;

namespace Game;

/// <summary>
/// A clothes stall that lobs a projectile at the heroine once per period while she is inside its range
/// and in front of it; the shot is jittered a little and kept level.
/// </summary>
public sealed class ClothShopTurret : Behaviour
{
    [Authored] private ClothProjectile? _projectile;
    [Authored] private SphereCollider? _sphereCollider;
    [Authored] private readonly float _throwAngle = 60f;
    [Authored] private readonly float _deviationAngle = 15f;
    [Authored] private readonly float _detectionAngle = 120f;
    [Authored] private readonly float _shootPeriod = 3f;
    [Authored] private readonly float _shotSpeed = 3f;
    private Character? _target;
    private float _nextShootTime;

    public event Action? OnShoot;

    internal void Setup(ClothProjectile projectile, SphereCollider range)
    {
        _projectile = projectile;
        _sphereCollider = range;
    }

    protected override void Awake()
    {
        // The range only senses her; it must never block her.
        if (_sphereCollider.IsAlive())
            _sphereCollider.IsTrigger = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Heroine(other) is { } character)
            _target = character;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Heroine(other) is { } character && character == _target)
            _target = null;
    }

    protected override void Update()
    {
        if (!_target.IsAlive())
            return;
        var dir = Vectors.Normalized(_target.Transform.Position - Transform.Position);
        if (Vectors.Angle(dir, Transform.Forward) > _detectionAngle / 2f || Time.ScaledTime < _nextShootTime)
            return;
        var jitter = Rotations.Euler(RandomInUnitSphere() * _deviationAngle * 0.5f);
        var aim = Vector3.Transform(dir, jitter);
        aim.Y = 0f;
        Shoot(TurnTowards(Transform.Forward, aim, _throwAngle / 2f));
        _nextShootTime = Time.ScaledTime + _shootPeriod;
    }

    private void Shoot(Vector3 direction)
    {
        if (_projectile.IsAlive())
        {
            var shot = Instantiate(_projectile, Transform.Position, Quaternion.Identity, LevelTransform());
            shot.Velocity = direction * _shotSpeed;
        }
        OnShoot?.Invoke();
    }

    // Projectiles belong to the level so that they go with it; a turret outside a level keeps them beside itself.
    private Transform? LevelTransform()
        => GetComponentInParent<Level>(true) is { } level ? level.Transform : Transform.Parent;

    /// <summary>Turns the unit direction <paramref name="from"/> toward <paramref name="to"/> by at most <paramref name="maxDegrees"/>.</summary>
    private static Vector3 TurnTowards(Vector3 from, Vector3 to, float maxDegrees)
    {
        if (to.LengthSquared() == 0f)
            return from;
        var angle = Vectors.Angle(from, to);
        var full = Rotations.FromToRotation(from, to);
        var turn = angle <= maxDegrees ? full : Rotations.Slerp(Quaternion.Identity, full, maxDegrees / angle);
        return Vectors.Normalized(Vector3.Transform(from, turn));
    }

    private static Vector3 RandomInUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Unit(), Unit(), Unit());
            if (point.LengthSquared() <= 1f)
                return point;
        }
    }

    private static float Unit() => (Random.Shared.NextSingle() * 2f) - 1f;

    private static Character? Heroine(Collider other) => other.AttachedRigidBody?.GetComponent<Character>();
}

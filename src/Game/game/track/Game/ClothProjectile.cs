using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;

namespace Game;

/// <summary>
/// A thrown bundle that flies straight at its velocity for a limited time. It passes through the heroine
/// (what it does to her comes from its other components) and breaks on anything else once it has left its thrower.
/// </summary>
public sealed class ClothProjectile : Behaviour
{
    [Authored] private readonly float _ttl = 6f;
    [Authored] private readonly float _noCollideTime = 1f;
    private float _spawnTime;

    /// <summary>Units per second in the projectile's own axes.</summary>
    public Vector3 Velocity { get; set; }

    protected override void Awake() => _spawnTime = Time.ScaledTime;

    protected override void Start() => Destroy(SceneObject, _ttl);

    protected override void Update() => Transform.Translate(Velocity * Time.DeltaTime, Space.Self);

    protected override void OnTriggerEnter(Collider other) => Touch(other);

    protected override void OnCollisionEnter(Collision collision) => Touch(collision.Collider);

    private void Touch(Collider other)
    {
        if (other.AttachedRigidBody?.GetComponent<Character>() is not null || Time.ScaledTime - _spawnTime < _noCollideTime)
            return;
        Destroy(SceneObject);
    }
}

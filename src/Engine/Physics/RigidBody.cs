using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// Moves its object (and the colliders on it and its children) by physics. Active while its object is
/// active; a kinematic body follows its transform and pushes dynamic bodies out of the way.
/// </summary>
public sealed class RigidBody : Component
{
    [Authored]
    private float _mass = 1f;

    [Authored]
    private bool _isKinematic;

    [Authored]
    private bool _useGravity = true;

    [Authored]
    private RigidbodyConstraints _constraints;

    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private PhysicsWorld? _world;

    public float Mass
    {
        get => _mass;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _mass = value;
            MassDirty = true;
        }
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set => _isKinematic = value;
    }

    public bool UseGravity
    {
        get => _useGravity;
        set => _useGravity = value;
    }

    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set => _constraints = value;
    }

    public Vector3 Velocity
    {
        get => Native is { } native ? PhysicsWorld.ToNumerics(native.Velocity) : _velocity;
        set
        {
            _velocity = value;
            if (Native is { } native)
                native.Velocity = PhysicsWorld.ToJitter(value);
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Native is { } native ? PhysicsWorld.ToNumerics(native.AngularVelocity) : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Native is { } native)
                native.AngularVelocity = PhysicsWorld.ToJitter(value);
        }
    }

    /// <summary>The body's pose; setting it teleports the body and its transform.</summary>
    public Vector3 Position
    {
        get => Native is { } native ? PhysicsWorld.ToNumerics(native.Position) : Transform.Position;
        set
        {
            Transform.Position = value;
            if (Native is { } native)
                native.Position = PhysicsWorld.ToJitter(value);
            SyncedPosition = Transform.Position;
        }
    }

    public Quaternion Rotation
    {
        get => Native is { } native ? PhysicsWorld.ToNumerics(native.Orientation) : Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            if (Native is { } native)
                native.Orientation = PhysicsWorld.ToJitter(value);
            SyncedRotation = Transform.Rotation;
        }
    }

    internal JBody? Native { get; set; }

    internal int Order { get; set; }

    internal bool MassDirty { get; set; } = true;

    internal Vector3 PendingAcceleration { get; set; }

    internal Vector3? MoveTarget { get; set; }

    internal Quaternion? RotationTarget { get; set; }

    internal Vector3 SyncedPosition { get; set; }

    internal Quaternion SyncedRotation { get; set; }

    internal bool IsLive => !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>Moves the body to <paramref name="position"/> during the next step; a kinematic body pushes what it meets on the way.</summary>
    public void MovePosition(Vector3 position) => MoveTarget = position;

    public void MoveRotation(Quaternion rotation) => RotationTarget = rotation;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic)
            return;
        switch (mode)
        {
            case ForceMode.Force:
                PendingAcceleration += force / _mass;
                break;
            case ForceMode.Acceleration:
                PendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                Velocity += force / _mass;
                break;
            case ForceMode.VelocityChange:
                Velocity += force;
                break;
        }
    }

    /// <summary>
    /// Pushes the body away from <paramref name="position"/>, fading linearly to nothing at
    /// <paramref name="radius"/> (no fading when it is 0); <paramref name="upwardsModifier"/> lowers the
    /// explosion's centre to lift the body more.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var centre = position - Vector3.UnitY * upwardsModifier;
        var offset = Position - centre;
        var distance = offset.Length();
        if (radius > 0f && distance > radius)
            return;
        var falloff = radius > 0f ? 1f - distance / radius : 1f;
        var direction = distance > 0f ? offset / distance : Vector3.UnitY;
        AddForce(direction * (force * falloff), mode);
    }

    internal override void WakeInternal()
    {
        _world = PhysicsWorld.For(EngineContext.Require());
        _world.Register(this, _velocity, _angularVelocity);
    }

    internal override void OnDestroyedInternal() => _world?.MarkTopologyChanged();
}

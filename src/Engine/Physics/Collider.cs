using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>
/// A shape that collides. Without a <see cref="RigidBody"/> on its object or a parent it is static.
/// Sizes follow the transform's lossy scale.
/// </summary>
public abstract class Collider : Component
{
    [Authored]
    private Vector3 _center;

    [Authored]
    private bool _isTrigger;

    [Authored]
    private bool _enabled = true;

    private PhysicsWorld? _world;

    private protected Collider()
    {
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set => Change(ref _center, value);
    }

    /// <summary>A trigger reports overlaps and blocks nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set => Change(ref _isTrigger, value);
    }

    public bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    /// <summary>The body this collider moves with: the one on its object or the nearest parent.</summary>
    public RigidBody? AttachedRigidBody
    {
        get
        {
            var body = SceneObject.GetComponentInParent<RigidBody>(true);
            return body.IsAlive() ? body : null;
        }
    }

    /// <summary>The world-space box around the collider.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The point of the collider nearest to <paramref name="position"/>; the position itself when inside.</summary>
    public abstract Vector3 ClosestPoint(Vector3 position);

    /// <summary>Bumped by every authored change, so the physics world rebuilds the shape.</summary>
    internal int Version { get; private set; }

    /// <summary>Creation order in the physics world; callbacks follow it.</summary>
    internal int Order { get; set; }

    internal ColliderShape? Shape { get; set; }

    /// <summary>The body the shape is on, or null when the collider has its own static body.</summary>
    internal RigidBody? BoundBody { get; set; }

    internal Jitter2.Dynamics.RigidBody? OwnBody { get; set; }

    internal int TopologySeen { get; set; } = -1;

    internal Vector3 ShapeOffset { get; set; }

    internal Quaternion ShapeRotation { get; set; }

    internal Vector3 ShapeScale { get; set; }

    internal int ShapeVersion { get; set; }

    internal bool IsLive => !IsDestroyed && _enabled && SceneObject.ActiveInHierarchy;

    internal static Vector3 AbsScale(Vector3 scale) => Vector3.Abs(scale);

    /// <summary>The Jitter shape in the collider's own frame, centred, at the given absolute scale.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Extra rotation of the shape inside the collider's frame (capsule direction).</summary>
    internal virtual Quaternion AxisRotation => Quaternion.Identity;

    internal override void WakeInternal()
    {
        _world = PhysicsWorld.For(EngineContext.Require());
        _world.Register(this);
    }

    internal override void OnDestroyedInternal() => _world?.MarkDirty();

    private protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Version++;
        _world?.MarkDirty();
    }
}

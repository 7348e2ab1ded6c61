using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Jitter2.Dynamics.Constraints;

namespace Engine.Physics;

/// <summary>
/// Pins the body on this object to <see cref="ConnectedBody"/> at <see cref="Anchor"/>, with an optional cone
/// that limits how far the two swing apart. Bodies joined directly or through other joints do not collide.
/// The joint acts while the body on its object moves by physics, and takes the pose at which it starts acting as its rest pose.
/// </summary>
public sealed class CharacterJoint : Component
{
    /// <summary>A swing limit of this many degrees or more leaves the swing free.</summary>
    public const float FREE_SWING = 180f;

    [Authored]
    private RigidBody? _connectedBody;

    [Authored]
    private Vector3 _anchor;

    [Authored]
    private Vector3 _axis = Vector3.UnitY;

    [Authored]
    private float _swingLimit = FREE_SWING;

    [Authored]
    private bool _enabled = true;

    public RigidBody? ConnectedBody
    {
        get => _connectedBody;
        set => _connectedBody = value;
    }

    /// <summary>The pivot in this object's local space.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set => _anchor = value;
    }

    /// <summary>The direction, in this object's local space, whose swing the limit measures.</summary>
    public Vector3 Axis
    {
        get => _axis;
        set
        {
            if (value.LengthSquared() < 1e-12f)
                throw new ArgumentException("The swing axis needs a direction.", nameof(value));
            _axis = value;
        }
    }

    /// <summary>The largest angle in degrees between the axis and its rest direction on the connected body.</summary>
    public float SwingLimit
    {
        get => _swingLimit;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _swingLimit = value;
        }
    }

    public bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    internal BallSocket? Socket { get; set; }

    internal ConeLimit? Cone { get; set; }

    internal bool IsLive => !IsDestroyed && _enabled && SceneObject.ActiveInHierarchy;

    internal RigidBody? Body
    {
        get
        {
            var body = GetComponent<RigidBody>();
            return body.IsAlive() ? body : null;
        }
    }

    internal override void WakeInternal() => PhysicsWorld.For(EngineContext.Require()).Register(this);
}

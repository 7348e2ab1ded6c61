using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// What a collision callback receives. The engine reuses one instance: read it inside the callback,
/// do not keep it.
/// </summary>
public sealed class Collision
{
    private readonly ContactPoint[] _contacts = new ContactPoint[4];

    internal Collision()
    {
    }

    /// <summary>The collider of this side.</summary>
    public Collider ThisCollider { get; private set; } = null!;

    /// <summary>The other collider, the one this side hit.</summary>
    public Collider Collider { get; private set; } = null!;

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's body; null for a static collider.</summary>
    public RigidBody? RigidBody => Collider.AttachedRigidBody;

    /// <summary>This side's velocity minus the other side's, when the contact began.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    public int ContactCount { get; private set; }

    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The collision has {ContactCount} contacts.");
        return _contacts[index];
    }

    internal void Reset(Collider thisCollider, Collider other, Vector3 relativeVelocity)
    {
        ThisCollider = thisCollider;
        Collider = other;
        RelativeVelocity = relativeVelocity;
        ContactCount = 0;
    }

    internal void AddContact(Vector3 point, Vector3 normal)
    {
        if (ContactCount < _contacts.Length)
            _contacts[ContactCount++] = new ContactPoint(point, normal, ThisCollider, Collider);
    }
}

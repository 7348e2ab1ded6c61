/*
 * Holds one ray hit as an immutable value, deriving body and transform from its collider.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    /// <summary>
    /// Read at access, not captured with the hit; can be null.
    /// </summary>
    public RigidBody? RigidBody => Collider.AttachedRigidBody;

    public Transform Transform => Collider.Transform;
}

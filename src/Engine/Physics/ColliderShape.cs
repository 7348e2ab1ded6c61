using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>A collider's shape placed in its body's frame, pointing back at the collider.</summary>
internal sealed class ColliderShape(Collider owner, RigidBodyShape inner, JVector offset, JMatrix orientation)
    : TransformedShape(inner, offset, orientation)
{
    public Collider Owner { get; } = owner;
}

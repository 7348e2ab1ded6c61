/*
 * Describes a sphere for bounds, closest-point queries and the physics shape, sizing it by the
 * largest axis scale.
 */
using System.Numerics;
using Engine.Core;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

public sealed class SphereCollider : Collider
{
    [Authored]
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => Change(ref _radius, value);
    }

    public override Bounds Bounds => new(Transform.TransformPoint(Center), new Vector3(2f * WorldRadius));

    private float WorldRadius
    {
        get
        {
            var scale = AbsScale(Transform.LossyScale);
            // Non-uniform scale keeps the sphere round: radius 0.5 at scale (1, 3, 2) gives 1.5.
            return MathF.Abs(_radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        }
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        var center = Transform.TransformPoint(Center);
        var offset = position - center;
        var radius = WorldRadius;
        // A position at the centre has offset zero and takes the first branch, so Normalize is not
        // given a zero vector.
        return offset.LengthSquared() <= radius * radius ? position : center + Vector3.Normalize(offset) * radius;
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
        => new SphereShape(MathF.Max(MathF.Abs(_radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), PhysicsWorld.MinimumExtent));
}

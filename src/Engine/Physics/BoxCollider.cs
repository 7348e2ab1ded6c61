/*
 * Models a box by its centre and full size in local space. Bounds and ClosestPoint go through the
 * current transform on each call, while CreateShape bakes size and scale into a Jitter shape. A
 * changed Size bumps the version through Change.
 */
using System.Numerics;
using Engine.Core;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

public sealed class BoxCollider : Collider
{
    [Authored]
    private Vector3 _size = Vector3.One;

    /// <summary>Full size in the object's local space.</summary>
    public Vector3 Size
    {
        get => _size;
        set => Change(ref _size, value);
    }

    public override Bounds Bounds
    {
        get
        {
            var matrix = Transform.LocalToWorldMatrix;
            var half = _size * 0.5f;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var i = 0; i < 8; i++)
            {
                // The low three bits of i pick the signs, so i = 5 gives +X, -Y, +Z. Rotation can
                // make any corner the extreme one.
                var corner = Center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
                var world = Vector3.Transform(corner, matrix);
                min = Vector3.Min(min, world);
                max = Vector3.Max(max, world);
            }
            return Bounds.FromMinMax(min, max);
        }
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        var local = Transform.InverseTransformPoint(position) - Center;
        var half = _size * 0.5f;
        var clamped = Vector3.Clamp(local, -half, half);
        // An unclamped point is inside, so position returns without round-trip rounding.
        return clamped == local ? position : Transform.TransformPoint(clamped + Center);
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        // Abs accepts a negative size; the lower limit applies to each side separately.
        var size = Vector3.Max(Vector3.Abs(_size) * scale, new Vector3(PhysicsWorld.MinimumExtent));
        return new BoxShape(PhysicsWorld.ToJitter(size));
    }
}

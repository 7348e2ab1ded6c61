/*
 * Models a capsule as a segment with a radius around it. Measure turns the authored sizes and a
 * scale into radius and half segment length, and both the physics shape and the world queries use
 * it, so they agree on proportions. Segment adds the world placement for Bounds and ClosestPoint.
 */
using System.Numerics;
using Engine.Core;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A capsule along the local X, Y or Z axis (<see cref="Direction"/> 0, 1 or 2).</summary>
public sealed class CapsuleCollider : Collider
{
    [Authored]
    private float _radius = 0.5f;

    [Authored]
    private float _height = 2f;

    [Authored]
    private int _direction = 1;

    public float Radius
    {
        get => _radius;
        set => Change(ref _radius, value);
    }

    /// <summary>Total height, caps included.</summary>
    public float Height
    {
        get => _height;
        set => Change(ref _height, value);
    }

    public int Direction
    {
        get => _direction;
        set
        {
            // The cast turns negatives into huge values, so one comparison rejects both -1 and 3.
            if ((uint)value > 2)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The direction is 0 (X), 1 (Y) or 2 (Z).");
            Change(ref _direction, value);
        }
    }

    public override Bounds Bounds
    {
        get
        {
            Segment(out var a, out var b, out var radius);
            var r = new Vector3(radius);
            return Bounds.FromMinMax(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r);
        }
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        Segment(out var a, out var b, out var radius);
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // A capsule no taller than its diameter has a zero-length segment; t = 0 then treats it as
        // a sphere and avoids dividing by zero.
        var t = lengthSquared > 0f ? Math.Clamp(Vector3.Dot(position - a, ab) / lengthSquared, 0f, 1f) : 0f;
        var axisPoint = a + ab * t;
        var offset = position - axisPoint;
        // Points on the axis take the first branch, so Normalize never gets a zero offset.
        return offset.LengthSquared() <= radius * radius ? position : axisPoint + Vector3.Normalize(offset) * radius;
    }

    /// <summary>
    /// The unrotated shape stands along Y; a quarter turn lays it along X or Z. Which end leads is
    /// irrelevant because the capsule is symmetric.
    /// </summary>
    internal override Quaternion AxisRotation => _direction switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        Measure(scale, out var radius, out var halfLength);
        return new CapsuleShape(MathF.Max(radius, PhysicsWorld.MinimumExtent), 2f * halfLength);
    }

    /// <summary>
    /// Expects a non-negative scale. The larger side scale sets the radius, keeping the
    /// cross-section round. With direction 1, radius 0.5, height 2 and scale (1, 3, 2), the radius
    /// is 1 and halfLength is 3 - 1 = 2.
    /// </summary>
    private void Measure(Vector3 scale, out float radius, out float halfLength)
    {
        var (axisScale, sideScale) = _direction switch
        {
            0 => (scale.X, MathF.Max(scale.Y, scale.Z)),
            2 => (scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        radius = MathF.Abs(_radius) * sideScale;
        halfLength = MathF.Max(MathF.Abs(_height) * axisScale * 0.5f - radius, 0f);
    }

    private void Segment(out Vector3 a, out Vector3 b, out float radius)
    {
        Measure(AbsScale(Transform.LossyScale), out radius, out var halfLength);
        var center = Transform.TransformPoint(Center);
        var localAxis = _direction switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };
        // Normalizing keeps only the direction, since halfLength already includes the scale.
        var axis = Vector3.Normalize(Transform.TransformDirection(localAxis)) * halfLength;
        a = center - axis;
        b = center + axis;
    }
}

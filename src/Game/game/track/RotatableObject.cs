/*
 * Turns its object a little each frame about an axis that is authored or given through Setup.
 */
using System.Numerics;
using Engine.Core;
using Engine.Timing;

/// <summary>Spins steadily about an axis of its own.</summary>
public sealed class RotatableObject : Behaviour
{
    [Authored] private Vector3 _direction = Vector3.UnitX;
    [Authored] private float _speed = 90f;

    internal void Setup(Vector3 direction, float speed)
    {
        _direction = direction;
        _speed = speed;
    }

    /// <summary>
    /// Scaled by frame time: speed 90 over a 0.02 s frame turns it by 1.8.
    /// </summary>
    protected override void Update() => Transform.Rotate(_direction, _speed * Time.DeltaTime);
}

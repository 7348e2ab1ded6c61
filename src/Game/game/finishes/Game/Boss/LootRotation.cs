/*
 * Rebuilds the angle each frame from the one read in Start, then advances speed and elapsed time
 * for the next frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace Game.Boss;

/// <summary>Spins about the vertical axis ever faster.</summary>
public sealed class LootRotation : Behaviour
{
    [Authored] private float _speed = 1f;
    [Authored] private float _acceleration = 0.1f;
    private float _time;
    private Vector3 _startAngle;

    internal void Setup(float speed, float acceleration)
    {
        _speed = speed;
        _acceleration = acceleration;
    }

    protected override void Start() => _startAngle = Transform.LocalEulerAngles;

    protected override void Update()
    {
        // The grown speed multiplies the whole elapsed time: with the defaults, after 10 s speed
        // is 2 and the added angle about 20.
        Transform.LocalEulerAngles = _startAngle + (Vector3.UnitY * _speed * _time);
        _speed += _acceleration * Time.DeltaTime;
        _time += Time.DeltaTime;
    }
}

/*
 * Turns its object a little every frame. Start draws one random rotation, and Update turns towards
 * the current rotation combined with it, so the axis comes from that draw and the pace is capped
 * by _speed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;

namespace Game;

/// <summary>A steady tumble about an axis picked at random when it starts.</summary>
public sealed class ProjectileRandomRotation : Behaviour
{
    [Authored] private readonly float _speed = 240f;
    private Quaternion _angle = Quaternion.Identity;

    protected override void Start() => _angle = RandomRotation();

    protected override void Update()
    {
        var rotation = Transform.Rotation;
        // The goal is set anew from the current rotation, so it stays ahead and the turn goes on.
        Transform.Rotation = Rotations.RotateTowards(rotation, rotation * _angle, _speed * Time.DeltaTime);
    }

    // A uniformly random rotation (Shoemake's method).
    private static Quaternion RandomRotation()
    {
        var u1 = Random.Shared.NextSingle();
        var a = MathF.Tau * Random.Shared.NextSingle();
        var b = MathF.Tau * Random.Shared.NextSingle();
        var low = MathF.Sqrt(1f - u1);
        var high = MathF.Sqrt(u1);
        return new Quaternion(low * MathF.Sin(a), low * MathF.Cos(a), high * MathF.Sin(b), high * MathF.Cos(b));
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Timing;

/// <summary>Turns the shop's preview figure steadily about an axis, from the game clock.</summary>
public sealed class ShopCharacterRotator : Behaviour
{
    [Authored] private readonly Vector3 _direction = Vector3.UnitY;
    [Authored] private readonly float _speed = 30f;

    protected override void Update() => Transform.LocalEulerAngles = _direction * (_speed * Time.ScaledTime);
}

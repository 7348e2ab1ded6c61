using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace Game;

/// <summary>The idle bob of an item: a slow rise and fall with a small tilt about its X axis.</summary>
public sealed class ItemAnimation : Behaviour
{
    [Authored] private readonly float _maxHeight = 0.05f;
    [Authored] private readonly float _maxAngle = 2.5f;

    // Radians per second.
    [Authored] private readonly float _frequency = 1f;

    private Vector3 _eulerAngles;
    private Vector3 _position;

    protected override void Awake()
    {
        _eulerAngles = Transform.LocalEulerAngles;
        _position = Transform.LocalPosition;
    }

    protected override void Update()
    {
        var a = MathF.Sin(Time.ScaledTime * _frequency);
        Transform.LocalEulerAngles = _eulerAngles with { X = a * _maxAngle };
        Transform.LocalPosition = _position with { Y = (a + 1f) / 2f * _maxHeight };
    }
}

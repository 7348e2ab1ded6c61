using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace Game;

/// <summary>Pulses its uniform scale between two sizes on a sine of the game time.</summary>
public sealed class SinusScaling : Behaviour
{
    [Authored] private readonly float _minScale = 0.9f;
    [Authored] private readonly float _maxScale = 1f;
    [Authored] private readonly float _speed = 10f;

    protected override void Update()
    {
        var wave = (MathF.Sin(Time.ScaledTime * _speed) + 1f) / 2f;
        Transform.LocalScale = new Vector3(_minScale + (wave * (_maxScale - _minScale)));
    }
}

using Engine.Core;
using Engine.Splines;

namespace Game;

/// <summary>Reshapes a spline every frame as the point-by-point blend, by <see cref="LerpTime"/>, of two others.</summary>
public sealed class SplineMorphing : Behaviour
{
    [Authored] private readonly SplineComputer? _spline = null;
    [Authored] private readonly SplineComputer? _from = null;
    [Authored] private readonly SplineComputer? _to = null;

    private SplinePoint[] _blend = [];

    /// <summary>0 gives the first spline's shape, 1 the second's.</summary>
    [field: Authored]
    public float LerpTime { get; set; }

    protected override void Update()
    {
        if (!_spline.IsAlive() || !_from.IsAlive() || !_to.IsAlive() || _from.PointCount != _to.PointCount)
            return;
        if (_blend.Length != _from.PointCount)
            _blend = new SplinePoint[_from.PointCount];
        for (var i = 0; i < _blend.Length; i++)
            _blend[i] = SplinePoint.Lerp(_from.GetPoint(i), _to.GetPoint(i), LerpTime);
        _spline.SetPoints(_blend);
    }
}

using System.Numerics;
using Engine.Core;

namespace Engine.Splines;

/// <summary>
/// A smooth curve through control points (centripetal Catmull–Rom, open or closed). Percents are fractions of
/// the curve's length, so equal steps of percent are equal distances. The arc-length table is rebuilt only
/// when the points, the settings or (for local points) the transform change; evaluating and projecting
/// do not allocate. A spline without points is a single point at its transform.
/// </summary>
public sealed class SplineComputer : Component
{
    public const int DefaultSampleRate = 16;

    [Authored]
    private SplinePoint[] _points = [];

    [Authored]
    private SplineSpace _space = SplineSpace.World;

    [Authored]
    private bool _closed;

    [Authored]
    private int _sampleRate = DefaultSampleRate;

    private readonly SplineShape _shape = new();
    private SplinePoint[] _worldPoints = [];
    private Matrix4x4 _builtMatrix;
    private bool _dirty = true;

    public int PointCount => _points.Length;

    /// <summary>Whether the last point joins back to the first.</summary>
    public bool Closed
    {
        get => _closed;
        set
        {
            _closed = value;
            _dirty = true;
        }
    }

    /// <summary>The frame the points are kept in; changing it keeps the curve where it is in the world.</summary>
    public SplineSpace Space
    {
        get => _space;
        set
        {
            if (value == _space)
                return;
            var world = GetPoints(SplineSpace.World);
            _space = value;
            SetPoints(world, SplineSpace.World);
        }
    }

    /// <summary>Samples per segment in the arc-length table (at least 1).</summary>
    public int SampleRate
    {
        get => _sampleRate;
        set
        {
            _sampleRate = Math.Max(1, value);
            _dirty = true;
        }
    }

    public int SampleCount => Shape.Samples.Length;

    /// <summary>The table's samples, evenly spaced in curve parameter, in world space.</summary>
    public ReadOnlySpan<SplineSample> Samples => Shape.Samples;

    private SplineShape Shape
    {
        get
        {
            EnsureBuilt();
            return _shape;
        }
    }

    /// <summary>The curve at a fraction (clamped to [0, 1]) of its length, in world space.</summary>
    public SplineSample Evaluate(double percent) => Shape.Evaluate(percent);

    /// <summary>The place on the curve nearest to a world point.</summary>
    public SplineSample Project(Vector3 worldPoint) => Shape.Project(worldPoint);

    /// <summary>
    /// The percent reached by going distance along the curve from fromPercent: clamped to the ends on an open
    /// spline, wrapped round on a closed one. A negative distance goes the other way.
    /// </summary>
    public double Travel(double fromPercent, float distance, SplineDirection direction = SplineDirection.Forward)
    {
        var length = Shape.Length;
        if (length <= 0.0)
            return Math.Clamp(fromPercent, 0.0, 1.0);
        var sign = direction == SplineDirection.Forward ? 1.0 : -1.0;
        var percent = fromPercent + (sign * distance / length);
        return _closed ? percent - Math.Floor(percent) : Math.Clamp(percent, 0.0, 1.0);
    }

    /// <summary>Length of the curve between two percents (the whole curve by default).</summary>
    public float CalculateLength(double fromPercent = 0.0, double toPercent = 1.0)
    {
        var span = Math.Abs(Math.Clamp(toPercent, 0.0, 1.0) - Math.Clamp(fromPercent, 0.0, 1.0));
        return (float)(span * Shape.Length);
    }

    public SplinePoint GetPoint(int index, SplineSpace space = SplineSpace.World) => Convert(_points[index], _space, space);

    /// <summary>A copy of the control points in the given space.</summary>
    public SplinePoint[] GetPoints(SplineSpace space = SplineSpace.World)
    {
        var points = new SplinePoint[_points.Length];
        for (var i = 0; i < points.Length; i++)
            points[i] = Convert(_points[i], _space, space);
        return points;
    }

    public void SetPoint(int index, SplinePoint point, SplineSpace space = SplineSpace.World)
    {
        _points[index] = Convert(point, space, _space);
        _dirty = true;
    }

    /// <summary>Replaces every control point; reuses the storage when the count stays the same.</summary>
    public void SetPoints(ReadOnlySpan<SplinePoint> points, SplineSpace space = SplineSpace.World)
    {
        if (_points.Length != points.Length)
            _points = new SplinePoint[points.Length];
        for (var i = 0; i < points.Length; i++)
            _points[i] = Convert(points[i], space, _space);
        _dirty = true;
    }

    private void EnsureBuilt()
    {
        var followsTransform = _space == SplineSpace.Local || _points.Length == 0;
        if (followsTransform && Transform.LocalToWorldMatrix != _builtMatrix)
            _dirty = true;
        if (!_dirty)
            return;

        _builtMatrix = Transform.LocalToWorldMatrix;
        var count = Math.Max(1, _points.Length);
        if (_worldPoints.Length != count)
            _worldPoints = new SplinePoint[count];
        if (_points.Length == 0)
            _worldPoints[0] = new SplinePoint(Transform.Position, Transform.Up, 1f, Vector4.One);
        for (var i = 0; i < _points.Length; i++)
            _worldPoints[i] = Convert(_points[i], _space, SplineSpace.World);
        _shape.Rebuild(_worldPoints, _closed && _points.Length > 1, Math.Max(1, _sampleRate));
        _dirty = false;
    }

    private SplinePoint Convert(in SplinePoint point, SplineSpace from, SplineSpace to)
    {
        if (from == to)
            return point;
        return from == SplineSpace.Local
            ? point with { Position = Transform.TransformPoint(point.Position), Normal = Transform.TransformDirection(point.Normal) }
            : point with { Position = Transform.InverseTransformPoint(point.Position), Normal = Transform.InverseTransformDirection(point.Normal) };
    }
}

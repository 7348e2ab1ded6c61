using System.Numerics;
using Engine.Mathematics;

namespace Engine.Splines;

/// <summary>
/// The curve through a set of world-space control points with its arc-length table: the curve is sampled at
/// even parameter steps once per rebuild with the exact length of each step, so mapping a fraction of the
/// length to a place on the curve is a binary search and a few Newton steps inside one table step. Nothing
/// here allocates once its buffers are big enough.
/// </summary>
internal sealed class SplineShape
{
    // Golden-section steps when refining a projection; each shrinks the bracket to 0.618 of its width.
    private const int RefineSteps = 30;
    private static readonly double InverseGolden = (Math.Sqrt(5.0) - 1.0) / 2.0;

    // Newton steps when finding the parameter at a distance; bisection takes over where Newton would stray.
    private const int InverseSteps = 8;
    private const double InverseTolerance = 1e-7;

    // Five-point Gauss–Legendre nodes on [-1, 1] and their weights, for the length of a stretch of curve.
    private static readonly double[] Nodes = [0.0, -0.5384693101056831, 0.5384693101056831, -0.9061798459386640, 0.9061798459386640];
    private static readonly double[] Weights = [0.5688888888888889, 0.4786286704993665, 0.4786286704993665, 0.2369268850561891, 0.2369268850561891];

    private SplinePoint[] _points = [];
    private Vector3[] _positions = [];
    private double[] _distances = [];
    private SplineSample[] _samples = [];
    private int _pointCount;
    private int _sampleCount;
    private int _segments;
    private int _rate = 1;
    private bool _closed;

    /// <summary>Length of the curve.</summary>
    public double Length { get; private set; }

    public ReadOnlySpan<SplineSample> Samples => _samples.AsSpan(0, _sampleCount);

    /// <param name="points">At least one point, in world space.</param>
    /// <param name="closed">Whether the last point joins back to the first.</param>
    /// <param name="rate">Samples per segment, at least 1.</param>
    public void Rebuild(ReadOnlySpan<SplinePoint> points, bool closed, int rate)
    {
        _pointCount = points.Length;
        Grow(ref _points, _pointCount);
        Grow(ref _positions, _pointCount);
        for (var i = 0; i < _pointCount; i++)
        {
            _points[i] = points[i];
            _positions[i] = points[i].Position;
        }

        _closed = closed;
        _rate = rate;
        _segments = CatmullRom.SegmentCount(_pointCount, closed);
        _sampleCount = (_segments * rate) + 1;
        Grow(ref _distances, _sampleCount);
        Grow(ref _samples, _sampleCount);

        var length = 0.0;
        for (var k = 0; k < _sampleCount; k++)
        {
            if (k > 0)
                length += LengthBetween((double)(k - 1) / rate, (double)k / rate);
            _distances[k] = length;
            _samples[k] = SampleAt((double)k / rate, 0.0);
        }
        Length = length;

        for (var k = 0; k < _sampleCount; k++)
            _samples[k] = _samples[k] with { Percent = PercentOfSample(k) };
    }

    /// <summary>The curve at a fraction (clamped to [0, 1]) of its length.</summary>
    public SplineSample Evaluate(double percent)
    {
        percent = Math.Clamp(percent, 0.0, 1.0);
        return SampleAt(ParameterAt(percent), percent);
    }

    /// <summary>The place on the curve nearest to point.</summary>
    public SplineSample Project(Vector3 point)
    {
        if (_sampleCount == 1)
            return _samples[0];

        var nearest = NearestOnSamples(point);
        var step = 1.0 / _rate;
        var parameter = Refine(point, Math.Max(0.0, nearest - step), Math.Min(_segments, nearest + step));
        if (DistanceSquared(parameter, point) > DistanceSquared(nearest, point))
            parameter = nearest;
        return SampleAt(parameter, PercentAt(parameter));
    }

    private double PercentOfSample(int k)
    {
        if (Length > 0.0)
            return _distances[k] / Length;
        return _sampleCount > 1 ? (double)k / (_sampleCount - 1) : 0.0;
    }

    /// <summary>The curve parameter (segment index plus the place within it) at a fraction of the length.</summary>
    private double ParameterAt(double percent)
    {
        if (_sampleCount == 1)
            return 0.0;
        if (Length <= 0.0)
            return percent * _segments;

        var distance = percent * Length;
        int low = 0, high = _sampleCount - 1;
        while (high - low > 1)
        {
            var middle = (low + high) >> 1;
            if (_distances[middle] <= distance)
                low = middle;
            else
                high = middle;
        }

        var start = (double)low / _rate;
        var span = _distances[high] - _distances[low];
        if (span <= 0.0)
            return start;

        // Safeguarded Newton on the length from the start of the table step, inside a shrinking bracket.
        var wanted = distance - _distances[low];
        var from = start;
        var to = (double)high / _rate;
        var parameter = from + ((to - from) * Math.Clamp(wanted / span, 0.0, 1.0));
        for (var i = 0; i < InverseSteps; i++)
        {
            var error = LengthBetween(start, parameter) - wanted;
            if (Math.Abs(error) <= InverseTolerance * span)
                break;
            if (error > 0.0)
                to = parameter;
            else
                from = parameter;
            var speed = Speed(parameter);
            var next = parameter - (error / speed);
            parameter = speed > 0.0 && next > from && next < to ? next : (from + to) / 2.0;
        }
        return parameter;
    }

    private double PercentAt(double parameter)
    {
        var low = Math.Min((int)Math.Floor(parameter * _rate), _sampleCount - 2);
        var distance = _distances[low] + LengthBetween((double)low / _rate, parameter);
        return Length > 0.0 ? Math.Clamp(distance / Length, 0.0, 1.0) : parameter / _segments;
    }

    /// <summary>Length of the curve between two parameters of one segment.</summary>
    private double LengthBetween(double from, double to)
    {
        var half = (to - from) / 2.0;
        var middle = (from + to) / 2.0;
        var sum = 0.0;
        for (var i = 0; i < Nodes.Length; i++)
            sum += Weights[i] * Speed(middle + (half * Nodes[i]));
        return sum * half;
    }

    private double Speed(double parameter)
    {
        Locate(parameter, out var segment, out var u);
        CatmullRom.Evaluate(_positions.AsSpan(0, _pointCount), _closed, segment, u, out _, out var tangent);
        return tangent.Length();
    }

    /// <summary>Parameter of the nearest point on the polyline through the samples.</summary>
    private double NearestOnSamples(Vector3 point)
    {
        var best = double.MaxValue;
        var bestParameter = 0.0;
        for (var k = 0; k + 1 < _sampleCount; k++)
        {
            var a = _samples[k].Position;
            var ab = _samples[k + 1].Position - a;
            var lengthSquared = ab.LengthSquared();
            var t = lengthSquared > 0f ? MathUtil.Clamp01(Vector3.Dot(point - a, ab) / lengthSquared) : 0f;
            var distance = Vector3.DistanceSquared(a + (ab * t), point);
            if (distance < best)
            {
                best = distance;
                bestParameter = (k + t) / (double)_rate;
            }
        }
        return bestParameter;
    }

    /// <summary>Golden-section search for the parameter in [low, high] closest to point on the curve itself.</summary>
    private double Refine(Vector3 point, double low, double high)
    {
        var a = high - (InverseGolden * (high - low));
        var b = low + (InverseGolden * (high - low));
        var fa = DistanceSquared(a, point);
        var fb = DistanceSquared(b, point);
        for (var i = 0; i < RefineSteps; i++)
        {
            if (fa < fb)
            {
                high = b;
                b = a;
                fb = fa;
                a = high - (InverseGolden * (high - low));
                fa = DistanceSquared(a, point);
            }
            else
            {
                low = a;
                a = b;
                fa = fb;
                b = low + (InverseGolden * (high - low));
                fb = DistanceSquared(b, point);
            }
        }
        return (low + high) / 2.0;
    }

    private float DistanceSquared(double parameter, Vector3 point)
    {
        Locate(parameter, out var segment, out var u);
        CatmullRom.Evaluate(_positions.AsSpan(0, _pointCount), _closed, segment, u, out var position, out _);
        return Vector3.DistanceSquared(position, point);
    }

    private void Locate(double parameter, out int segment, out float u)
    {
        segment = Math.Clamp((int)Math.Floor(parameter), 0, _segments - 1);
        u = (float)Math.Clamp(parameter - segment, 0.0, 1.0);
    }

    private SplineSample SampleAt(double parameter, double percent)
    {
        if (_segments == 0)
        {
            var only = _points[0];
            return new SplineSample(only.Position, Rotations.LookRotation(Vector3.UnitZ, UpOrWorldUp(only.Normal)), only.Size, only.Color, percent);
        }

        Locate(parameter, out var segment, out var u);
        CatmullRom.Evaluate(_positions.AsSpan(0, _pointCount), _closed, segment, u, out var position, out var tangent);
        var from = _points[segment];
        var to = _points[(segment + 1) % _pointCount];

        var forward = Vectors.Normalized(tangent);
        if (forward == Vector3.Zero)
            forward = Vectors.Normalized(to.Position - from.Position);
        if (forward == Vector3.Zero)
            forward = Vector3.UnitZ;
        var up = UpOrWorldUp(Vector3.Lerp(from.Normal, to.Normal, u));

        return new SplineSample(
            position,
            Rotations.LookRotation(forward, up),
            MathUtil.LerpUnclamped(from.Size, to.Size, u),
            Vector4.Lerp(from.Color, to.Color, u),
            percent);
    }

    private static Vector3 UpOrWorldUp(Vector3 normal)
    {
        var up = Vectors.Normalized(normal);
        return up == Vector3.Zero ? Vector3.UnitY : up;
    }

    private static void Grow<T>(ref T[] buffer, int size)
    {
        if (buffer.Length < size)
            buffer = new T[size];
    }
}

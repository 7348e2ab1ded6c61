using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Splines;

/// <summary>
/// Carries its children from one spline to another: each keeps its place along the curve, its sideways and
/// vertical offset across it and its turn relative to it.
/// </summary>
public sealed class ReprojectOnSpline : Behaviour
{
    [Authored] private readonly SplineComputer? _sourceSpline = null;
    [Authored] private readonly SplineComputer? _targetSpline = null;
    [Authored] private readonly bool _updateEveryFrame = false;

    private Transform[] _children = [];
    private double[] _percents = [];
    private Vector3[] _offsets = [];
    private Quaternion[] _turns = [];

    protected override void Start()
    {
        if (!_sourceSpline.IsAlive())
            return;
        var count = Transform.ChildCount;
        _children = new Transform[count];
        _percents = new double[count];
        _offsets = new Vector3[count];
        _turns = new Quaternion[count];
        for (var i = 0; i < count; i++)
        {
            var child = Transform.GetChild(i);
            var sample = _sourceSpline.Project(child.Position);
            var inverse = Quaternion.Inverse(sample.Rotation);
            var local = Vector3.Transform(child.Position - sample.Position, inverse);
            _children[i] = child;
            _percents[i] = sample.Percent;
            // Local forward is along the curve; what is left lies in the plane across it.
            _offsets[i] = Vectors.ProjectOnPlane(local, Vector3.UnitZ);
            _turns[i] = inverse * child.Rotation;
        }
        Place();
    }

    protected override void Update()
    {
        if (_updateEveryFrame)
            Place();
    }

    private void Place()
    {
        if (!_targetSpline.IsAlive())
            return;
        for (var i = 0; i < _children.Length; i++)
        {
            if (!_children[i].IsAlive())
                continue;
            var sample = _targetSpline.Evaluate(_percents[i]);
            _children[i].SetPositionAndRotation(sample.Position + Vector3.Transform(_offsets[i], sample.Rotation), sample.Rotation * _turns[i]);
        }
    }
}

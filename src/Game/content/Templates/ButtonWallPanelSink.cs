using Engine.Animation;
using Engine.Core;

namespace Content.Templates;

/// <summary>Shows a button wall panel's opening shape: the panel sinks into the floor as the shape goes to 100.</summary>
public sealed class ButtonWallPanelSink : Behaviour
{
    [Authored] private SkinnedMesh? _shape;
    [Authored] private float _depth;

    internal void Setup(SkinnedMesh shape, float depth)
    {
        _shape = shape;
        _depth = depth;
    }

    protected override void LateUpdate()
    {
        if (!_shape.IsAlive())
            return;
        var open = _shape.GetBlendShapeWeight(WallChangeColor.OPEN_SHAPE) / SkinnedMesh.MaxBlendShapeWeight;
        Transform.LocalPosition = Transform.LocalPosition with { Y = -open * _depth };
    }
}

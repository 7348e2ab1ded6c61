using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

/// <summary>One panel of a button wall: shows a colour and slides open through its opening blend shape.</summary>
public sealed class WallChangeColor : Behaviour
{
    /// <summary>The blend shape that opens the panel, at 0 shut and 100 open.</summary>
    public const string OPEN_SHAPE = "Open";

    public enum WallCollor
    {
        RED = 0,
        GREEN = 1,
        BLUE = 2,
    }

    [Authored] private SkinnedMeshRenderer? _skinnedMeshRenderer;

    public float OpenWeight => Shape?.GetBlendShapeWeight(OPEN_SHAPE) ?? 0f;

    private SkinnedMesh? Shape => !_skinnedMeshRenderer.IsAlive()
        ? null
        : _skinnedMeshRenderer.SkinnedMesh.IsAlive() ? _skinnedMeshRenderer.SkinnedMesh : _skinnedMeshRenderer.GetComponent<SkinnedMesh>();

    internal void Setup(SkinnedMeshRenderer skinnedMeshRenderer) => _skinnedMeshRenderer = skinnedMeshRenderer;

    public void SetMaterial(Material material)
    {
        if (_skinnedMeshRenderer.IsAlive())
            _skinnedMeshRenderer.SharedMaterial = material;
    }

    /// <summary>Takes the opening shape from shut to fully open over <paramref name="duration"/> seconds.</summary>
    public void Open(float duration)
    {
        if (Shape is not { } shape)
            return;
        shape.SetBlendShapeWeight(OPEN_SHAPE, 0f);
        Tweens.To(() => shape.GetBlendShapeWeight(OPEN_SHAPE), w => shape.SetBlendShapeWeight(OPEN_SHAPE, w), SkinnedMesh.MaxBlendShapeWeight, duration)
            .SetTarget(shape);
    }
}

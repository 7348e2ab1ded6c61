using Engine.Animation;
using Engine.Core;

namespace Skin;

/// <summary>Binds its own skinned mesh to a target mesh's skeleton when it starts.</summary>
public sealed class BoneMergeComponent : Behaviour
{
    [Authored] private SkinnedMesh? _target;

    private SkinnedMesh? _source;

    internal void Setup(SkinnedMesh target) => _target = target;

    protected override void Awake() => _source = GetComponent<SkinnedMesh>();

    protected override void Start()
    {
        if (_source.IsAlive() && _target.IsAlive())
            BoneMerge.MergeSkin(_source, _target);
    }
}

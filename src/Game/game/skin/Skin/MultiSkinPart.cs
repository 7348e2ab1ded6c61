/*
 * Forwards showing, binding and unbinding to its child parts, so callers handle the group as one
 * SkinPart rooted at its own transform.
 */
using Engine.Animation;
using Engine.Core;

namespace Skin;

/// <summary>A piece made of several parts that are shown, bound and dropped together.</summary>
public sealed class MultiSkinPart : SkinPart
{
    [Authored] private List<SkinPart> _skinParts = [];

    public override Transform? RootBone => Transform;

    private List<SkinPart> SkinParts
    {
        get
        {
            // This part is left out, since forwarding a call to itself would recurse without end.
            if (_skinParts.Count == 0)
                _skinParts = [.. GetComponentsInChildren<SkinPart>(true).Where(part => !ReferenceEquals(part, this))];
            return _skinParts;
        }
    }

    public override void EnableMeshes(bool v)
    {
        foreach (var part in SkinParts)
            part.EnableMeshes(v);
    }

    public override void Merge(SkinnedMesh body)
    {
        foreach (var part in SkinParts)
            part.Merge(body);
    }

    public override void Unmerge()
    {
        Transform.SetParent(null, true);
        foreach (var part in SkinParts)
        {
            part.Unmerge();
            // Comes after Unmerge, because a merged skinned part's RootBone is the body's own;
            // gathered here, the parts move with this transform.
            part.RootBone?.SetParent(Transform, true);
        }
    }
}

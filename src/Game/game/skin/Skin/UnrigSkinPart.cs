/*
 * Carries a rigid model by parenting it to a named bone, so it follows the body without skinning
 * until Unmerge cuts the link.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Skin;

/// <summary>A rigid piece hung on one bone of the body instead of being skinned to it.</summary>
public sealed class UnrigSkinPart : SkinPart
{
    [Authored] private string _boneName = "";

    private Renderer[]? _renderers;

    public override Transform? RootBone => Transform;

    private Renderer[] Renderers => _renderers ??= GetComponentsInChildren<Renderer>(true);

    public override void EnableMeshes(bool v)
    {
        foreach (var renderer in Renderers)
            renderer.Enabled = v;
    }

    public override void Merge(SkinnedMesh body)
    {
        ArgumentNullException.ThrowIfNull(body);
        // False keeps the local pose, which then counts from the bone.
        Transform.SetParent(body.Skeleton?.FindBone(_boneName), false);
    }

    /// <summary>
    /// True keeps the world pose, so a dropped copy starts where the piece was worn.
    /// </summary>
    public override void Unmerge() => Transform.SetParent(null, true);

    internal void Setup(string boneName) => _boneName = boneName;
}

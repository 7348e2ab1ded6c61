using Engine.Animation;
using Engine.Core;

namespace Skin;

/// <summary>Binds skinned meshes to another skeleton by bone name, and gives them private bones again.</summary>
public static class BoneMerge
{
    /// <summary>Binds <paramref name="source"/> to the bones of <paramref name="target"/>'s skeleton; a piece whose bone the target lacks hangs on the source's own transform.</summary>
    public static void MergeSkin(SkinnedMesh source, SkinnedMesh target)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(target);
        var skeleton = target.Skeleton ?? throw new InvalidOperationException($"{target.Name} has no skeleton to merge {source.Name} into.");
        RequireUniqueBoneNames(skeleton.Transform, new HashSet<string>(StringComparer.Ordinal));
        source.Bind(skeleton);
        source.RootBoneName = target.RootBoneName;
    }

    /// <summary>Gives <paramref name="source"/> a copy of its root and of every bone of its skeleton, held under its own transform, so it no longer follows the body.</summary>
    public static void UnmergeSkin(SkinnedMesh source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var root = source.RootBone ?? source.Transform;
        var newRoot = CreateBone(root, source.Transform);
        if (source.Skeleton is { } skeleton)
        {
            foreach (var name in skeleton.BoneNames)
            {
                if (name != root.Name && skeleton.FindBone(name) is { } bone)
                    CreateBone(bone, newRoot);
            }
        }
        var own = source.GetComponent<Skeleton>() ?? source.SceneObject.AddComponent<Skeleton>();
        own.Rebuild();
        source.Bind(own);
        source.RootBoneName = newRoot.Name;
    }

    public static Transform CreateBone(Transform bone, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(bone);
        var copy = new SceneObject(bone.Name, parent).Transform;
        copy.SetPositionAndRotation(bone.Position, bone.Rotation);
        copy.LocalScale = bone.LocalScale;
        return copy;
    }

    private static void RequireUniqueBoneNames(Transform parent, HashSet<string> seen)
    {
        foreach (var child in parent.Children)
        {
            if (!seen.Add(child.Name))
                throw new InvalidOperationException($"The skeleton of {parent.Root.Name} has two bones named \"{child.Name}\"; bones are merged by unique names.");
            RequireUniqueBoneNames(child, seen);
        }
    }
}

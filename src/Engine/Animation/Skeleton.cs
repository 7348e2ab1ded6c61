using Engine.Core;

namespace Engine.Animation;

/// <summary>The bones of a figure: its descendant transforms, found by name (the first one in depth order wins).</summary>
public sealed class Skeleton : Component
{
    private readonly Dictionary<string, Transform> _bones = new(StringComparer.Ordinal);
    private readonly List<string> _boneNames = [];
    private bool _built;

    public IReadOnlyList<string> BoneNames
    {
        get
        {
            EnsureBuilt();
            return _boneNames;
        }
    }

    public Transform? FindBone(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        EnsureBuilt();
        return _bones.TryGetValue(name, out var bone) && bone.IsAlive() ? bone : null;
    }

    /// <summary>Looks the bones up again after the hierarchy under the skeleton changed.</summary>
    public void Rebuild()
    {
        _bones.Clear();
        _boneNames.Clear();
        Collect(Transform);
        _built = true;
    }

    private void EnsureBuilt()
    {
        if (!_built)
            Rebuild();
    }

    private void Collect(Transform parent)
    {
        foreach (var child in parent.Children)
        {
            if (_bones.TryAdd(child.SceneObject.Name, child))
                _boneNames.Add(child.SceneObject.Name);
            Collect(child);
        }
    }
}

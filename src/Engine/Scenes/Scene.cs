using Engine.Core;

namespace Engine.Scenes;

/// <summary>A loaded scene: a name, a build index and its root objects in order.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>The registered build index; -1 for the scene that keeps objects across scene changes.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }

    public int RootCount => RootTransforms.Count;

    public IEnumerable<SceneObject> RootObjects => RootTransforms.Select(static t => t.SceneObject);

    internal List<Transform> RootTransforms { get; } = [];

    public void GetRootObjects(List<SceneObject> into)
    {
        foreach (var root in RootTransforms)
            into.Add(root.SceneObject);
    }

    /// <summary>Callers add an object that is not a root of this scene yet (new, or just detached).</summary>
    internal void AddRoot(SceneObject obj) => RootTransforms.Add(obj.Transform);

    internal void RemoveRoot(SceneObject obj) => RootTransforms.Remove(obj.Transform);

    public override string ToString() => $"{Name} (#{BuildIndex})";
}

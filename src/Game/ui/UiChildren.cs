using Engine.Core;

/// <summary>Finds the named parts of a view built from a template.</summary>
internal static class UiChildren
{
    /// <exception cref="InvalidOperationException">There is no such child.</exception>
    public static Transform Required(Transform parent, string path)
        => parent.Find(path) ?? throw new InvalidOperationException($"{parent.SceneObject.Name} has no child \"{path}\".");

    public static T Required<T>(Transform parent, string path)
        where T : class
        => Required(parent, path).SceneObject.GetComponent<T>() ?? throw new InvalidOperationException($"\"{path}\" of {parent.SceneObject.Name} has no {typeof(T).Name}.");

    /// <summary>The first descendant named <paramref name="name"/>, depth first.</summary>
    /// <exception cref="InvalidOperationException">There is none.</exception>
    public static Transform Descendant(Transform parent, string name)
        => Find(parent, name) ?? throw new InvalidOperationException($"{parent.SceneObject.Name} has no descendant \"{name}\".");

    private static Transform? Find(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.SceneObject.Name == name)
                return child;
            if (Find(child, name) is { } found)
                return found;
        }
        return null;
    }
}

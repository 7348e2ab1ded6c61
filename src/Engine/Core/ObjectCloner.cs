using System.Numerics;
using Engine.Hosting;

namespace Engine.Core;

/// <summary>
/// Deep copies of object trees: every object and component with its authored fields. References into
/// the copied tree point at the copies; references outside are kept. Hooks run once the whole copy exists.
/// </summary>
internal static class ObjectCloner
{
    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays, Vector3? position, Quaternion? rotation)
        where T : EngineObject
    {
        if (!original.IsAlive())
            throw new ArgumentException("Cannot instantiate a destroyed or missing object.", nameof(original));
        var sourceRoot = original switch
        {
            SceneObject obj => obj,
            Component component => component.SceneObject,
            _ => throw new ArgumentException($"{original.GetType().Name} cannot be instantiated.", nameof(original)),
        };
        RequireLiveParent(parent);

        // Hooks of the copy may instantiate in turn, so each call takes its own maps from the pool.
        var (remap, pairs) = Rent();
        T result;
        SceneObject copyRoot;
        try
        {
            copyRoot = CopyTree(sourceRoot, remap, pairs);
            foreach (var (source, copy) in pairs)
                AuthoredFields.Copy(source, copy, remap);
            result = (T)remap[original];
        }
        finally
        {
            Return(remap, pairs);
        }

        Place(copyRoot, sourceRoot, parent, worldPositionStays, position, rotation);
        return result;
    }

    internal static void RequireLiveParent(Transform? parent)
    {
        if (parent is not null && !parent.IsAlive())
            throw new ArgumentException("Cannot instantiate under a destroyed parent.", nameof(parent));
    }

    // Copying a level fills maps of thousands of entries; keeping them saves growing them again each time.
    [ThreadStatic] private static Stack<(Dictionary<EngineObject, EngineObject>, List<(Component, Component)>)>? _pool;

    internal static (Dictionary<EngineObject, EngineObject> Remap, List<(Component, Component)> Pairs) Rent()
    {
        _pool ??= new();
        return _pool.TryPop(out var maps) ? maps : (new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance), []);
    }

    internal static void Return(Dictionary<EngineObject, EngineObject> remap, List<(Component, Component)> pairs)
    {
        remap.Clear();
        pairs.Clear();
        _pool!.Push((remap, pairs));
    }

    private static SceneObject CopyTree(SceneObject source, Dictionary<EngineObject, EngineObject> remap, List<(Component, Component)> pairs)
    {
        var copy = CopyObject(source, remap, pairs);
        foreach (var child in source.Transform.ChildList)
        {
            if (!child.IsDestroyed)
                copy.Transform.AdoptDuringCopy(CopyTree(child.SceneObject, remap, pairs).Transform);
        }
        return copy;
    }

    /// <summary>Copies one object and its components, without its children; their fields are copied later, from <paramref name="pairs"/>.</summary>
    internal static SceneObject CopyObject(SceneObject source, Dictionary<EngineObject, EngineObject> remap, List<(Component, Component)> pairs)
    {
        // Sized to the source, so that adopting the copied components and children grows no list.
        var copy = SceneObject.CreateSizedTemplate(source.Name, source.ComponentList.Count);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.SetActiveSelfSilently(source.ActiveSelf);
        copy.Transform.CopyLocalPose(source.Transform);
        copy.Transform.ReserveChildren(source.Transform.ChildList.Count);
        remap[source] = copy;
        remap[source.Transform] = copy.Transform;

        foreach (var component in source.ComponentList)
        {
            if (component is Transform || component.IsDestroyed)
                continue;
            var clone = ComponentFactory.Create(component.GetType());
            clone.Attach(copy);
            copy.ComponentList.Add(clone);
            if (component is Behaviour behaviour)
                ((Behaviour)clone).SetEnabledSilently(behaviour.Enabled);
            remap[component] = clone;
            pairs.Add((component, clone));
        }
        return copy;
    }

    internal static void Place(SceneObject copy, SceneObject source, Transform? parent, bool worldPositionStays, Vector3? position, Quaternion? rotation)
    {
        var transform = copy.Transform;
        if (parent is not null && parent.SceneObject.IsTemplate)
        {
            parent.AdoptDuringCopy(transform);
            transform.Rect?.OnParentChanged(false);
            return;
        }

        var scene = parent?.SceneObject.Scene ?? EngineContext.Require().Scenes.SceneForNewObjects();
        copy.SetSceneRecursive(scene, true);
        if (parent is null)
            scene.AddRoot(copy);
        else
            parent.AdoptDuringCopy(transform);

        if (position is not null)
        {
            transform.SetPositionAndRotation(position.Value, rotation ?? Quaternion.Identity);
        }
        else if (parent is null || worldPositionStays)
        {
            if (!source.IsTemplate || source.Transform.Parent is not null)
                transform.SetPositionAndRotation(source.Transform.Position, source.Transform.Rotation);
        }
        transform.Rect?.OnParentChanged(position is not null || parent is null || worldPositionStays);
        copy.Materialize(scene);
    }
}

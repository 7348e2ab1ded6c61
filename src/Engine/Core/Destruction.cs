/*
 * Queues destruction requests and carries them out on whole object trees or single components.
 * Schedule puts a target in the frame queue or the delayed list, RunEndOfFrame drains both, and
 * DestroyNow does the work for it and for DestroyImmediate. Within one object every live behaviour
 * is disabled before the first OnDestroy runs, and only then is the object marked destroyed.
 */
namespace Engine.Core;

/// <summary>
/// Destruction requests of one running engine. Destroy takes effect at the end of the frame (or
/// after a delay of scaled time); DestroyImmediate at once. Hooks: OnDisable then OnDestroy, children first.
/// </summary>
internal sealed class Destruction
{
    /// <summary>
    /// Bounds hooks that keep requesting more destruction; what is still queued after 16 passes
    /// waits for the next call.
    /// </summary>
    private const int MaxPassesPerFrame = 16;

    /// <summary>
    /// Used as a stack shared by nested DestroyTree calls on one thread, each owning the entries
    /// from its own start index.
    /// </summary>
    [ThreadStatic]
    private static List<SceneObject>? _subtree;

    private List<EngineObject> _queue = [];
    private List<EngineObject> _processing = [];
    private readonly List<(EngineObject Target, double Due)> _delayed = [];

    public void Schedule(EngineObject target, float delaySeconds, double scaledNow)
    {
        if (delaySeconds > 0f)
            _delayed.Add((target, scaledNow + delaySeconds));
        else
            _queue.Add(target);
    }

    /// <summary>Runs at the end of the frame; destruction requested meanwhile is handled in the same pass.</summary>
    public void RunEndOfFrame(double scaledNow)
    {
        // Walks backwards so that RemoveAt shifts only entries already visited. A delay of 2
        // requested at scaled time 10 is due at 12 and joins the queue in the first call with
        // scaledNow of at least 12.
        for (var i = _delayed.Count - 1; i >= 0; i--)
        {
            if (_delayed[i].Due <= scaledNow)
            {
                _queue.Add(_delayed[i].Target);
                _delayed.RemoveAt(i);
            }
        }

        for (var pass = 0; pass < MaxPassesPerFrame && _queue.Count > 0; pass++)
        {
            (_processing, _queue) = (_queue, _processing);
            foreach (var target in _processing)
            {
                // The same target may be queued twice, or have gone with its parent earlier in the
                // pass; the later entry is skipped.
                if (target.IsAlive())
                    DestroyNow(target);
            }
            _processing.Clear();
        }
    }

    public static void DestroyNow(EngineObject target)
    {
        switch (target)
        {
            case SceneObject obj:
                DestroyTree(obj);
                break;
            case Component component:
                DestroyComponent(component);
                break;
            default:
                target.IsDestroyed = true;
                break;
        }
    }

    private static void DestroyTree(SceneObject root)
    {
        var subtree = _subtree ??= [];
        // A hook may destroy another tree while this loop runs. If this call holds entries 0 to 4,
        // the nested one starts at 5 and trims the list back to 5 before returning, so this loop's
        // entries stay intact.
        var start = subtree.Count;
        CollectPostOrder(root, subtree);
        try
        {
            for (var i = start; i < subtree.Count; i++)
            {
                var obj = subtree[i];
                // A hook of an earlier object may already have destroyed this one.
                if (obj.IsDestroyed)
                    continue;
                var components = obj.ComponentList;
                if (obj.RunsHooks)
                {
                    for (var c = 0; c < components.Count; c++)
                    {
                        if (components[c] is Behaviour behaviour)
                        {
                            behaviour.RoutineGeneration++;
                            if (behaviour.Live)
                                Lifecycle.DisableLive(behaviour);
                        }
                    }
                }
                for (var c = 0; c < components.Count; c++)
                    Finish(components[c], obj.RunsHooks);
                obj.MarkDestroyed();
            }
        }
        finally
        {
            subtree.RemoveRange(start, subtree.Count - start);
        }
        // Only the root leaves its parent; objects below it keep their links inside the destroyed
        // tree.
        root.Transform.Detach();
    }

    private static void DestroyComponent(Component component)
    {
        if (component is Transform)
            throw new InvalidOperationException($"The transform of '{component.Name}' cannot be destroyed alone: destroy its object.");
        var obj = component.SceneObject;
        if (component is Behaviour behaviour && obj.RunsHooks)
        {
            behaviour.RoutineGeneration++;
            if (behaviour.Live)
                Lifecycle.DisableLive(behaviour);
        }
        Finish(component, obj.RunsHooks);
        obj.ComponentList.Remove(component);
    }

    private static void Finish(Component component, bool runHooks)
    {
        if (component.IsDestroyed)
            return;
        // OnDestroy is paired with Awake: a behaviour that was never awoken gets only the internal
        // cleanup.
        if (runHooks && component.Awoken && component is Behaviour behaviour)
            Hook.Run(behaviour, nameof(Behaviour.OnDestroy), static b => b.OnDestroy());
        component.OnDestroyedInternal();
        component.IsDestroyed = true;
    }

    private static void CollectPostOrder(SceneObject obj, List<SceneObject> into)
    {
        // No hook runs during collection, so the child lists can be enumerated directly; the hooks
        // run later over the flat list.
        foreach (var child in obj.Transform.ChildList)
            CollectPostOrder(child.SceneObject, into);
        into.Add(obj);
    }
}

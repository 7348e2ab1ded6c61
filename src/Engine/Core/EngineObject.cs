using System.Numerics;
using Engine.Hosting;

namespace Engine.Core;

/// <summary>Base of everything that lives in the scene graph: objects and their components.</summary>
public abstract class EngineObject
{
    private string _name = "";

    public virtual string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>True once destruction has taken effect; ask through <see cref="Liveness.IsAlive"/>.</summary>
    internal bool IsDestroyed { get; set; }

    /// <summary>Destroys at the end of the frame, or after <paramref name="delaySeconds"/> of scaled time.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds = 0f)
    {
        if (!obj.IsAlive())
            return;
        var context = EngineContext.Require();
        context.Destruction.Schedule(obj, delaySeconds, context.Clock.ScaledTime);
    }

    public static void DestroyImmediate(EngineObject? obj)
    {
        if (!obj.IsAlive())
            return;
        Destruction.DestroyNow(obj);
    }

    /// <summary>Copies a template or live object with its whole tree; see <see cref="ObjectCloner"/>.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false)
        where T : EngineObject
        => ObjectCloner.Instantiate(original, parent, worldPositionStays, null, null);

    /// <summary>Starts a copy of <paramref name="original"/> under <paramref name="parent"/> that is made over several calls, see <see cref="StagedInstantiation"/>.</summary>
    public static StagedInstantiation InstantiateStaged(SceneObject original, Transform? parent = null) => new(original, parent);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : EngineObject
        => ObjectCloner.Instantiate(original, parent, false, position, rotation);

    /// <summary>Keeps a root object (or a component's root object) alive across scene changes.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var root = obj switch
        {
            SceneObject so => so,
            Component c => c.SceneObject,
            _ => throw new ArgumentException("Only scene objects can outlive their scene.", nameof(obj)),
        };
        EngineContext.Require().Scenes.MoveToPersistent(root.Transform.Root.SceneObject);
    }

    /// <summary>The first live component of type <typeparamref name="T"/> in the loaded scenes, in load order.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        var scenes = EngineContext.Require().Scenes;
        for (var s = 0; s < scenes.CountWithPersistent; s++)
        {
            var roots = scenes.GetWithPersistent(s).RootTransforms;
            for (var r = 0; r < roots.Count; r++)
            {
                var found = roots[r].SceneObject.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> in the loaded scenes, in load order.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        var result = new List<T>();
        FindObjectsOfType(result, includeInactive);
        return result;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) like <see cref="FindObjectsOfType{T}(bool)"/>, so that a repeated search can reuse one list.</summary>
    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var scenes = EngineContext.Require().Scenes;
        for (var s = 0; s < scenes.CountWithPersistent; s++)
        {
            var roots = scenes.GetWithPersistent(s).RootTransforms;
            for (var r = 0; r < roots.Count; r++)
                roots[r].SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}

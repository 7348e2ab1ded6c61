using System.Diagnostics.CodeAnalysis;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Core;

/// <summary>
/// An object in the scene graph: a transform, a list of components, a tag, a layer and an active flag.
/// A template (created with <see cref="CreateTemplate"/> or parented under one) lives outside every
/// scene and never runs hooks; <see cref="EngineObject.Instantiate{T}(T, Transform?, bool)"/> brings copies to life.
/// </summary>
public sealed class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    private const int USUAL_COMPONENTS = 4;

    private readonly List<Component> _components;
    private int _layer;
    private bool _activeInHierarchy;

    /// <summary>Creates an object in the scene being built or the active scene, or under <paramref name="parent"/>.</summary>
    public SceneObject(string name = "SceneObject", Transform? parent = null)
        : this(name, true, USUAL_COMPONENTS)
    {
        if (parent is not null)
        {
            SetSceneRecursive(parent.SceneObject.Scene, parent.SceneObject.IsTemplate);
            Transform.SetParent(parent, false);
            return;
        }
        var scene = EngineContext.Require().Scenes.SceneForNewObjects();
        SetSceneRecursive(scene, false);
        scene.AddRoot(this);
    }

    private SceneObject(string name, bool template, int components)
    {
        _components = new(components);
        Name = name;
        IsTemplate = template;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        _activeInHierarchy = true;
    }

    /// <summary>Creates the root of a template tree; objects parented under it are template objects too.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, true, USUAL_COMPONENTS);

    /// <summary>A template root with room for exactly <paramref name="components"/> components, its transform among them; for copies.</summary>
    internal static SceneObject CreateSizedTemplate(string name, int components) => new(name, true, Math.Max(components, 1));

    public Transform Transform { get; }

    public string Tag { get; set; } = Untagged;

    /// <summary>One of the 32 layer slots, see <see cref="Layers"/>.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if ((uint)value > 31)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is a slot from 0 to 31.");
            _layer = value;
        }
    }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy => _activeInHierarchy && !IsDestroyed;

    /// <summary>The scene this object belongs to; null for templates.</summary>
    public Scene? Scene { get; private set; }

    public bool IsTemplate { get; private set; }

    internal List<Component> ComponentList => _components;

    /// <summary>Whether hooks run for this object: it is in a scene and not destroyed.</summary>
    internal bool RunsHooks => !IsTemplate && !IsDestroyed;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (ActiveSelf == value || IsDestroyed)
            return;
        ActiveSelf = value;
        RefreshActivation();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add {type.Name} to the destroyed object '{Name}'.");
        if (type == typeof(Transform) || !typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} cannot be added as a component.", nameof(type));
        var component = ComponentFactory.Create(type);
        component.Attach(this);
        _components.Add(component);
        if (RunsHooks && ActiveInHierarchy)
        {
            Lifecycle.Wake(component);
            if (component is Behaviour { Enabled: true, Live: false, IsDestroyed: false } behaviour && ActiveInHierarchy)
                Lifecycle.EnableLive(behaviour);
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in _components)
        {
            if (type.IsInstanceOfType(component) && !component.IsDestroyed)
                return component;
        }
        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        GetComponents(found);
        return [.. found];
    }

    /// <summary>Adds this object's components of type <typeparamref name="T"/> to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                results.Add(match);
        }
    }

    /// <summary>Depth first from this object; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        GetComponentsInChildren(found, includeInactive);
        return [.. found];
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(results);
        foreach (var child in Transform.ChildList)
            child.SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>This object first, then up through its parents.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var current = Transform; current is not null; current = current.Parent)
        {
            var obj = current.SceneObject;
            if (!includeInactive && !obj.ActiveInHierarchy)
                continue;
            var found = obj.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Recomputes the active-in-hierarchy state down the tree and runs the hooks it changes.</summary>
    internal void RefreshActivation()
    {
        var parent = Transform.Parent;
        var now = ActiveSelf && (parent is null || parent.SceneObject.ActiveInHierarchy);
        if (now == _activeInHierarchy || IsDestroyed)
            return;
        _activeInHierarchy = now;
        if (RunsHooks)
        {
            if (now)
                Lifecycle.BecameActive(this);
            else
                Lifecycle.BecameInactive(this);
        }
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
            children[i].SceneObject.RefreshActivation();
    }

    /// <summary>Brings a suspended tree to life in <paramref name="scene"/>: wakes and enables what is active.</summary>
    internal void Materialize(Scene scene)
    {
        SetSceneRecursive(scene, false);
        MarkInactiveRecursive();
        RefreshActivation();
    }

    /// <summary>Moves this tree to <paramref name="scene"/>, keeping the template flag as given.</summary>
    internal void SetSceneRecursive(Scene? scene, bool template)
    {
        Scene = scene;
        IsTemplate = template;
        foreach (var child in Transform.ChildList)
            child.SceneObject.SetSceneRecursive(scene, template);
    }

    internal void SetActiveSelfSilently(bool value) => ActiveSelf = value;

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
    }

    private void MarkInactiveRecursive()
    {
        _activeInHierarchy = false;
        foreach (var child in Transform.ChildList)
            child.SceneObject.MarkInactiveRecursive();
    }
}

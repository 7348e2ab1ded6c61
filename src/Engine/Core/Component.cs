namespace Engine.Core;

/// <summary>A part of a scene object. Components are created only through <see cref="SceneObject.AddComponent{T}"/>.</summary>
public abstract class Component : EngineObject
{
    private SceneObject? _sceneObject;

    /// <summary>The object this component is on.</summary>
    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => SceneObject.Transform;

    public override string Name
    {
        get => _sceneObject?.Name ?? "";
        set => SceneObject.Name = value;
    }

    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    /// <summary>True once the owning object's hooks have started running (it was active in a scene).</summary>
    internal bool Awoken { get; set; }

    internal void Attach(SceneObject owner)
    {
        _sceneObject = owner;
        OnAttached();
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
        => SceneObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
        => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
        => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
        => SceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Called on the component itself when it (or its object) is destroyed; engine-internal cleanup.</summary>
    internal virtual void OnDestroyedInternal()
    {
    }

    /// <summary>Called once the component is on its object, before any hook or authored copy.</summary>
    internal virtual void OnAttached()
    {
    }

    /// <summary>Called after the owner became active in the hierarchy for the first time (plain components only).</summary>
    internal virtual void WakeInternal()
    {
    }
}

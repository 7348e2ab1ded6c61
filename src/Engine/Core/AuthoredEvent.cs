namespace Engine.Core;

/// <summary>
/// An event whose listeners can be bound in content (persistent, copied with the object and
/// remapped) or added in code at run time (never copied).
/// </summary>
public sealed class AuthoredEvent : IAuthoredEvent
{
    private Action? _runtime;

    public List<PersistentListener> Persistent { get; } = [];

    public void AddListener(Action listener) => _runtime += listener;

    public void RemoveListener(Action listener) => _runtime -= listener;

    /// <summary>Removes the listeners added in code; the bound ones stay.</summary>
    public void RemoveAllListeners() => _runtime = null;

    public void Invoke()
    {
        foreach (var listener in Persistent)
            listener.Invoke();
        _runtime?.Invoke();
    }

    object IAuthoredEvent.CloneWith(IReadOnlyDictionary<EngineObject, EngineObject> remap)
    {
        var copy = new AuthoredEvent();
        foreach (var listener in Persistent)
            copy.Persistent.Add(listener.Remapped(remap));
        return copy;
    }
}

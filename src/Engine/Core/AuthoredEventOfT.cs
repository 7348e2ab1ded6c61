namespace Engine.Core;

/// <summary>An authored event with an argument; bound listeners take it, ignore it, or use their own constant.</summary>
public sealed class AuthoredEvent<T> : IAuthoredEvent
{
    private Action<T>? _runtime;

    public List<PersistentListener> Persistent { get; } = [];

    public void AddListener(Action<T> listener) => _runtime += listener;

    public void RemoveListener(Action<T> listener) => _runtime -= listener;

    public void RemoveAllListeners() => _runtime = null;

    public void Invoke(T value)
    {
        foreach (var listener in Persistent)
            listener.Invoke(value);
        _runtime?.Invoke(value);
    }

    object IAuthoredEvent.CloneWith(IReadOnlyDictionary<EngineObject, EngineObject> remap)
    {
        var copy = new AuthoredEvent<T>();
        foreach (var listener in Persistent)
            copy.Persistent.Add(listener.Remapped(remap));
        return copy;
    }
}

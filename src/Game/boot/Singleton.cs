using Engine.Core;

/// <summary>A component of which one lives in the loaded scenes; <see cref="Instance"/> finds it and never creates one.</summary>
public abstract class Singleton<T> : Behaviour
    where T : Singleton<T>
{
    private static T? _instance;

    /// <summary>The first live <typeparamref name="T"/> in the loaded scenes, kept across scene changes once found; none when there is none.</summary>
    public static T? Instance
    {
        get
        {
            if (_instance.IsAlive())
                return _instance;
            _instance = FindObjectOfType<T>();
            if (_instance is not null)
                DontDestroyOnLoad(_instance);
            return _instance;
        }
    }
}

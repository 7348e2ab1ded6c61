using Engine.Core;

/// <summary>A component of which <see cref="Instance"/> makes the one instance on first use, on its own object kept across scene changes.</summary>
public abstract class LazySingleton<T> : Behaviour
    where T : LazySingleton<T>, new()
{
    private static T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance.IsAlive())
                return _instance;
            var holder = new SceneObject(typeof(T).Name + " (singleton)");
            DontDestroyOnLoad(holder);
            _instance = holder.AddComponent<T>();
            return _instance;
        }
    }
}

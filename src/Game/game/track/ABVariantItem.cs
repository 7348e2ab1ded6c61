using Engine.Core;

/// <summary>
/// A track spot showing one of two variants as an A/B switch says; it shows its variant at once and again
/// whenever the switch is read from the remote configuration.
/// </summary>
public abstract class ABVariantItem<TTest> : Behaviour
    where TTest : RemoteABTest<TTest>
{
    private SceneObject? _currentItem;
    private TTest? _test;

    /// <summary>The variant standing here now.</summary>
    internal SceneObject? CurrentItem => _currentItem;

    protected override void Awake()
    {
        Spawn();
        _test = Singleton<TTest>.Instance;
        if (_test is not null)
            _test.OnConfigLoad += Spawn;
    }

    protected override void OnDestroy()
    {
        if (_test is not null)
            _test.OnConfigLoad -= Spawn;
    }

    /// <summary>Whether the switch, or its value when the switch is missing, picks the first variant.</summary>
    protected abstract bool UseFirst { get; }

    protected abstract SceneObject? First { get; }

    protected abstract SceneObject? Second { get; }

    /// <summary>Called after each spawn with the variant chosen.</summary>
    protected virtual void OnSpawned(bool first)
    {
    }

    private void Spawn()
    {
        Destroy(_currentItem);
        var first = UseFirst;
        var template = first ? First : Second;
        _currentItem = template is null ? null : Instantiate(template, Transform);
        OnSpawned(first);
    }
}

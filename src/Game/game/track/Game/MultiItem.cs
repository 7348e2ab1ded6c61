using Engine.Core;

namespace Game;

/// <summary>A track spot that holds a coin or a good item, as <see cref="CoinsABTest"/> says, and follows the switch when it is read.</summary>
public sealed class MultiItem : Behaviour
{
    [Authored] private SceneObject? _coin;
    [Authored] private SceneObject? _goodItem;

    private SceneObject? _currentItem;
    private CoinsABTest? _test;

    /// <summary>The variant standing here now.</summary>
    internal SceneObject? CurrentItem => _currentItem;

    internal void Setup(SceneObject coin, SceneObject goodItem)
    {
        _coin = coin;
        _goodItem = goodItem;
    }

    protected override void Awake()
    {
        Spawn();
        _test = CoinsABTest.Instance;
        if (_test is not null)
            _test.OnConfigLoad += Spawn;
    }

    protected override void OnDestroy()
    {
        if (_test is not null)
            _test.OnConfigLoad -= Spawn;
    }

    private void Spawn()
    {
        Destroy(_currentItem);
        var useCoin = CoinsABTest.Instance?.UseCoin ?? CoinsABTest.USE_COIN_BY_MISSING_SCRIPT;
        var template = useCoin ? _coin : _goodItem;
        _currentItem = template is null ? null : Instantiate(template, Transform);
    }
}

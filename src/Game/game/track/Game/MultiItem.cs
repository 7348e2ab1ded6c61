using Engine.Core;

namespace Game;

/// <summary>A track spot that holds a coin or a good item, as <see cref="CoinsABTest"/> says, and follows the switch when it is read.</summary>
public sealed class MultiItem : ABVariantItem<CoinsABTest>
{
    [Authored] private SceneObject? _coin;
    [Authored] private SceneObject? _goodItem;

    protected override bool UseFirst => CoinsABTest.Instance?.UseCoin ?? CoinsABTest.USE_COIN_BY_MISSING_SCRIPT;

    protected override SceneObject? First => _coin;

    protected override SceneObject? Second => _goodItem;

    internal void Setup(SceneObject coin, SceneObject goodItem)
    {
        _coin = coin;
        _goodItem = goodItem;
    }
}

using Engine.Core;
using Engine.Rendering;

/// <summary>
/// The look of a good item, a strawberry or a clothes hanger as <see cref="GoodItemsABTest"/> says; the item
/// above it takes the matching pickup effect. It follows the switch when it is read.
/// </summary>
public sealed class GoodMultiItem : ABVariantItem<GoodItemsABTest>
{
    [Authored] private SceneObject? _strawberry;
    [Authored] private SceneObject? _hanger;
    [Authored] private ParticleSystem? _strawberryPickUpEffect;
    [Authored] private ParticleSystem? _hangerPickUpEffect;

    protected override bool UseFirst => GoodItemsABTest.Instance?.UseStrawberries ?? GoodItemsABTest.USE_STRAWBERRYS_BY_MISSING_SCRIPT;

    protected override SceneObject? First => _strawberry;

    protected override SceneObject? Second => _hanger;

    internal void Setup(SceneObject strawberry, SceneObject hanger, ParticleSystem? strawberryPickUpEffect, ParticleSystem? hangerPickUpEffect)
    {
        _strawberry = strawberry;
        _hanger = hanger;
        _strawberryPickUpEffect = strawberryPickUpEffect;
        _hangerPickUpEffect = hangerPickUpEffect;
    }

    protected override void OnSpawned(bool first)
        => GetComponentInParent<Game.ProgressItemAutoScore>(true)?.SetPickUpEffect(first ? _strawberryPickUpEffect : _hangerPickUpEffect);
}

using Engine.Core;
using Engine.Rendering;

/// <summary>
/// The look of a good item, a strawberry or a clothes hanger as <see cref="GoodItemsABTest"/> says; the item
/// above it takes the matching pickup effect. It follows the switch when it is read.
/// </summary>
public sealed class GoodMultiItem : Behaviour
{
    [Authored] private SceneObject? _strawberry;
    [Authored] private SceneObject? _hanger;
    [Authored] private ParticleSystem? _strawberryPickUpEffect;
    [Authored] private ParticleSystem? _hangerPickUpEffect;

    private SceneObject? _currentItem;
    private GoodItemsABTest? _test;

    /// <summary>The look shown now.</summary>
    internal SceneObject? CurrentItem => _currentItem;

    internal void Setup(SceneObject strawberry, SceneObject hanger, ParticleSystem? strawberryPickUpEffect, ParticleSystem? hangerPickUpEffect)
    {
        _strawberry = strawberry;
        _hanger = hanger;
        _strawberryPickUpEffect = strawberryPickUpEffect;
        _hangerPickUpEffect = hangerPickUpEffect;
    }

    protected override void Awake()
    {
        Spawn();
        _test = GoodItemsABTest.Instance;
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
        var useStrawberry = GoodItemsABTest.Instance?.UseStrawberries ?? GoodItemsABTest.USE_STRAWBERRYS_BY_MISSING_SCRIPT;
        var template = useStrawberry ? _strawberry : _hanger;
        _currentItem = template is null ? null : Instantiate(template, Transform);
        GetComponentInParent<Game.ProgressItemAutoScore>(true)?.SetPickUpEffect(useStrawberry ? _strawberryPickUpEffect : _hangerPickUpEffect);
    }
}

using Engine.Core;
using Engine.Rendering;
using game;

/// <summary>Shows a shop item in the preview area; an item the player could buy may be shown shaded.</summary>
public abstract class BaseItemPreviewer : Behaviour
{
    public const string SHADE_MATERIAL = "Market/shop_shade";

    private Material? _shadeMaterial;

    protected Material ShadeMaterial => _shadeMaterial ??= Assets.Load<Material>(SHADE_MATERIAL);

    public abstract void ChangeItem(ConfBaseShopItem item, bool needShade);

    public virtual void Show(bool skipAnimation)
    {
    }

    public virtual void Hide(bool skipAnimation)
    {
    }

    protected override void Awake() => _shadeMaterial = Assets.Load<Material>(SHADE_MATERIAL);
}

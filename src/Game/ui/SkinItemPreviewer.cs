using Engine.Core;
using Engine.Rendering;
using game;

/// <summary>
/// Dresses the preview figure in an outfit with the worn skin colour and hair. The hair and skin-colour
/// previewers change the other part of the look in the same way.
/// </summary>
public class SkinItemPreviewer : BaseItemPreviewer
{
    private PlayerSkinChanger? _previewObject;

    public ConfSkinShopItem? ItemConf { get; private set; }

    /// <summary>The figure's skin changer, found among this object's children.</summary>
    public PlayerSkinChanger PreviewObject => _previewObject.IsAlive()
        ? _previewObject
        : _previewObject = GetComponentInChildren<PlayerSkinChanger>(true) ?? throw new InvalidOperationException($"{Name} holds no preview figure.");

    /// <exception cref="InvalidOperationException"><paramref name="item"/> is not a skin item.</exception>
    public override void ChangeItem(ConfBaseShopItem item, bool needShade)
    {
        if (item is not ConfSkinShopItem skinItem)
            throw new InvalidOperationException("SkinShopItemPreviewer: invalid type for item config " + item?.GetType().Name);
        ItemConf = skinItem;
        Dress(PreviewObject, skinItem);
        // The figure floats before the camera: a blob on the ground far below it would be out of place.
        foreach (var renderer in PreviewObject.GetComponentsInChildren<Renderer>(true))
            renderer.CastShadows = false;
    }

    /// <summary>The skin record the player wears in <paramref name="slot"/>: what the level's heroine wears, or the inventory's when there is no level.</summary>
    protected static ConfSkin? Worn(EnumSlotType slot)
        => Singleton<G>.Instance is { IsBooted: true } game && game.Game.Session.Level?.Character is { } heroine && heroine.IsAlive()
            ? heroine.GetCurrentItemConf(slot)
            : Save.Inventory.GetCurrentSkinByType(slot);

    protected virtual void Dress(PlayerSkinChanger figure, ConfSkinShopItem item)
    {
        ArgumentNullException.ThrowIfNull(figure);
        ArgumentNullException.ThrowIfNull(item);
        if (Worn(EnumSlotType.SKINCOLOR) is { } color)
            figure.SetSkinColor(color.path);
        figure.SetSkinMaterial(G.Instance.Configs.Get<ConfSkin>(item.itemAmount.protoId));
        if (Worn(EnumSlotType.HAIR) is { } hair)
            figure.SetHair(hair.path);
    }
}

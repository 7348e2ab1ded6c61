using game;

/// <summary>Shows a skin colour on the preview figure in the worn outfit and hair.</summary>
public sealed class SkinColorItemPreviewer : SkinItemPreviewer
{
    protected override void Dress(PlayerSkinChanger figure, ConfSkinShopItem item)
    {
        ArgumentNullException.ThrowIfNull(figure);
        ArgumentNullException.ThrowIfNull(item);
        figure.SetSkinColor(item.previewPath);
        if (Worn(EnumSlotType.SKIN) is { } outfit)
            figure.SetSkinMaterial(outfit);
        if (Worn(EnumSlotType.HAIR) is { } hair)
            figure.SetHair(hair.path);
    }
}

using game;

/// <summary>Shows a hair style on the preview figure in the worn outfit and skin colour.</summary>
public sealed class HairItemPreviewer : SkinItemPreviewer
{
    protected override void Dress(PlayerSkinChanger figure, ConfSkinShopItem item)
    {
        ArgumentNullException.ThrowIfNull(figure);
        ArgumentNullException.ThrowIfNull(item);
        if (Worn(EnumSlotType.SKINCOLOR) is { } color)
            figure.SetSkinColor(color.path);
        if (Worn(EnumSlotType.SKIN) is { } outfit)
            figure.SetSkinMaterial(outfit);
        figure.SetHair(item.previewPath);
    }
}

using Engine.Core;
using Engine.Hosting;
using game;

/// <summary>
/// The previewer of each kind of shop. The skin, hair and skin-colour shops share one preview figure, the
/// object "SkinPreview", made on the first request and kept until it is destroyed; a consumable offer gets
/// an object of its own.
/// </summary>
public static class FactorySectionItemPreview
{
    public const string SKIN_PREVIEW = "SkinPreview";
    public const string CONSUMABLE_PREVIEW = "ConsumablePreview";
    public const string CHARACTER_PREVIEW = "Market/ItemsPreviews/CharacterPreview/CharacterPreview";

    // Kept with the engine it was made in: a test's next world must not find the last world's figure.
    private static (EngineContext? Context, SceneObject? Preview) _skinPreview;

    /// <exception cref="InvalidOperationException">No previewer shows items of <paramref name="shopType"/>.</exception>
    public static BaseItemPreviewer CreateItemPreview(EnumShopType shopType) => shopType switch
    {
        EnumShopType.SKIN => SkinPreviewer<SkinItemPreviewer>(),
        EnumShopType.SKINCOLOR => SkinPreviewer<SkinColorItemPreviewer>(),
        EnumShopType.HAIR => SkinPreviewer<HairItemPreviewer>(),
        EnumShopType.CONSUMABLE => new SceneObject(CONSUMABLE_PREVIEW).AddComponent<ConsumableItemPreviewer>(),
        _ => throw new InvalidOperationException("Doesn't have item preview for shop type " + shopType),
    };

    private static T SkinPreviewer<T>()
        where T : SkinItemPreviewer, new()
    {
        var holder = SkinPreview();
        foreach (var previewer in holder.GetComponents<SkinItemPreviewer>())
        {
            if (previewer.IsAlive() && previewer.GetType() == typeof(T))
                return (T)previewer;
        }
        return holder.AddComponent<T>();
    }

    private static SceneObject SkinPreview()
    {
        var (context, preview) = _skinPreview;
        if (preview.IsAlive() && context == EngineContext.Current)
            return preview;
        preview = new SceneObject(SKIN_PREVIEW);
        Assets.Create<SceneObject>(CHARACTER_PREVIEW).Transform.SetParent(preview.Transform, false);
        _skinPreview = (EngineContext.Current, preview);
        return preview;
    }
}

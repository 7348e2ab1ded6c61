using Engine.Resources;

/// <summary>
/// Registers the heroine and her wardrobe: "Main/Character", the skin colours, outfits and hair styles the
/// wardrobe items name ("Skins/..."), the clothing pieces ("Skins/Clothes/...") and the levels' clothing
/// stacks ("SkinSets/...").
/// </summary>
public static class HeroineResources
{
    public static void Register(ResourceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var code = new CodeResourceProvider();
        code.Register(HeroineTemplate.PATH, HeroineTemplate.Build);
        for (var i = 1; i <= SkinTextures.COLOR_COUNT; i++)
        {
            var number = i;
            code.Register(SkinTextures.COLOR_FOLDER + number, () => SkinTextures.Color(number));
        }
        for (var i = 1; i <= SkinTextures.OUTFIT_COUNT; i++)
        {
            var number = i;
            code.Register(SkinTextures.OUTFIT_FOLDER + number, () => SkinTextures.Outfit(number));
        }
        for (var i = 1; i <= HeroineHair.COUNT; i++)
        {
            var number = i;
            code.Register(HeroineHair.FOLDER + number, () => HeroineHair.Build(number));
        }
        foreach (var name in HeroineClothes.Names)
            code.Register(HeroineClothes.FOLDER + name, () => HeroineClothes.Build(name));
        foreach (var name in HeroineSkinSets.Sets.Keys)
            code.Register(HeroineSkinSets.FOLDER + name, () => HeroineSkinSets.Build(name));
        store.AddProvider(code);
    }
}

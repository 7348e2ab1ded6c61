using Skin;

/// <summary>
/// The clothing stacks the levels dress the heroine in, "SkinSets/{name}": outermost piece first, so the
/// head and outer layers come off before what lies beneath.
/// </summary>
public static class HeroineSkinSets
{
    public const string FOLDER = "SkinSets/";

    public static readonly IReadOnlyDictionary<string, string[]> Sets = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        ["Tutorial"] = ["Cap", "Jacket", "Sneakers", "Jeans"],
        ["Casual"] = ["SunCap", "Hoodie", "Sunglasses", "Boots", "Skirt"],
        ["Party"] = ["PartyGlasses", "Blazer", "Heels", "SequinTop", "MiniSkirt"],
        ["Sport"] = ["Headband", "Windbreaker", "Trainers", "SportTop", "Leggings"],
        ["Evening"] = ["Hat", "Coat", "Stilettos", "Shades", "Gown"],
    };

    public static SkinList Build(string name) => new()
    {
        Name = name,
        skins = [.. Sets[name].Select(piece => new Skin.Skin(Assets.Load<SkinPart>(HeroineClothes.FOLDER + piece), HeroineClothes.TypeOf(piece), ClothingIcons.For(piece)))],
    };
}

using Content.Windows;
using Skin;

namespace Content.Figures;

/// <summary>
/// The clothing stacks the levels dress the heroine in, "SkinSets/{name}": outermost piece first, so the
/// head and outer layers come off before what lies beneath.
/// </summary>
public static class HeroineSkinSets
{
    public static readonly IReadOnlyDictionary<string, string[]> Sets = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        ["Tutorial"] = ["Cap", "Jacket", "Sneakers", "Jeans"],
        ["Casual"] = ["SunCap", "Hoodie", "Sunglasses", "Boots", "Skirt"],
        ["Party"] = ["PartyGlasses", "Blazer", "Heels", "SequinTop", "MiniSkirt"],
        ["Sport"] = ["Headband", "Windbreaker", "Trainers", "SportTop", "Leggings"],
        ["Evening"] = ["Hat", "Coat", "Stilettos", "Shades", "Gown"],
        ["Resort"] = ["SunHat", "SequinTop", "RoundShades", "Heels", "MiniSkirt"],
    };

    public static SkinList Build(string name) => new()
    {
        Name = name,
        skins = [.. Sets[name].Select(Piece)],
    };

    /// <summary>The record of one of the heroine's clothes, <paramref name="piece"/>, with its part and icon.</summary>
    public static Skin.Skin Piece(string piece)
        => new(Assets.Load<SkinPart>(ResourceCatalogue.Heroine.Clothes.PathOf(piece)), HeroineClothes.TypeOf(piece), ClothingIcons.For(piece));
}

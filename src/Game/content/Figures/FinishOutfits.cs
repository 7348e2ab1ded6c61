using Skin;

namespace Content.Figures;

/// <summary>
/// The outfits of the finish games, each a few of the heroine's clothes put on in order: glamorous ones that win
/// the judge over, and frumpy ones that scare him.
/// </summary>
public static class FinishOutfits
{
    public static readonly IReadOnlyDictionary<string, string[]> Good = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        ["Gala"] = ["Gown", "Stole", "Heels", "Gloves", "Tiara"],
        ["Starlet"] = ["MiniSkirt", "SequinTop", "Stilettos", "Gloves", "Shades"],
    };

    public static readonly IReadOnlyDictionary<string, string[]> Bad = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        ["Lazy"] = ["Sweatpants", "Bathrobe", "Slippers", "Curlers"],
        ["Sleepy"] = ["Bathrobe", "Sweatpants", "Slippers", "SleepMask"],
    };

    /// <summary>The good outfits as clothing lists, first piece first.</summary>
    public static SkinList[] GoodLists() => [.. Good.Select(static outfit => List(outfit.Key, outfit.Value))];

    private static SkinList List(string name, string[] pieces) => new()
    {
        Name = "Outfit" + name,
        skins = [.. pieces.Select(HeroineSkinSets.Piece)],
    };
}

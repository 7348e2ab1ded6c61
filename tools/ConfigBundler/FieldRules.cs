using System.Reflection;
using game;

namespace ConfigBundler;

/// <summary>
/// What the records' types do not say. A config reference is a uint (or list of uint) holding the
/// numeric id of another config: sources write it as that config's string id, and it must name a
/// config of the class the field's meaning asks for. Level ids (ConfGameLevels.original,
/// ConfLevelData.levelID) are not config ids and stay plain numbers.
/// </summary>
internal static class FieldRules
{
    private static readonly Dictionary<(Type Record, string Field), Type> References = new()
    {
        [(typeof(ConfItemAmount), nameof(ConfItemAmount.protoId))] = typeof(ConfInventoryItem),
        [(typeof(ConfBaseMarketSection), nameof(ConfBaseMarketSection.shopProto))] = typeof(ConfBaseShop),
        [(typeof(ConfLevelRewardItem), nameof(ConfLevelRewardItem.shopProto))] = typeof(ConfBaseShop),
        [(typeof(ConfLootSpawn), nameof(ConfLootSpawn.items))] = typeof(ConfLootItem),
    };

    // Lists whose elements travel with their class id, so they may hold subclasses of the element type.
    private static readonly HashSet<(Type Record, string Field)> Polymorphic =
    [
        (typeof(ConfBaseShop), nameof(ConfBaseShop.confItems)),
    ];

    public static IReadOnlyDictionary<(Type Record, string Field), Type> ReferenceFields => References;

    public static IReadOnlySet<(Type Record, string Field)> PolymorphicFields => Polymorphic;

    /// <summary>The class a reference field's config must be (or derive from); null when the field is no reference.</summary>
    public static Type? ReferenceTarget(FieldInfo field) => References.GetValueOrDefault((field.DeclaringType!, field.Name));

    public static bool IsPolymorphic(FieldInfo field) => Polymorphic.Contains((field.DeclaringType!, field.Name));
}

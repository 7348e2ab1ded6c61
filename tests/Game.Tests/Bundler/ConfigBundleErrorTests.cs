/*
 * Feeds broken config sources to the bundler and checks the errors it gives back. Each test writes
 * a temporary SourceFolder, builds it and reads Bytes and Errors from the result. Bad input must
 * be reported as a file, a path into its JSON and a message, and it must not yield a bundle. Field
 * errors do not end the run, so one build can list them all.
 */
namespace Game.Tests.Bundler;

/// <summary>
/// Paths start at "$" for the whole document and go down by field name and list index, as in
/// "$.days[0].items". Problems with the file itself, such as its name or broken JSON, are reported
/// at "$".
/// </summary>
public sealed class ConfigBundleErrorTests
{
    // Valid configs the broken sources refer to; they must add no error of their own.
    private static readonly (string File, string Json)[] Neighbours =
    [
        ("Items/money.conf.json", """{ "$class": "ConfConsumable", "itemType": "CONSUMABLE", "slotType": "NONE", "type": "COIN" }"""),
        ("loot/coin.conf.json", """{ "$class": "ConfLootItem", "prefab": "Loot/Coin" }"""),
    ];

    public static TheoryData<string, string, string, string> BrokenSources => new()
    {
        { "Items/hat.conf.json", """{ "$class": "ConfSkinn" }""", "$.$class", "unknown class \"ConfSkinn\"" },
        { "vector.conf.json", """{ "$class": "ConfVec3", "x": 1 }""", "$.$class", "ConfVec3 is not a config" },
        { "Items/hat.conf.json", """{ "slotType": "HAIR" }""", "$", "missing \"$class\"" },
        { "Items/hat.conf.json", """[ { "$class": "ConfSkin" } ]""", "$", "expected an object, got a list" },
        { "Items/hat.conf.json", """{ "$class": "ConfSkin", "colour": "red" }""", "$.colour", "unknown field: ConfSkin has no field \"colour\"" },
        { "Items/hat.conf.json", """{ "$class": "ConfSkin", "path": 5 }""", "$.path", "expected a string, got the number 5" },
        { "Items/hat.conf.json", """{ "$class": "ConfSkin", "useCensor": "yes" }""", "$.useCensor", "expected true or false, got the string \"yes\"" },
        { "Items/hat.conf.json", """{ "$class": "ConfSkin", "slotType": "HAT" }""", "$.slotType", "\"HAT\" is not a member of EnumSlotType (NONE, SKIN, HAIR, SKINCOLOR, Slot2)" },
        { "Items/hat.conf.json", """{ "$class": "ConfSkin", "slotType": 2 }""", "$.slotType", "expected a member of EnumSlotType, got the number 2" },
        { "loot/spawn.conf.json", """{ "$class": "ConfLootSpawn", "count": -1 }""", "$.count", "-1 is out of range for uint" },
        { "loot/spawn.conf.json", """{ "$class": "ConfLootSpawn", "count": 4294967296 }""", "$.count", "4294967296 is out of range for uint" },
        { "loot/spawn.conf.json", """{ "$class": "ConfLootSpawn", "count": 2.5 }""", "$.count", "expected uint, a whole number; got 2.5" },
        { "reward.conf.json", """{ "$class": "ConfLevelItemRewards", "maxProgressPerLevel": 2147483648 }""", "$.maxProgressPerLevel", "2147483648 is out of range for int" },
        {
            "buffs.conf.json", """{ "$class": "ConfGameBuffs", "buffs": [ { "progression": { "levels": [ { "price": 10, "value": 1e39 } ] } } ] }""",
            "$.buffs[0].progression.levels[0].value", "1e39 is out of range for float"
        },
        {
            "time_rewards/daily.conf.json", """{ "$class": "ConfDailyReward", "days": [ { "items": { "reserveItem": { "item": { "amount": "ten" } } } } ] }""",
            "$.days[0].items.reserveItem.item.amount", "expected uint, got the string \"ten\""
        },
        { "start.conf.json", """{ "$class": "StartItems", "startItems": [ { "protoId": "@Items/gold", "amount": 1 } ] }""", "$.startItems[0].protoId", "\"@Items/gold\" names no config: there is no Items/gold.conf.json" },
        { "start.conf.json", """{ "$class": "StartItems", "startItems": [ { "protoId": 166039439 } ] }""", "$.startItems[0].protoId", "expected a config string id (\"@...\"), got the number 166039439" },
        { "start.conf.json", """{ "$class": "StartItems", "startItems": [ { "protoId": "@loot/coin" } ] }""", "$.startItems[0].protoId", "\"@loot/coin\" is a ConfLootItem, but this field takes a ConfInventoryItem" },
        { "market.conf.json", """{ "$class": "ConfBaseMarket", "sections": [ { "shopProto": "@Items/money" } ] }""", "$.sections[0].shopProto", "\"@Items/money\" is a ConfConsumable, but this field takes a ConfBaseShop" },
        { "loot/spawn.conf.json", """{ "$class": "ConfLootSpawn", "items": [ "@loot/coin", "@Items/money" ] }""", "$.items[1]", "\"@Items/money\" is a ConfConsumable, but this field takes a ConfLootItem" },
        { "loot/spawn.conf.json", """{ "$class": "ConfLootSpawn", "items": "@loot/coin" }""", "$.items", "expected a list, got the string \"@loot/coin\"" },
        { "Items/key.conf.json", """{ "$class": "ConfConsumable", "id": 49554996 }""", "$.id", "\"id\" is computed from the string id, never written" },
        { "Items/key.conf.json", """{ "$class": "ConfConsumable", "strid": "@Items/money" }""", "$.strid", "the file name, which gives \"@Items/key\"" },
        { "shops/hats.conf.json", """{ "$class": "ConfBaseShop", "confItems": [ { "price": 1 } ] }""", "$.confItems[0]", "missing \"$class\"" },
        { "shops/hats.conf.json", """{ "$class": "ConfBaseShop", "confItems": [ { "$class": "ConfSkin" } ] }""", "$.confItems[0].$class", "ConfSkin is not a ConfBaseShopItem" },
        { "start.conf.json", """{ "$class": "StartItems", "startItems": [ { "$class": "ConfSkinShopItem" } ] }""", "$.startItems[0].$class", "this field holds exactly a ConfItemAmount" },
        { "loot/gem.conf.json", """{ "$class": "ConfLootItem", "prefab": "Loot/Gem", "prefab": "Loot/Ruby" }""", "$.prefab", "given twice" },
        { "Items/hat.conf.json", """{ "$class": "ConfSkin", """, "$", "not valid JSON" },
        { "Items/hat.json", """{ "$class": "ConfSkin" }""", "$", "not a config source" },
        { "Items/h\u00fct.conf.json", """{ "$class": "ConfSkin" }""", "$", "must be ASCII" },
    };

    /// <summary>
    /// Each case has exactly one fault, so a second error would mean that the bundler reported a
    /// consequence of the first or objected to a neighbour.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenSources))]
    public void A_broken_source_gives_one_error_naming_its_file_and_field(string file, string json, string path, string message)
    {
        using var folder = new SourceFolder([.. Neighbours, (file, json)]);

        var bundle = folder.Build();

        // A single error is enough to withhold the whole bundle, even though the neighbours are
        // valid.
        Assert.Null(bundle.Bytes);
        var error = Assert.Single(bundle.Errors);
        Assert.Equal((file, path), (error.File, error.Path));
        // Only a part of the message is compared, so its wording around that part may change
        // freely.
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Two files with two faults each must give four errors. A bad slotType does not hide the bad
    /// path after it, nor a bad reference the bad count.
    /// </summary>
    [Fact]
    public void Every_error_of_every_file_is_listed_in_one_run()
    {
        using var folder = new SourceFolder(
            [.. Neighbours,
            ("Items/hat.conf.json", """{ "$class": "ConfSkin", "slotType": "HAT", "path": 1 }"""),
            ("loot/spawn.conf.json", """{ "$class": "ConfLootSpawn", "items": [ "@loot/gem" ], "count": -3 }""")]);

        var errors = folder.Build().Errors.Select(e => (e.File, e.Path));

        // The order counts: files come in the order Items, loot, and the errors within a file
        // follow its fields as written.
        Assert.Equal(
            [("Items/hat.conf.json", "$.slotType"), ("Items/hat.conf.json", "$.path"), ("loot/spawn.conf.json", "$.items[0]"), ("loot/spawn.conf.json", "$.count")],
            errors);
    }

    /// <summary>
    /// Records are looked up by numeric id, so two string ids that share one could not be told
    /// apart. The message names both the number and the config that already has it.
    /// </summary>
    [Fact]
    public void Two_string_ids_with_the_same_numeric_id_are_refused()
    {
        // "@bvtsjkjv" and "@lqhjebsz" both come out as id 91179049.
        using var folder = new SourceFolder(
            ("bvtsjkjv.conf.json", """{ "$class": "ConfLootItem" }"""),
            ("lqhjebsz.conf.json", """{ "$class": "ConfLootItem" }"""));

        var error = Assert.Single(folder.Build().Errors);

        // The blame falls on the later of the two files, and the first one keeps the id.
        Assert.Equal("lqhjebsz.conf.json", error.File);
        Assert.Contains("has the id 91179049 of \"@bvtsjkjv\"", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Building without any sources on disk must fail loudly, because a mistyped folder would
    /// otherwise pass for a successful build with nothing in it.
    /// </summary>
    [Fact]
    public void A_missing_sources_folder_is_an_error_not_an_empty_bundle()
    {
        // Given no files, the fixture leaves its folder uncreated, which is what the expected
        // message relies on.
        using var folder = new SourceFolder();

        var bundle = folder.Build();

        Assert.Null(bundle.Bytes);
        Assert.Contains("does not exist", Assert.Single(bundle.Errors).Message, StringComparison.Ordinal);
    }
}

/*
 * Builds bundles from small JSON source folders and checks the bytes that come out: repeatability,
 * the layout of index and payloads, when a payload is compressed, and how references and field
 * values read back. Each test writes its sources through SourceFolder, takes the bytes from
 * BuildValid, which fails the test on any source error, and opens them with BundleFile. Entries
 * are then found by numeric id, either a constant below or Configs.ID of the string id, which is
 * "@" plus the source path without ".conf.json".
 */
using System.Text;
using ConfigBundler;
using game;

namespace Game.Tests.Bundler;

public sealed class ConfigBundleOutputTests
{
    private const string Money = """{ "$class": "ConfConsumable", "itemType": "CONSUMABLE", "slotType": "NONE", "type": "COIN" }""";
    private const string Key = """{ "$class": "ConfConsumable", "itemType": "CONSUMABLE", "slotType": "NONE", "type": "KEY" }""";
    private const string Hat = """{ "$class": "ConfSkin", "slotType": "HAIR", "path": "Skins/Hat", "useCensor": true }""";

    // Ids and hashes as the game knows them, not as the bundler computes them.
    private const uint MoneyId = 166039439;
    private const uint KeyId = 49554996;
    private const uint MoneyStrIdHash = 512531258;
    private const uint LootCoinId = 267623188;
    private const uint HatsShopId = 150805861;

    /// <summary>
    /// The second folder lists the same three configs in reverse, with the hat's properties
    /// reordered and its spaces dropped. None of the key's values contain a space, so turning its
    /// spaces into line breaks changes only the layout.
    /// </summary>
    [Fact]
    public void The_same_sources_give_the_same_bytes_whatever_the_file_order_and_layout()
    {
        using var first = new SourceFolder(("Items/money.conf.json", Money), ("Items/key.conf.json", Key), ("Items/hat.conf.json", Hat));
        using var second = new SourceFolder(
            ("Items/hat.conf.json", """{"useCensor":true,"path":"Skins/Hat","$class":"ConfSkin","slotType":"HAIR"}"""),
            ("Items/key.conf.json", Key.Replace(" ", "\n  ", StringComparison.Ordinal)),
            ("Items/money.conf.json", Money));

        var bytes = first.BuildValid();

        // Building one folder twice catches output that varies from run to run; the second folder
        // then catches output that depends on file order, property order or whitespace.
        Assert.Equal(bytes, first.BuildValid());
        Assert.Equal(bytes, second.BuildValid());
    }

    /// <summary>
    /// The order check skips the first entry because that is the hat, for which there is no id
    /// constant. The offset loop and the final length check together prove that the payloads fill
    /// the data section exactly.
    /// </summary>
    [Fact]
    public void The_header_index_and_payloads_are_laid_out_as_the_registry_reads_them()
    {
        using var folder = new SourceFolder(("Items/money.conf.json", Money), ("Items/key.conf.json", Key), ("Items/hat.conf.json", Hat));

        var bundle = new BundleFile(folder.BuildValid());

        Assert.Equal(1, bundle.Format);
        // Ordered by string id: "@Items/hat" < "@Items/key" < "@Items/money".
        Assert.Equal([KeyId, MoneyId], bundle.Entries.Skip(1).Select(e => e.Id));
        var money = bundle.EntryOf(MoneyId);
        // The entry carries the hash of the string id and the class id beside the numeric id, so
        // both are compared with values that do not come from the bundle.
        Assert.Equal((MoneyStrIdHash, ConfConsumable.STATIC_CLASS_ID), (money.StrIdHash, money.ClassId));
        // Offsets count from the start of the payload data. Each entry must begin where the one
        // before it ended, so a gap, an overlap or a payload stored out of index order fails here.
        var offset = 0u;
        foreach (var entry in bundle.Entries)
        {
            Assert.Equal(offset, entry.Offset);
            offset += (uint)entry.Size;
        }
        // After the loop the offset is the sum of all sizes; equality with the data length rules
        // out stray bytes after the last payload.
        Assert.Equal(bundle.DataLength, (int)offset);
        var record = bundle.Record<ConfConsumable>(MoneyId);
        Assert.Equal((MoneyId, "@Items/money", EnumConsumable.COIN), (record.id, record.strid, record.type));
    }

    /// <summary>
    /// Three payloads cover the cases: large and repetitive (compressed), large but random (kept
    /// plain), and small (kept plain). A second build with a raised threshold supplies uncompressed
    /// bytes to compare with.
    /// </summary>
    [Fact]
    public void A_payload_over_the_threshold_is_lz4_only_when_that_makes_it_smaller()
    {
        var repeated = Names(Enumerable.Repeat("Glam Gwen", 60));
        // The fixed seed gives the same noise on every run, so whether it compresses does not
        // change between runs.
        var random = new Random(7);
        // Forty names of twelve characters each, 480 in all, drawn from codes 33 to 126 because
        // the upper bound of Next is exclusive. With so little repetition, LZ4 cannot make the
        // payload smaller.
        var noisy = Names(Enumerable.Range(0, 40).Select(_ => new string([.. Enumerable.Range(0, 12).Select(_ => (char)random.Next(33, 127))])));
        using var folder = new SourceFolder(("repeated.conf.json", repeated), ("noisy.conf.json", noisy), ("Items/money.conf.json", Money));

        var bundle = new BundleFile(folder.BuildValid());
        var unpacked = new BundleFile(folder.BuildValid(lz4Threshold: 10_000));

        // The length is that of the plain payload, not the stored one, because the threshold
        // checks below concern the size before compression.
        var formats = bundle.Entries.ToDictionary(e => e.Id, e => (e.Format, bundle.PlainPayload(e).Length));
        var (repeatedFormat, repeatedPlainSize) = formats[global::Configs.ID("@repeated")];
        var (noisyFormat, noisyPlainSize) = formats[global::Configs.ID("@noisy")];
        var (moneyFormat, moneyPlainSize) = formats[MoneyId];
        // Format 1 marks an LZ4 payload and 0 a plain one.
        Assert.Equal((1u, 0u, 0u), (repeatedFormat, noisyFormat, moneyFormat));
        // Guards the premise of the test: the noisy payload is over the threshold, so it stayed
        // plain only because compression did not help, while the money payload is under it. If the
        // default threshold moves past either size, this fails instead of letting the format check
        // pass for the wrong reason.
        Assert.True(noisyPlainSize > BundleWriter.DefaultLz4Threshold && moneyPlainSize < BundleWriter.DefaultLz4Threshold);
        var repeatedEntry = bundle.EntryOf(global::Configs.ID("@repeated"));
        Assert.True(repeatedEntry.Size < repeatedPlainSize);
        // Reading the record back shows that the compressed payload unpacks to all 60 names.
        Assert.Equal(60, bundle.Record<ConfEnemyNames>(repeatedEntry.Id).names.Count(n => n == "Glam Gwen"));
        // Raised above every payload, the threshold keeps them all plain, with the same plain bytes.
        var plainEntry = unpacked.EntryOf(repeatedEntry.Id);
        Assert.Equal(0u, plainEntry.Format);
        // Compares the unpacked form of the compressed entry with the raw stored bytes of the
        // plain one.
        Assert.Equal(bundle.PlainPayload(repeatedEntry), unpacked.Payload(plainEntry));
    }

    [Fact]
    public void References_are_packed_as_the_numeric_ids_of_the_configs_they_name()
    {
        using var folder = new SourceFolder(
            ("Items/money.conf.json", Money),
            ("Items/key.conf.json", Key),
            ("loot/coin.conf.json", """{ "$class": "ConfLootItem", "prefab": "Loot/Coin" }"""),
            ("loot/spawn.conf.json", """{ "$class": "ConfLootSpawn", "items": [ "@loot/coin", "@loot/coin" ], "count": 3 }"""),
            ("start.conf.json", """{ "$class": "StartItems", "startItems": [ { "protoId": "@Items/money", "amount": 100 }, { "protoId": "@Items/key", "amount": 2 } ] }"""),
            ("shops/hats.conf.json", """{ "$class": "ConfBaseShop", "shopType": "CONSUMABLE", "confItems": [ { "$class": "ConfBaseShopItem", "price": 5, "itemAmount": { "protoId": "@Items/key", "amount": 1 } } ] }"""),
            ("market.conf.json", """{ "$class": "ConfBaseMarket", "sections": [ { "previewPath": "UI/Tab", "shopProto": "@shops/hats" } ] }"""));

        var bundle = new BundleFile(folder.BuildValid());

        Assert.Equal([(MoneyId, 100u), (KeyId, 2u)], bundle.Record<StartItems>(global::Configs.ID("@start")).startItems.Select(i => (i.protoId, i.amount)));
        // The same reference given twice must stay twice, so the list is not reduced to distinct
        // ids.
        Assert.Equal([LootCoinId, LootCoinId], bundle.Record<ConfLootSpawn>(global::Configs.ID("@loot/spawn")).items);
        Assert.Equal(HatsShopId, Assert.Single(bundle.Record<ConfBaseMarket>(global::Configs.ID("@market")).sections).shopProto);
        Assert.Equal(KeyId, Assert.Single(bundle.Record<ConfBaseShop>(HatsShopId).confItems).itemAmount.protoId);
    }

    /// <summary>
    /// Mixes two card classes in one list and uses values at the edges of their types, so a field
    /// packed with the wrong width, sign or class does not read back equal.
    /// </summary>
    [Fact]
    public void Shop_cards_keep_their_own_classes_and_every_field_kind_reads_back()
    {
        using var folder = new SourceFolder(
            ("Items/hat.conf.json", Hat),
            ("shops/hats.conf.json", """
                { "$class": "ConfBaseShop", "shopType": "HAIR", "confItems": [
                    { "$class": "ConfBaseShopItem", "price": 4294967295, "grade": "LEGENDARY", "previewPath": "Market/Hat" },
                    { "$class": "ConfSkinShopItem", "price": 0, "itemAmount": { "$class": "ConfItemAmount", "protoId": "@Items/hat", "amount": 1 } } ] }
                """),
            ("buffs.conf.json", """{ "$class": "ConfGameBuffs", "buffs": [ { "buffType": "BUFF3", "progression": { "levels": [ { "price": 1, "value": -0.25 } ] }, "view": { "title": "Lucky", "icon": "" } } ] }"""),
            ("reward.conf.json", """{ "$class": "ConfLevelItemRewards", "minProgressPerLevel": -2147483648, "maxProgressPerLevel": 2147483647 }"""));

        var bundle = new BundleFile(folder.BuildValid());

        var shop = bundle.Record<ConfBaseShop>(HatsShopId);
        Assert.Equal(EnumShopType.HAIR, shop.shopType);
        // The list must rebuild each card as the class its source names; reading them all as the
        // base card would fail on the second element.
        Assert.Equal([typeof(ConfBaseShopItem), typeof(ConfSkinShopItem)], shop.confItems.Select(c => c.GetType()));
        // The price 4294967295 is uint.MaxValue, which does not fit in a signed 32-bit integer.
        Assert.Equal((uint.MaxValue, EnumGrade.LEGENDARY, "Market/Hat"), (shop.confItems[0].price, shop.confItems[0].grade, shop.confItems[0].previewPath));
        Assert.Equal(global::Configs.ID("@Items/hat"), shop.confItems[1].itemAmount.protoId);
        var hat = bundle.Record<ConfSkin>(global::Configs.ID("@Items/hat"));
        // Fields a source leaves out keep the record's defaults.
        Assert.Equal((EnumItemType.Type2, EnumSlotType.HAIR, "Skins/Hat", true), (hat.itemType, hat.slotType, hat.path, hat.useCensor));
        var buff = Assert.Single(bundle.Record<ConfGameBuffs>(global::Configs.ID("@buffs")).buffs);
        // The value -0.25 is a power of two and so exact in a float, which lets it be compared
        // without a tolerance.
        Assert.Equal((EnumBuffType.BUFF3, -0.25f, "Lucky"), (buff.buffType, Assert.Single(buff.progression.levels).value, buff.view.title));
        var reward = bundle.Record<ConfLevelItemRewards>(global::Configs.ID("@reward"));
        // Both ends of the int range are used, so a lost sign or a narrower encoding would show.
        Assert.Equal((int.MinValue, int.MaxValue), (reward.minProgressPerLevel, reward.maxProgressPerLevel));
    }

    /// <summary>
    /// Builds a ConfEnemyNames source. Each name goes through the JSON serializer because the
    /// random names may contain quotes or backslashes, which would break the document if pasted in
    /// raw.
    /// </summary>
    private static string Names(IEnumerable<string> names)
    {
        var json = new StringBuilder("""{ "$class": "ConfEnemyNames", "names": [""");
        json.AppendJoin(", ", names.Select(n => System.Text.Json.JsonSerializer.Serialize(n)));
        return json.Append("] }").ToString();
    }
}

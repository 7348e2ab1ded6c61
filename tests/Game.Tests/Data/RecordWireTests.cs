/*
 * Pins the MessagePack bytes of records, so that data already written stays readable. The tests
 * decode hand-written hex, and some also encode a record and compare the bytes. They cover plain
 * arrays of fields, a trailing field that may be absent, lists whose elements carry a class id,
 * and enum values with no member. A record is an array in field order without names, so reordering
 * or inserting fields changes what existing bytes mean.
 */
using game;
using metagen;
using static Game.Tests.Data.RecordFixtures;

namespace Game.Tests.Data;

public sealed class RecordWireTests
{
    // ConfBaseShop { id 1, strid "s", SKIN, [ConfBaseShopItem, ConfSkinShopItem] }; each card is
    // [class id, price, [amount, protoId], previewPath, openPreviewIcon, hidedPreviewIcon, grade].
    private const string ShopHex =
        "94 01 a1 73 01 92"
        + " 97 ce 0f 8e 34 35 05 92 01 02 a1 61 a1 62 a1 63 01"
        + " 97 ce 08 45 42 de 06 92 03 04 a1 64 a1 65 a1 66 00";

    [Theory]
    [InlineData(nameof(DataItem))]
    [InlineData(nameof(ConfItemAmount))]
    public void An_item_amount_is_a_bare_array_of_its_fields(string name)
    {
        IMetaStruct record = name == nameof(DataItem)
            ? new DataItem { amount = 3, protoId = 166039439 }
            : new ConfItemAmount { amount = 3, protoId = 166039439 };

        // 92 opens an array of two, 03 is the amount, and ce announces a four-byte big-endian
        // number: 09e58f8f is 166039439.
        Assert.Equal("9203ce09e58f8f", Hex.Of(Encode(record)));

        var back = New(name);
        Assert.Equal(MetaIoError.NONE, Decode(Hex.Bytes("92 03 ce 09 e5 8f 8f"), ref back));
        Assert.Equal(Describe(record), Describe(back));
    }

    /// <summary>
    /// 94 opens four fields: completed 1, position 2, the list 91 05, and the level reward 92 with
    /// item 3 and the float ca 3f000000, which is 0.5. The second row opens with 95 and appends c3,
    /// which is true.
    /// </summary>
    [Theory]
    // Written before marketAvailability existed: it stays false.
    [InlineData("94 01 02 91 05 92 03 ca 3f 00 00 00", false)]
    [InlineData("95 01 02 91 05 92 03 ca 3f 00 00 00 c3", true)]
    public void Progress_reads_with_or_without_market_availability(string hex, bool marketAvailability)
    {
        // Starting from the opposite value proves that the read sets the field even when the data
        // ends before it.
        var progress = new DataProgress { marketAvailability = !marketAvailability };

        Assert.Equal(MetaIoError.NONE, Decode(Hex.Bytes(hex), ref progress));

        Assert.Equal(marketAvailability, progress.marketAvailability);
        Assert.Equal((1u, 2u, 3u, 0.5f), (progress.completed, progress.position, progress.levelReward.itemId, progress.levelReward.progress));
        Assert.Equal([5u], progress.sequence);
    }

    [Fact]
    public void Only_market_availability_is_optional_in_progress()
    {
        var progress = new DataProgress();

        // 93 announces three fields, so the data ends before levelReward, which is required.
        Assert.Equal(MetaIoError.DATA_MISSING, Decode(Hex.Bytes("93 01 02 91 05"), ref progress));
    }

    [Fact]
    public void Shop_cards_keep_their_classes_in_order()
    {
        var shop = new ConfBaseShop
        {
            id = 1,
            strid = "s",
            shopType = EnumShopType.SKIN,
            confItems =
            [
                new ConfBaseShopItem
                {
                    price = 5, itemAmount = new ConfItemAmount { amount = 1, protoId = 2 },
                    previewPath = "a", openPreviewIcon = "b", hidedPreviewIcon = "c", grade = EnumGrade.LEGENDARY,
                },
                new ConfSkinShopItem
                {
                    price = 6, itemAmount = new ConfItemAmount { amount = 3, protoId = 4 },
                    previewPath = "d", openPreviewIcon = "e", hidedPreviewIcon = "f", grade = EnumGrade.COMMON,
                },
            ],
        };

        // Passing the constant through Bytes and Of drops its spacing, so both sides are written
        // alike.
        Assert.Equal(Hex.Of(Hex.Bytes(ShopHex)), Hex.Of(Encode(shop)));

        var back = new ConfBaseShop();
        Assert.Equal(MetaIoError.NONE, Decode(Hex.Bytes(ShopHex), ref back));
        // The class id at the head of each card decides which type is created, so both order and
        // types must survive.
        Assert.Equal([typeof(ConfBaseShopItem), typeof(ConfSkinShopItem)], back.confItems.Select(c => c.GetType()));
        Assert.Equal(Describe(shop), Describe(back));
    }

    [Fact]
    public void A_shop_card_with_the_id_of_a_value_record_fails_as_unknown()
    {
        // The second card claims DataItem's id, which the factory does not make.
        var hex = ShopHex.Replace("ce 08 45 42 de", "ce 0f b8 10 39", StringComparison.Ordinal);
        // Four id bytes replace four others, so the array lengths stay valid and the id alone
        // causes the failure.
        var shop = new ConfBaseShop();

        Assert.Equal(MetaIoError.TYPE_DONT_MATCH, Decode(Hex.Bytes(hex), ref shop));
    }

    /// <summary>
    /// In the first row 09 is the level type between id 1 and an empty string; in the second ff is
    /// -1, which covers values below the range. The pattern row holds the list 1, 9, where only the
    /// second element is bad, and the next row puts 4 into the sixth of seven fields.
    /// </summary>
    [Theory]
    [InlineData(nameof(ConfLevelData), "93 01 09 a0", "levelType")]
    [InlineData(nameof(ConfLevelData), "93 01 ff a0", "levelType")]
    [InlineData(nameof(ConfLevelsPattern), "91 92 01 09", "sequence")]
    [InlineData(nameof(ConfGameLevels), "97 00 a0 90 91 90 90 91 04 90", "finishPattern")]
    [InlineData(nameof(DataBuff), "92 03 01", "type")]
    public void An_enum_value_outside_its_members_fails_the_read_naming_the_field(string name, string hex, string field)
    {
        var record = New(name);
        Assert.Equal(MetaIoError.GENERIC, Decode(Hex.Bytes(hex), ref record));

        // Below SyncSafe the failure says which field held the value.
        var reader = new MsgPackDataReader(new MemoryStream(Hex.Bytes(hex)));
        var ctx = MetaSyncContext.NewForRead(AutogenBundle.createById, reader, MetaSyncContextOpts.NONE);
        // syncFields reads only the fields, so the array header has to be consumed first, or it
        // would be taken for the first field.
        Meta.ensure(reader.BeginContainer());
        // ThrowsAny also accepts types derived from ArgumentException, where Throws would demand
        // the exact one.
        var error = Assert.ThrowsAny<ArgumentException>(() => record.syncFields(ctx));
        Assert.Contains(field, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Enum_fields_read_their_members_by_value()
    {
        var level = new ConfLevelData();
        var levels = new ConfGameLevels();

        Assert.Equal(MetaIoError.NONE, Decode(Hex.Bytes("93 07 03 a3 61 62 63"), ref level));
        // The fourth field is a pattern whose sequence is 3, 0, and the sixth is the finish list
        // 3, 1. The number 3 means BOSS in one and TAP in the other, so each list must use its own
        // enum.
        Assert.Equal(MetaIoError.NONE, Decode(Hex.Bytes("97 00 a0 90 91 92 03 00 90 92 03 01 90"), ref levels));

        Assert.Equal((7u, EnumLevelType.BOSS, "abc"), (level.levelID, level.levelType, level.skinSet));
        Assert.Equal([EnumLevelType.BOSS, EnumLevelType.TUTORIAL], levels.originalPattern.sequence);
        Assert.Equal([EnumLevelFinish.TAP, EnumLevelFinish.POOL], levels.finishPattern);
    }
}

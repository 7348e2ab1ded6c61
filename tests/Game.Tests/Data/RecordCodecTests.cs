/*
 * Runs the same records through the generic and the fast codec and demands equal bytes, equal
 * error codes, equal read lengths and equal decoded records. Most tests go through CodecPaths,
 * which calls a chosen path directly; the tests with record types unknown to the generated code go
 * through RecordCodec, which has to pick the path itself. Records come from RecordFixtures as
 * default or filled instances, and Extreme puts edge values into their fields by reflection. The
 * Tagged classes at the end are subclasses that only these tests know.
 */
using System.Collections;
using game;
using metagen;
using static Game.Tests.Data.RecordFixtures;

namespace Game.Tests.Data;

/// <summary>The generated fast paths against the generic sync, over every record type.</summary>
public sealed class RecordCodecTests
{
    private static readonly string[] Variants = ["default", "filled", "extreme"];

    // Each on or next to a boundary where the encoded form changes; signed and unsigned forms part at 128.
    private static readonly int[] IntEdges = [int.MinValue, int.MaxValue, 128, 200, -33, -129, 32767, 32768, -32769, -1];
    private static readonly uint[] UintEdges = [uint.MaxValue, 65536, 128, 255, 256, 65535, 0];
    private static readonly float[] FloatEdges = [-0f, float.NaN, float.PositiveInfinity, float.Epsilon, float.MinValue];

    // Values a damaged byte may take: nil, a byte no format has, a short string, a long array, a map, a 64-bit integer, a negative fixnum.
    private static readonly byte[] Damage = [0xc0, 0xc1, 0xa5, 0x9f, 0xdd, 0x81, 0xd3, 0xff, 0x00];

    public static TheoryData<string, string> NamesAndVariants
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var (name, _) in All)
            {
                foreach (var variant in Variants)
                    data.Add(name, variant);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(NamesAndVariants))]
    public void Every_record_gives_the_same_bytes_and_reads_back_the_same_through_both_paths(string name, string variant)
    {
        // Any name other than the first two takes the extreme branch, so a new entry in Variants
        // needs its own arm here.
        var record = variant switch
        {
            "default" => New(name),
            "filled" => Fill(New(name)),
            _ => Extreme(New(name)),
        };

        Assert.Equal(MetaIoError.NONE, CodecPaths.Encode(CodecPath.Generic, record, out var generic));
        Assert.Equal(MetaIoError.NONE, CodecPaths.Encode(CodecPath.Fast, record, out var fast));
        // Once the bytes are known to be equal, decoding the generic ones below covers the output
        // of both encoders.
        Assert.Equal(Hex.Of(generic), Hex.Of(fast));

        foreach (var path in new[] { CodecPath.Generic, CodecPath.Fast })
        {
            // A fresh record for each path, so nothing left by the first decode can hide a field
            // the second one misses.
            var back = New(name);
            Assert.Equal(MetaIoError.NONE, CodecPaths.Decode(path, generic, ref back, out var consumed));
            Assert.Equal(generic.Length, consumed);
            Assert.Equal(Describe(record), Describe(back));
        }
    }

    [Fact]
    public void The_fast_encoder_writes_every_value_in_the_form_the_generic_one_does()
    {
        // Adds the values on the other side of the form changes, such as 127 beside 128, -32
        // beside -33 and -128 beside -129.
        int[] ints = [.. IntEdges, 0, 127, -32, -128, 255, 256, -32768, 65535, 65536, int.MinValue + 1];
        uint[] uints = [.. UintEdges, 1, 127, 2147483648u, uint.MaxValue - 1];
        // Length is counted in UTF-8 bytes: 31 is the longest short string, and sixteen é are 16
        // characters but 32 bytes, already past it. The pair 65535 and 65536 parts the 16-bit
        // length from the 32-bit one.
        string?[] texts = [null, "", new string('a', 31), new string('a', 32), new string('é', 16), "😀漢", new string('c', 65535), new string('c', 65536), new string('d', 9000)];
        // An array header changes its form after 15 and after 65535 elements. Only the header is
        // written, so no elements are needed.
        int[] headers = [0, 1, 15, 16, 65535, 65536];

        // Each case writes one value through either writer; the text names the value when the
        // bytes differ.
        var cases = new List<(string What, Action<MsgPackWriter> Generic, WriteFast Fast)>();
        foreach (var v in ints)
            cases.Add(($"int {v}", g => g.Write(v), (ref RecordWriter f) => f.Write(v)));
        foreach (var v in uints)
            cases.Add(($"uint {v}", g => g.Write(v), (ref RecordWriter f) => f.Write(v)));
        foreach (var v in FloatEdges)
            cases.Add(($"float {v}", g => g.Write(v), (ref RecordWriter f) => f.Write(v)));
        foreach (var v in new[] { true, false })
            cases.Add(($"bool {v}", g => g.Write(v), (ref RecordWriter f) => f.Write(v)));
        foreach (var v in texts)
            cases.Add(($"string of {v?.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "null"}", g => g.Write(v), (ref RecordWriter f) => f.Write(v)));
        foreach (var n in headers)
            cases.Add(($"array of {n}", g => g.WriteArrayHeader(n), (ref RecordWriter f) => f.WriteArrayHeader(n)));

        foreach (var (what, generic, fast) in cases)
        {
            var stream = new MemoryStream();
            var g = new MsgPackWriter(stream);
            generic(g);
            // Flushed before the stream is compared, so that nothing is still held in the writer.
            g.Flush();

            var f = new RecordWriter();
            try
            {
                fast(ref f);
                // Written is read before the writer is disposed in the finally block.
                Assert.True(stream.ToArray().AsSpan().SequenceEqual(f.Written), what);
            }
            finally
            {
                f.Dispose();
            }
        }
    }

    [Theory]
    [MemberData(nameof(Names), MemberType = typeof(RecordFixtures))]
    public void Missing_strings_lists_and_records_are_written_alike_by_both_paths(string name)
    {
        // Missing strings and lists go out empty; a missing record cannot be written at all.
        var record = Strip(Fill(New(name)));

        var genericErr = CodecPaths.Encode(CodecPath.Generic, record, out var generic);
        var fastErr = CodecPaths.Encode(CodecPath.Fast, record, out var fast);

        // Failing is allowed here as long as both paths fail with the same code.
        Assert.Equal(genericErr, fastErr);
        // After an error the bytes cannot be compared: the fast path gives an empty array, the
        // generic one whatever it had written.
        if (genericErr == MetaIoError.NONE)
            Assert.Equal(Hex.Of(generic), Hex.Of(fast));
    }

    [Theory]
    [MemberData(nameof(Names), MemberType = typeof(RecordFixtures))]
    public void Damaged_bytes_fail_with_the_same_code_and_read_the_same_record_through_both_paths(string name)
    {
        // For n encoded bytes this makes n truncations, 9n single-byte changes and two longer
        // inputs, so a record of 20 bytes gives 202 cases.
        var bytes = Encode(Fill(New(name)));
        var cases = new List<byte[]>();
        // Stops one short of the full length, so each of these inputs is cut off; length 0 is the
        // empty input.
        for (var length = 0; length < bytes.Length; length++)
            cases.Add(bytes[..length]);
        for (var at = 0; at < bytes.Length; at++)
        {
            foreach (var value in Damage)
            {
                // Changes a copy, so that each case differs from the good bytes in one place at
                // most.
                var damaged = bytes.ToArray();
                damaged[at] = value;
                cases.Add(damaged);
            }
        }
        // A complete record with a stray byte after it, which shows whether both paths stop at the
        // same position.
        cases.Add([.. bytes, 0xc1]);
        // If the record opens with a short array header, adding one announces one more element, as
        // 0x93 for three becomes 0x94 for four. The bytes at the end supply that element as a
        // one-entry map.
        cases.Add([(byte)(bytes[0] + 1), .. bytes[1..], 0x81, 0xa1, 0x6b, 0x90]);

        var failures = 0;
        foreach (var input in cases)
        {
            var generic = New(name);
            var fast = New(name);
            var genericErr = CodecPaths.Decode(CodecPath.Generic, input, ref generic, out var genericConsumed);
            var fastErr = CodecPaths.Decode(CodecPath.Fast, input, ref fast, out var fastConsumed);

            var what = $"{name} from {Hex.Of(input)}";
            Assert.True(genericErr == fastErr, $"{what}: generic {genericErr}, fast {fastErr}");
            // After a failure only the codes have to agree; the half-read records and the read
            // lengths are not compared.
            if (genericErr != MetaIoError.NONE)
            {
                failures++;
                continue;
            }
            Assert.True(genericConsumed == fastConsumed, $"{what}: generic read {genericConsumed} bytes, fast {fastConsumed}");
            Assert.Equal(Describe(generic), Describe(fast));
        }

        // The empty input at least cannot be a record.
        Assert.NotEqual(0, failures);
    }

    [Fact]
    public void Records_the_fast_path_does_not_know_are_left_to_the_generic_path()
    {
        var loot = new TaggedLootItem { id = 4, strid = "@loot/gem", prefab = "Track/Gem", tag = 77 };
        // ConfBuff itself is a known type here and only the record inside it is not, so the choice
        // of path must look at nested records too.
        var buff = new ConfBuff { buffType = EnumBuffType.BUFF2, progression = new TaggedProgression { id = 9, tag = -3 } };

        foreach (var original in new IMetaStruct[] { loot, buff })
        {
            // A foreach variable cannot be passed by ref, hence the copy.
            var record = original;
            var stream = new MemoryStream();
            Assert.Equal(MetaIoError.NONE, RecordCodec.Write(new MsgPackDataWriter(stream), ref record));
            Assert.Equal(Hex.Of(Encode(record)), Hex.Of(stream));

            stream.Position = 0;
            // The target is given the tagged types beforehand: createById cannot make these
            // private classes, so a plain ConfBuff would have no place for the inner tag.
            var back = record is ConfBuff ? new ConfBuff { progression = new TaggedProgression() } : (IMetaStruct)new TaggedLootItem();
            Assert.Equal(MetaIoError.NONE, RecordCodec.Read(new MsgPackDataReader(stream), ref back, AutogenBundle.createById));
            Assert.Equal(Describe(record), Describe(back));
            // The extra field has to be read as well, not left behind in the stream.
            Assert.Equal(stream.Length, stream.Position);
        }
    }

    [Fact]
    public void Polymorphic_cards_a_foreign_factory_makes_are_read_by_the_generic_path()
    {
        var shop = new ConfBaseShop { id = 1, strid = "@shop", shopType = EnumShopType.HAIR };
        // Two different card classes, so the factory below is asked for two class ids.
        shop.confItems.Add(new ConfSkinShopItem { price = 30, previewPath = "a" });
        shop.confItems.Add(new ConfBaseShopItem { price = 40, grade = EnumGrade.LEGENDARY });
        var bytes = Encode(shop);

        // Every card comes back as a subclass the generated code has never seen.
        IMetaStruct? Factory(uint id) => id == ConfSkinShopItem.STATIC_CLASS_ID || id == ConfBaseShopItem.STATIC_CLASS_ID ? new TaggedCard() : null;
        IMetaStruct back = new ConfBaseShop();
        var stream = new MemoryStream(bytes, 0, bytes.Length, false, true);

        Assert.Equal(MetaIoError.NONE, RecordCodec.Read(new MsgPackDataReader(stream), ref back, Factory));

        var cards = ((ConfBaseShop)back).confItems;
        Assert.All(cards, c => Assert.IsType<TaggedCard>(c));
        // The prices show that the fields were read into the foreign subclass and that the cards
        // kept their order.
        Assert.Equal([30u, 40u], cards.Select(c => c.price));
        Assert.Equal(EnumGrade.LEGENDARY, cards[1].grade);
    }

    [Theory]
    [MemberData(nameof(CodecPaths.Both), MemberType = typeof(CodecPaths))]
    public void A_decrypted_save_is_read_up_to_its_padding(CodecPath path)
    {
        var save = Fill(new DataSave());
        var bytes = Encode(save);
        var padded = new MemoryStream();
        padded.Write(bytes);
        // Adds 1 to 16 zero bytes, never none: 40 bytes get 8 more, and 32 bytes get a full 16.
        padded.Write(new byte[16 - (bytes.Length % 16)]);
        padded.Position = 0;
        var reader = new MsgPackDataReader(padded);

        var back = new DataSave();
        // The fast case goes through RecordCodec because CodecPaths takes a bare array, while here
        // the position of a shared stream is tested.
        var err = path == CodecPath.Fast
            ? RecordCodec.Read(reader, ref back, AutogenBundle.createById)
            : Meta.SyncSafe(MetaSyncContext.NewForRead(AutogenBundle.createById, reader, MetaSyncContextOpts.NONE), ref back, MetaSyncFieldOpts.NONE);

        Assert.Equal(MetaIoError.NONE, err);
        // The stream must stand at the end of the record, so a reader that fetches ahead has to
        // leave it there.
        Assert.Equal(bytes.Length, padded.Position);
        Assert.Equal(Describe(save), Describe(back));
    }

    /// <summary>Edge values in every field: integer limits, -0 and NaN, multi-byte text past the short headers, lists past 15 elements.</summary>
    private static T Extreme<T>(T record)
        where T : IMetaStruct
    {
        // One counter runs through the whole record, nested ones included, so neighbouring fields
        // get different edges and each run gives the same values.
        var counter = 0;
        ExtremeFields(record, ref counter, 0);
        return record;
    }

    private static void ExtremeFields(object record, ref int counter, int depth)
    {
        foreach (var field in Fields(record.GetType()))
            field.SetValue(record, ExtremeValue(field.FieldType, field.GetValue(record), ref counter, depth));
    }

    private static object ExtremeValue(Type type, object? current, ref int counter, int depth)
    {
        // Counted up before use, so the first field sees 1: a uint gets 65536 and an int gets
        // int.MaxValue. At 7 the uint table wraps round to uint.MaxValue while the int table gives
        // 32768.
        counter++;
        if (type == typeof(uint))
            return UintEdges[counter % UintEdges.Length];
        if (type == typeof(int))
            return IntEdges[counter % IntEdges.Length];
        if (type == typeof(float))
            return FloatEdges[counter % FloatEdges.Length];
        if (type == typeof(bool))
            return true;
        // The fixed part takes 24 bytes in UTF-8 and up to 39 more follow, so lengths run from 24
        // to 63 and pass the 31-byte limit of a short string at eight x.
        if (type == typeof(string))
            return "ünïcödé 漢字 😀 " + new string('x', counter % 40);
        // GetValues sorts by unsigned value, so this is the member with the highest one.
        if (type.IsEnum)
            return Enum.GetValues(type).Cast<object>().Last();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var elementType = type.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(type)!;
            // 17 elements need more than the short array header. A list in the top record has
            // depth 0 and gets 17; a list inside one of its element records has depth 2 and gets
            // 2, which keeps nested lists from multiplying.
            var count = depth < 2 ? 17 : 2;
            for (var i = 0; i < count; i++)
                list.Add(ExtremeValue(elementType, elementType.IsValueType ? Activator.CreateInstance(elementType) : null, ref counter, depth + 1));
            return list;
        }
        if (typeof(IMetaStruct).IsAssignableFrom(type))
        {
            // An existing inner record is kept with its runtime type; list elements arrive as null
            // or as a boxed default.
            var inner = current ?? Activator.CreateInstance(type)!;
            ExtremeFields(inner, ref counter, depth + 1);
            // Returned so that the caller stores it back: a struct record is edited in its box,
            // and the parent sees that only after SetValue or Add.
            return inner;
        }
        // A record field of a new kind stops the test here until a branch above covers it.
        throw new InvalidOperationException($"cannot fill a field of type {type.Name}");
    }

    /// <summary>
    /// Action cannot take a ref parameter, and the writer must be passed by ref so that its state
    /// carries on in the caller's variable.
    /// </summary>
    private delegate void WriteFast(ref RecordWriter writer);

    /// <summary>A loot item from a newer build, with one field more.</summary>
    private sealed class TaggedLootItem : ConfLootItem
    {
        public int tag;

        /// <summary>
        /// Has to match the number of values syncFields handles: those of the base and one tag.
        /// </summary>
        public override int getFieldsCount() => base.getFieldsCount() + 1;

        public override int getWritableFieldsCount() => getFieldsCount();

        public override void syncFields(MetaSyncContext ctx)
        {
            // Base fields come first and tag last; the same method serves writing and reading, so
            // the order agrees on both sides.
            base.syncFields(ctx);
            Meta.Sync(ctx, ref tag, MetaSyncFieldOpts.NONE);
        }

        public override void reset()
        {
            base.reset();
            tag = 0;
        }
    }

    /// <summary>
    /// The nested counterpart of TaggedLootItem, placed inside a ConfBuff.
    /// </summary>
    private sealed class TaggedProgression : ConfBuffProgression
    {
        public int tag;

        public override int getFieldsCount() => base.getFieldsCount() + 1;

        public override int getWritableFieldsCount() => getFieldsCount();

        public override void syncFields(MetaSyncContext ctx)
        {
            base.syncFields(ctx);
            Meta.Sync(ctx, ref tag, MetaSyncFieldOpts.NONE);
        }

        public override void reset()
        {
            base.reset();
            tag = 0;
        }
    }

    /// <summary>
    /// Adds no fields; it exists to be a distinct type, since IsType accepts only the exact class.
    /// </summary>
    private sealed class TaggedCard : ConfBaseShopItem;
}

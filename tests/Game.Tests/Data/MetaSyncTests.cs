/*
 * Checks that records keep their values when Meta.SyncSafe writes them as MessagePack and reads
 * them back, and that damaged or longer data ends in the expected result. RoundTrip chains Encode
 * and Read, while other tests hand Read bytes that are typed in or patched. The nested record
 * classes serve both directions through one syncFields method, so the order of its Sync calls is
 * the order of values in the stream. Factory supplies the objects for class ids found in the
 * shapes list.
 */
using metagen;

namespace Game.Tests.Data;

public sealed class MetaSyncTests
{
    /// <summary>
    /// Both integers lie outside the 16-bit ranges (-40,000 and 70,000), and 0.125 is exact in
    /// binary. The ids are unsorted and the shapes alternate, so a reordered or wrongly typed
    /// element would show.
    /// </summary>
    [Fact]
    public void A_record_round_trips_with_its_lists_in_order()
    {
        var sample = new Sample
        {
            number = -40_000,
            count = 70_000,
            ratio = 0.125f,
            flag = true,
            title = "Runway ✨",
            ids = [5, 1, 900, 3],
            names = ["b", "", "a"],
            inner = new Inner { value = 9 },
            inners = [new Inner { value = 1 }, new Inner { value = 2 }],
            shapes = [new Circle { radius = 2 }, new Square { side = 3, label = "sq" }, new Circle { radius = 7 }],
        };

        var back = RoundTrip(sample);

        // Comparing encoded bytes covers all ten fields without needing equality on the record
        // classes; the checks below look at decoded values directly.
        Assert.Equal(Encode(sample), Encode(back));
        Assert.Equal([5u, 1, 900, 3], back.ids);
        Assert.Equal(["b", "", "a"], back.names);
        Assert.Equal([typeof(Circle), typeof(Square), typeof(Circle)], back.shapes.Select(s => s.GetType()));
        Assert.Equal("sq", ((Square)back.shapes[1]).label);
        Assert.Equal(9, back.inner.value);
    }

    [Fact]
    public void Extra_values_at_the_end_of_a_record_are_skipped_even_nested_ones()
    {
        // Inner { value = 4 } followed by a nested array, a map and a long string the code does not know.
        var bytes = Hex.Bytes("94 04 92 91 01 a1 78 81 01 a1 79 da 00 03 61 62 63");
        // Header 94 announces four elements and Inner reads one, so three whole values, children
        // included, must be skipped when its container ends.
        var inner = Read<Inner>(bytes, out var error);

        Assert.Equal(MetaIoError.NONE, error);
        Assert.Equal(4, inner.value);
    }

    /// <summary>
    /// The extra 92 01 02 has to be skipped as one value. If just its header were dropped, the
    /// parent would go on at 01 and second would become 1 instead of 7.
    /// </summary>
    [Fact]
    public void Extra_values_are_skipped_and_the_parent_goes_on_reading()
    {
        // Pair { first = Inner { 4, extra [1, 2] }, second = 7 }
        var pair = Read<Pair>(Hex.Bytes("92 92 04 92 01 02 07"), out var error);

        Assert.Equal(MetaIoError.NONE, error);
        Assert.Equal(4, pair.first.value);
        Assert.Equal(7, pair.second);
    }

    [Fact]
    public void A_missing_field_fails_unless_it_is_optional()
    {
        Read<Pair>(Hex.Bytes("91 91 04"), out var missing);
        // 91 05 ends after value, so extra keeps the 11 that its initializer and reset both give
        // it; in 92 05 2a the stored 2a, 42, replaces it.
        var optional = Read<WithOptional>(Hex.Bytes("91 05"), out var optionalError);
        var present = Read<WithOptional>(Hex.Bytes("92 05 2a"), out _);

        Assert.Equal(MetaIoError.DATA_MISSING, missing);
        Assert.Equal(MetaIoError.NONE, optionalError);
        Assert.Equal(5, optional.value);
        Assert.Equal(11, optional.extra);
        Assert.Equal(42, present.extra);
    }

    /// <summary>
    /// A null list must still take up its place in the ten-element array, or the fields after it
    /// would be read from the wrong positions.
    /// </summary>
    [Fact]
    public void A_missing_list_is_written_as_an_empty_list()
    {
        var sample = new Sample { ids = null!, names = null! };
        var bytes = Encode(sample);
        var back = Read<Sample>(bytes, out var error);

        Assert.Equal(MetaIoError.NONE, error);
        Assert.Empty(back.ids);
        Assert.Empty(back.names);
    }

    [Theory]
    [InlineData("9a 01")]
    [InlineData("")]
    [InlineData("93 01")]
    public void Streams_that_end_early_give_an_error_code(string hex)
    {
        Read<Pair>(Hex.Bytes(hex), out var error);
        Assert.True(error is MetaIoError.FAIL_READ or MetaIoError.DATA_MISSING, error.ToString());
    }

    [Fact]
    public void An_unknown_class_id_fails_with_type_dont_match_and_says_which()
    {
        var logged = new List<string>();
        // LogError is static, so the finally block puts the old handler back even when an
        // assertion throws.
        var previous = Meta.LogError;
        Meta.LogError = logged.Add;
        try
        {
            var sample = new Sample { shapes = [new Circle { radius = 1 }] };
            var bytes = Encode(sample);
            // MessagePack integers are big-endian, while BitConverter follows the machine, usually
            // little-endian, hence Reverse. Circle.ID becomes 00abc123, behind the 32-bit marker
            // ce.
            var id = Hex.Of(BitConverter.GetBytes(Circle.ID).Reverse().ToArray());
            // Factory returns null for id 1. The new marker and id fill the same five bytes as the
            // old ones, so the rest of the stream stays well formed.
            var broken = Hex.Bytes(Hex.Of(bytes).Replace("ce" + id, "ce00000001", StringComparison.Ordinal));

            Read<Sample>(broken, out var error);

            Assert.Equal(MetaIoError.TYPE_DONT_MATCH, error);
            Assert.Contains("Could not create struct: 1", logged);
        }
        finally
        {
            Meta.LogError = previous;
        }
    }

    [Fact]
    public void A_polymorphic_record_of_the_wrong_class_fails_before_its_fields_are_read()
    {
        // shapes holds a Pair's class id: the list wants shapes, so the read stops there.
        var sample = new Sample { shapes = [new Circle { radius = 1 }] };
        var hex = Hex.Of(Encode(sample));
        // A polymorphic element holds its class id as the first item of its own array, so the
        // header counts one more than the fields: 92 for Circle, 93 for Pair. Pair's tail 91 04 02
        // is an Inner with 4, then second.
        var circle = "92ce" + Hex.Of(BitConverter.GetBytes(Circle.ID).Reverse().ToArray()) + "01";
        var pair = "93ce" + Hex.Of(BitConverter.GetBytes(Pair.ID).Reverse().ToArray()) + "910402";
        // Replace returns the text unchanged when nothing matches, so this first proves that the
        // assumed layout is in the stream.
        Assert.Contains(circle, hex, StringComparison.Ordinal);
        // The counter is static and reading a Pair in another test raises it, so it has to start
        // from zero here.
        Pair.Reads = 0;

        Read<Sample>(Hex.Bytes(hex.Replace(circle, pair, StringComparison.Ordinal)), out var error);

        // Factory does create a Pair for id 77; the read fails because that object is not a Shape,
        // hence a different code from the one for an unknown id.
        Assert.Equal(MetaIoError.GENERIC, error);
        Assert.Equal(0, Pair.Reads);
    }

    /// <summary>
    /// getWritableFieldsCount returns 1, so the header is 91 and just shown follows as 03. A header
    /// of 92 would promise a value that hidden, being masked out, does not deliver.
    /// </summary>
    [Fact]
    public void The_mask_option_sizes_containers_by_writable_fields()
    {
        var masked = new Masked { shown = 3, hidden = 4 };
        var stream = new MemoryStream();
        var ctx = MetaSyncContext.NewForWrite(new MsgPackDataWriter(stream), MetaSyncContextOpts.USE_MASK);

        Assert.Equal(MetaIoError.NONE, Meta.SyncSafe(ctx, ref masked, MetaSyncFieldOpts.NONE));
        Assert.Equal("9103", Hex.Of(stream));
    }

    [Fact]
    public void A_clone_context_reads_back_what_was_written()
    {
        var source = new Pair { first = new Inner { value = 6 }, second = 8 };
        var ctx = Meta.PrepareForClone(ref source);
        var copy = new Pair();

        // The context's reader stands before the record's array, so the container must be opened
        // before the fields are synced and closed after them.
        Meta.ensure(ctx.reader.BeginContainer());
        copy.reset();
        copy.syncFields(ctx);
        Meta.ensure(ctx.reader.EndContainer());

        Assert.Equal(6, copy.first.value);
        Assert.Equal(8, copy.second);
        Assert.NotSame(source.first, copy.first);
    }

    private static T RoundTrip<T>(T record) where T : IMetaStruct, new()
    {
        var back = Read<T>(Encode(record), out var error);
        Assert.Equal(MetaIoError.NONE, error);
        return back;
    }

    private static byte[] Encode<T>(T record) where T : IMetaStruct
    {
        var stream = new MemoryStream();
        var ctx = MetaSyncContext.NewForWrite(new MsgPackDataWriter(stream), MetaSyncContextOpts.NONE);
        Meta.ensure(Meta.SyncSafe(ctx, ref record, MetaSyncFieldOpts.NONE));
        return stream.ToArray();
    }

    /// <summary>
    /// The record is returned even when reading failed, perhaps partly filled, so callers have to
    /// look at error first.
    /// </summary>
    private static T Read<T>(byte[] bytes, out MetaIoError error) where T : IMetaStruct, new()
    {
        var record = new T();
        var ctx = MetaSyncContext.NewForRead(Factory, new MsgPackDataReader(new MemoryStream(bytes)), MetaSyncContextOpts.NONE);
        error = Meta.SyncSafe(ctx, ref record, MetaSyncFieldOpts.NONE);
        return record;
    }

    /// <summary>
    /// A class needs a case here before it can be read from a polymorphic list. Pair is no Shape
    /// but is listed so that the wrong-class test gets an object that exists and does not fit.
    /// </summary>
    private static IMetaStruct? Factory(uint id) => id switch
    {
        Circle.ID => new Circle(),
        Square.ID => new Square(),
        Pair.ID => new Pair(),
        _ => null,
    };

    private sealed class Inner : BaseMetaStruct
    {
        public int value;

        /// <summary>
        /// The array header is written before the fields, so the count must match the number of
        /// Sync calls; the writer reports both too many and too few values.
        /// </summary>
        public override int getFieldsCount() => 1;

        public override int getWritableFieldsCount() => 1;

        public override void syncFields(MetaSyncContext ctx) => Meta.Sync(ctx, ref value, MetaSyncFieldOpts.NONE);

        public override void reset() => value = 0;
    }

    private sealed class Pair : BaseMetaStruct
    {
        public const uint ID = 77;

        public Inner first = new();
        public int second;

        /// <summary>How many Pairs have had their fields read.</summary>
        public static int Reads { get; set; }

        public override uint CLASS_ID() => ID;

        public override int getFieldsCount() => 2;

        public override int getWritableFieldsCount() => 2;

        public override void syncFields(MetaSyncContext ctx)
        {
            // syncFields runs for writing too, so without this condition encoding a Pair would
            // count as a read.
            if (ctx.is_read)
                Reads++;
            Meta.Sync(ctx, ref first, MetaSyncFieldOpts.NONE);
            Meta.Sync(ctx, ref second, MetaSyncFieldOpts.NONE);
        }

        public override void reset()
        {
            Meta.Reset(ref first!);
            second = 0;
        }
    }

    private sealed class WithOptional : BaseMetaStruct
    {
        public int value;
        public int extra = 11;

        public override int getFieldsCount() => 2;

        public override int getWritableFieldsCount() => 2;

        public override void syncFields(MetaSyncContext ctx)
        {
            Meta.Sync(ctx, ref value, MetaSyncFieldOpts.NONE);
            // Values are matched by position, so an optional field must come last to be left out,
            // as in 91 05.
            Meta.Sync(ctx, ref extra, MetaSyncFieldOpts.SKIP_OPTIONAL);
        }

        public override void reset()
        {
            value = 0;
            extra = 11;
        }
    }

    private sealed class Masked : BaseMetaStruct
    {
        public int shown;
        public int hidden;

        public override int getFieldsCount() => 2;

        public override int getWritableFieldsCount() => 1;

        public override void syncFields(MetaSyncContext ctx)
        {
            Meta.Sync(ctx, ref shown, MetaSyncFieldOpts.NONE);
            Meta.Sync(ctx, ref hidden, MetaSyncFieldOpts.SKIP_NOT_IN_MASK);
        }
    }

    /// <summary>
    /// Being abstract, it cannot be created from the list's element type alone, which is why
    /// elements carry a class id.
    /// </summary>
    private abstract class Shape : BaseMetaStruct;

    private sealed class Circle : Shape
    {
        public const uint ID = 0x0abc123;

        public int radius;

        public override uint CLASS_ID() => ID;

        public override int getFieldsCount() => 1;

        public override int getWritableFieldsCount() => 1;

        public override void syncFields(MetaSyncContext ctx) => Meta.Sync(ctx, ref radius, MetaSyncFieldOpts.NONE);

        public override void reset() => radius = 0;
    }

    private sealed class Square : Shape
    {
        public const uint ID = 0x0def456;

        public int side;
        public string label = "";

        public override uint CLASS_ID() => ID;

        public override int getFieldsCount() => 2;

        public override int getWritableFieldsCount() => 2;

        public override void syncFields(MetaSyncContext ctx)
        {
            Meta.Sync(ctx, ref side, MetaSyncFieldOpts.NONE);
            Meta.Sync(ctx, ref label, MetaSyncFieldOpts.NONE);
        }

        public override void reset()
        {
            side = 0;
            label = "";
        }
    }

    private sealed class Sample : BaseMetaStruct
    {
        public int number;
        public uint count;
        public float ratio;
        public bool flag;
        public string title = "";
        public List<uint> ids = [];
        public List<string> names = [];
        public Inner inner = new();
        public List<Inner> inners = [];
        public List<Shape> shapes = [];

        public override int getFieldsCount() => 10;

        public override int getWritableFieldsCount() => 10;

        public override void syncFields(MetaSyncContext ctx)
        {
            Meta.Sync(ctx, ref number, MetaSyncFieldOpts.NONE);
            Meta.Sync(ctx, ref count, MetaSyncFieldOpts.NONE);
            Meta.Sync(ctx, ref ratio, MetaSyncFieldOpts.NONE);
            Meta.Sync(ctx, ref flag, MetaSyncFieldOpts.NONE);
            Meta.Sync(ctx, ref title, MetaSyncFieldOpts.NONE);
            // The list is passed by value, so a read fills the existing object and cannot put a
            // new one in the field.
            Meta.Sync(ctx, ids, MetaSyncFieldOpts.NONE);
            Meta.Sync(ctx, names, MetaSyncFieldOpts.NONE);
            Meta.Sync(ctx, ref inner, MetaSyncFieldOpts.NONE);
            Meta.Sync(ctx, inners, MetaSyncFieldOpts.NONE);
            // SyncGeneric stores a class id with each element so that Factory can rebuild Circle
            // or Square; inners needs none, since Inner is sealed.
            Meta.SyncGeneric(ctx, shapes, MetaSyncFieldOpts.NONE);
        }

        /// <summary>
        /// Restores the initial state, so nothing old remains in a reused record. A new field needs
        /// a line here, a Sync call and higher counts.
        /// </summary>
        public override void reset()
        {
            number = 0;
            count = 0;
            ratio = 0;
            flag = false;
            title = "";
            Meta.ClearList(ref ids!);
            Meta.ClearList(ref names!);
            Meta.Reset(ref inner!);
            Meta.ClearList(ref inners!);
            Meta.ClearList(ref shapes!);
        }
    }
}

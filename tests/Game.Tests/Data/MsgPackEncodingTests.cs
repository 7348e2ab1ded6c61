/*
 * Pins down the bytes MsgPackWriter produces and how the readers treat valid, unsuitable and
 * damaged input. Writing tests pass a lambda to EncodeBytes, which runs it on a writer over a
 * MemoryStream, and Encode turns the result into hex. Reading tests start from hex: MsgPackReader
 * throws FormatException on bad input, while MsgPackDataReader returns a MetaIoError.
 * MsgPackDataWriter is tested for counting values against the declared container size.
 */
using System.Text;
using metagen;

namespace Game.Tests.Data;

public sealed class MsgPackEncodingTests
{
    /// <summary>
    /// The rows sit on both sides of each size limit. A positive int keeps to signed markers: 200
    /// exceeds a signed byte and becomes d1 00c8, whereas the uint overload writes cc c8.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(-1, "ff")]
    [InlineData(-32, "e0")]
    [InlineData(-33, "d0df")]
    [InlineData(-128, "d080")]
    [InlineData(-129, "d1ff7f")]
    [InlineData(127, "7f")]
    [InlineData(128, "d10080")]
    [InlineData(200, "d100c8")]
    [InlineData(32767, "d17fff")]
    [InlineData(32768, "d200008000")]
    [InlineData(-32768, "d18000")]
    [InlineData(-32769, "d2ffff7fff")]
    [InlineData(int.MaxValue, "d27fffffff")]
    [InlineData(int.MinValue, "d280000000")]
    public void Signed_values_take_the_smallest_signed_form(int value, string hex)
        => Assert.Equal(hex, Encode(w => w.Write(value)));

    [Theory]
    [InlineData(0u, "00")]
    [InlineData(127u, "7f")]
    [InlineData(128u, "cc80")]
    [InlineData(200u, "ccc8")]
    [InlineData(255u, "ccff")]
    [InlineData(256u, "cd0100")]
    [InlineData(65535u, "cdffff")]
    [InlineData(65536u, "ce00010000")]
    [InlineData(uint.MaxValue, "ceffffffff")]
    public void Unsigned_values_take_the_smallest_unsigned_form(uint value, string hex)
        => Assert.Equal(hex, Encode(w => w.Write(value)));

    /// <summary>
    /// Up to 31 bytes the length is part of the marker (a0 plus 31 is bf); from 32 a two-byte
    /// length follows da, and from 65,536 a four-byte length follows db.
    /// </summary>
    [Theory]
    [InlineData(31, "bf")]
    [InlineData(32, "da0020")]
    [InlineData(0, "a0")]
    [InlineData(65535, "daffff")]
    [InlineData(65536, "db00010000")]
    public void Strings_have_raw_headers_by_byte_count(int length, string header)
    {
        var text = new string('x', length);
        var bytes = EncodeBytes(w => w.Write(text));

        Assert.StartsWith(header, Hex.Of(bytes), StringComparison.Ordinal);
        Assert.Equal(length + header.Length / 2, bytes.Length);
    }

    [Fact]
    public void A_string_is_measured_in_utf8_bytes_and_encoded_whole()
    {
        var text = string.Concat(Enumerable.Repeat("é", 32));
        var bytes = EncodeBytes(w => w.Write(text));

        // Each é takes two bytes, so 32 of them make 64, which is 0x40. Counting characters would
        // give da0020.
        Assert.Equal("da0040", Hex.Of(bytes[..3]));
        Assert.Equal(Encoding.UTF8.GetBytes(text), bytes[3..]);

        // The emoji is a surrogate pair, so a long text encoded in pieces must not be cut between
        // its two halves.
        var long1 = string.Concat(Enumerable.Repeat("Ünïcødé 😀 ", 500));
        var longBytes = EncodeBytes(w => w.Write(long1));
        Assert.Equal(Encoding.UTF8.GetBytes(long1), longBytes[3..]);
    }

    [Theory]
    [InlineData(15, "9f")]
    [InlineData(16, "dc0010")]
    [InlineData(65536, "dd00010000")]
    public void Array_headers(int count, string hex) => Assert.Equal(hex, Encode(w => w.WriteArrayHeader(count)));

    [Fact]
    public void Bools_and_floats()
    {
        Assert.Equal("c3c2", Encode(w =>
        {
            w.Write(true);
            w.Write(false);
        }));
        Assert.Equal("ca40600000", Encode(w => w.Write(3.5f)));
        Assert.Equal("ca7f800000", Encode(w => w.Write(float.PositiveInfinity)));
        // Negative zero equals zero in a comparison, so the sign bit has to be checked in the
        // bytes.
        Assert.Equal("ca80000000", Encode(w => w.Write(-0f)));
    }

    /// <summary>
    /// Integers change sign type by keeping their bits: ce ffffffff is -1 as int, and ff, a stored
    /// -1, is 4294967295 as uint. The 64-bit markers d3 and cf are refused even for the value 1, so
    /// the marker decides, not the size of the number. A refused number or bool leaves 0 or False.
    /// </summary>
    public static TheoryData<string, string, MetaIoError, string> ReadRules => new()
    {
        // field, bytes, expected error, expected value
        { "int", "d3 00 00 00 00 00 00 00 01", MetaIoError.TYPE_DONT_MATCH, "0" },
        { "uint", "cf 00 00 00 00 00 00 00 01", MetaIoError.TYPE_DONT_MATCH, "0" },
        { "float", "d3 00 00 00 00 00 00 00 01", MetaIoError.TYPE_DONT_MATCH, "0" },
        { "int", "cc c8", MetaIoError.NONE, "200" },
        { "int", "ce ff ff ff ff", MetaIoError.NONE, "-1" },
        { "uint", "ff", MetaIoError.NONE, "4294967295" },
        { "float", "03", MetaIoError.NONE, "3" },
        { "float", "fb", MetaIoError.NONE, "-5" },
        { "float", "cb 3f f8 00 00 00 00 00 00", MetaIoError.NONE, "1.5" },
        { "float", "a1 41", MetaIoError.TYPE_DONT_MATCH, "0" },
        { "bool", "c3", MetaIoError.NONE, "True" },
        { "bool", "02", MetaIoError.NONE, "True" },
        { "bool", "00", MetaIoError.NONE, "False" },
        { "bool", "c0", MetaIoError.TYPE_DONT_MATCH, "False" },
        { "string", "c0", MetaIoError.TYPE_DONT_MATCH, "" },
        { "string", "a3 61 62 63", MetaIoError.NONE, "abc" },
        { "string", "7f", MetaIoError.TYPE_DONT_MATCH, "" },
        { "int", "", MetaIoError.FAIL_READ, "0" },
    };

    [Theory]
    [MemberData(nameof(ReadRules))]
    public void The_reader_converts_or_refuses_by_the_field_type(string field, string hex, MetaIoError expected, string value)
    {
        var reader = new MsgPackDataReader(new MemoryStream(Hex.Bytes(hex)));
        // In each tuple the read call comes first and assigns the variable that the text is made
        // from. InvariantCulture keeps 1.5 from turning into 1,5 under some cultures.
        var (error, read) = field switch
        {
            "int" => (reader.ReadI32(out var i), i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            "uint" => (reader.ReadU32(out var u), u.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            "float" => (reader.ReadFloat(out var f), f.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            "bool" => (reader.ReadBool(out var b), b.ToString()),
            _ => (reader.ReadString(out var s), s),
        };

        Assert.Equal(expected, error);
        Assert.Equal(value, read);
    }

    /// <summary>
    /// The first three rows use markers this reader does not accept. The others are cut short: ce
    /// and ca need four bytes and get two, and da has one of its two length bytes.
    /// </summary>
    [Theory]
    [InlineData("c1")]
    [InlineData("c4 00")]
    [InlineData("d9 01 41")]
    [InlineData("ce 00 01")]
    [InlineData("ca 00 00")]
    [InlineData("da 00")]
    public void Malformed_or_cut_short_values_are_format_errors(string hex)
    {
        var reader = new MsgPackReader(new MemoryStream(Hex.Bytes(hex)));
        Assert.Throws<FormatException>(() => reader.Read());
    }

    /// <summary>
    /// An element takes at least one byte, so dc 00 05 with four bytes behind it cannot be
    /// complete, and BeginContainer already fails at the header.
    /// </summary>
    [Theory]
    [InlineData("string", "db ff ff ff ff 41 42")]
    [InlineData("string", "da 00 05 41 42")]
    [InlineData("array", "dd ff ff ff ff 01 02")]
    [InlineData("array", "dc 00 05 01 02 03 04")]
    public void A_declared_length_beyond_the_end_of_the_stream_fails_the_read_without_allocating_it(string field, string hex)
    {
        var reader = new MsgPackDataReader(new MemoryStream(Hex.Bytes(hex)));
        // The count is per thread, so parallel tests do not disturb it, and taking it here leaves
        // out the setup above.
        var before = GC.GetAllocatedBytesForCurrentThread();

        var error = field == "string" ? reader.ReadString(out _) : reader.BeginContainer();

        Assert.Equal(MetaIoError.FAIL_READ, error);
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 64 * 1024);
    }

    /// <summary>
    /// 93 promises three values; ReadI32 takes the 1 and EndContainer must skip two more. The map
    /// in the first row claims 2,147,483,647 pairs, which is more items than an int can count.
    /// Skipping stops where the data ends and still returns NONE.
    /// </summary>
    [Theory]
    [InlineData("93 01 df 7f ff ff ff 01")]
    [InlineData("93 01 dd ff ff ff ff 02")]
    [InlineData("93 01 db ff ff ff ff 02")]
    [InlineData("93 01 91 91 91 91 91 91")]
    public void Skipping_damaged_trailing_values_stops_at_the_end_of_the_stream(string hex)
    {
        var reader = new MsgPackDataReader(new MemoryStream(Hex.Bytes(hex)));

        Assert.Equal(MetaIoError.NONE, reader.BeginContainer());
        Assert.Equal(MetaIoError.NONE, reader.ReadI32(out var first));
        Assert.Equal(MetaIoError.NONE, reader.EndContainer());
        Assert.Equal(1, first);
        Assert.Equal(MetaIoError.FAIL_READ, reader.ReadI32(out _));
    }

    [Fact]
    public void The_writer_checks_every_container_gets_what_it_declared()
    {
        var writer = new MsgPackDataWriter(new MemoryStream());
        Assert.Equal(MetaIoError.NONE, writer.BeginContainer(1));
        Assert.Equal(MetaIoError.NONE, writer.WriteI32(1));
        Assert.Equal(MetaIoError.NO_SPACE_LEFT_IN_ARRAY, writer.WriteI32(2));

        writer = new MsgPackDataWriter(new MemoryStream());
        Assert.Equal(MetaIoError.NONE, writer.BeginContainer(2));
        Assert.Equal(MetaIoError.NONE, writer.WriteI32(1));
        Assert.Equal(MetaIoError.HAS_LEFT_SPACE, writer.EndContainer());

        writer = new MsgPackDataWriter(new MemoryStream());
        Assert.Equal(MetaIoError.ARRAY_STACK_IS_EMPTY, writer.EndContainer());
        // Outside a container the writer takes a single value. The null string is accepted and
        // uses up that place, so the bool is refused; the failed EndContainer did not use it.
        Assert.Equal(MetaIoError.NONE, writer.WriteString(null));
        Assert.Equal(MetaIoError.NO_SPACE_LEFT_IN_ARRAY, writer.WriteBool(true));
    }

    private static string Encode(Action<MsgPackWriter> write) => Hex.Of(EncodeBytes(write));

    private static byte[] EncodeBytes(Action<MsgPackWriter> write)
    {
        var stream = new MemoryStream();
        var writer = new MsgPackWriter(stream);
        write(writer);
        // Flush has to precede ToArray, or bytes still held by the writer could be missing from
        // the result.
        writer.Flush();
        return stream.ToArray();
    }
}

/*
 * Runs edge-case and seeded random records through two MessagePack implementations and compares
 * the results. EncodeOurs and DecodeOurs go through Meta.SyncSafe and the records' syncFields,
 * while EncodePeer and PeerReadSample write and read the same layout by hand with the library. The
 * field order is therefore repeated in syncFields, the Write helpers and the PeerRead helpers, and
 * a change to a record must be made in all of them. MakeSamples builds the list that the tests
 * share, so a check must not modify a sample.
 */
using System.Buffers;
using System.Text;
using MessagePack;
using metagen;
using Xunit.Sdk;

namespace Game.Tests.Data;

/// <summary>
/// Our MessagePack encoder against MessagePack-CSharp: what we write must read the same with theirs, in
/// the old raw-string forms only, and what they write in those forms must read the same with ours.
/// </summary>
public sealed class MessagePackCrossCheckTests
{
    /// <summary>
    /// Fixed, so that the record index in a failure message leads to the same record on the next
    /// run.
    /// </summary>
    private const int Seed = 0x5eed_2024;
    private const int RecordCount = 300;

    /// <summary>
    /// Values on both sides of each width limit, such as 127 and 128 or -32 and -33, where a wrong
    /// comparison would pick the wrong header.
    /// </summary>
    private static readonly int[] IntEdges =
    [
        0, 1, -1, 127, 128, 200, 255, 256, -32, -33, -128, -129, 32767, 32768, -32768, -32769,
        65535, 65536, int.MaxValue, int.MinValue, int.MaxValue - 1, int.MinValue + 1,
    ];

    private static readonly uint[] UintEdges =
    [
        0, 1, 127, 128, 255, 256, 65535, 65536, int.MaxValue, 2147483648u, uint.MaxValue - 1, uint.MaxValue,
    ];

    /// <summary>
    /// The bit patterns are the largest subnormal (0x007fffff), the smallest normal (0x00800000)
    /// and a negative subnormal (0x80400000).
    /// </summary>
    private static readonly float[] FloatEdges =
    [
        0f, -0f, 1f, -1f, 0.1f, 3f, float.NaN, float.PositiveInfinity, float.NegativeInfinity,
        float.Epsilon, -float.Epsilon, BitConverter.Int32BitsToSingle(0x007f_ffff), BitConverter.Int32BitsToSingle(0x0080_0000),
        float.MaxValue, float.MinValue, BitConverter.Int32BitsToSingle(unchecked((int)0x8040_0000)),
    ];

    // Strings that sit on a header boundary by UTF-8 byte count, not by character count.
    private static readonly string[] StringEdges =
    [
        "",
        new string('a', 31),
        new string('a', 32),
        new string('é', 15) + "a",
        new string('é', 16),
        string.Concat(Enumerable.Repeat("😀", 8)),
        string.Concat(Enumerable.Repeat("漢", 11)),
        new string('b', 255),
        new string('b', 256),
        new string('c', 65535),
        new string('c', 65536),
        "\0nul inside\0",
    ];

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below the edge arrays that
    /// MakeSamples reads; above them it would find them null.
    /// </summary>
    private static readonly List<Sample> Samples = MakeSamples();

    [Fact]
    public void Our_bytes_read_back_with_the_peer_reader_in_the_old_forms_only()
    {
        ForEachSample(sample =>
        {
            var bytes = EncodeOurs(sample);
            var reader = new MessagePackReader(bytes);

            var read = PeerReadSample(ref reader);

            // Reading the right fields is not enough: surplus bytes after the record would shift
            // whatever follows it in a stream.
            Assert.True(reader.End, $"{bytes.Length - reader.Consumed} bytes left after the record");
            AssertSame(sample, read);
        });
    }

    [Fact]
    public void Peer_bytes_in_our_forms_equal_ours_and_read_back()
    {
        ForEachSample(sample =>
        {
            // The null leaves unsigned values to the library's own choice of form, which WriteUint
            // relies on matching ours.
            var peer = EncodePeer(sample, (ref MessagePackWriter w, int v) => WriteIntOurWay(ref w, v), null);

            Assert.Equal(EncodeOurs(sample), peer);
            AssertSame(sample, DecodeOurs(peer));
        });
    }

    [Fact]
    public void Integers_in_any_form_the_peer_writes_read_into_int_and_uint_fields()
    {
        // Theirs writes int 200 as cc c8, WriteInt32 always takes d2 and WriteUInt32 always ce; we must read them all.
        var rng = new Random(Seed + 1);
        // One generator serves all samples in turn, so the forms chosen for a record depend on the
        // records before it. The offset seed keeps this sequence apart from the one that made the
        // samples.
        ForEachSample(sample =>
        {
            var peer = EncodePeer(
                sample,
                (ref MessagePackWriter w, int v) => WriteIntAnyForm(ref w, v, rng),
                (ref MessagePackWriter w, uint v) => WriteUintAnyForm(ref w, v, rng),
                rng);

            AssertSame(sample, DecodeOurs(peer));
        });
    }

    [Theory]
    [InlineData("fixmap")]
    [InlineData("map16")]
    [InlineData("nil")]
    [InlineData("double")]
    [InlineData("int64")]
    [InlineData("uint64")]
    [InlineData("deep arrays")]
    [InlineData("long string")]
    [InlineData("array of maps")]
    public void Trailing_values_the_peer_appends_are_skipped(string extra)
    {
        // The extras go into the nested record, so a skip that stops short or runs on shifts every later field.
        var sample = Samples.First(s => s.Tags.Count >= 3 && s.Texts.Count > 0);
        var buffer = new ArrayBufferWriter<byte>();
        var w = new MessagePackWriter(buffer) { OldSpec = true };
        WriteSampleHead(ref w, sample, (ref MessagePackWriter w2, int v) => WriteIntOurWay(ref w2, v));
        // Announces one element more than Tag has fields, so our reader must find the surplus
        // after Label and skip it.
        w.WriteArrayHeader(Tag.FieldCount + 1);
        WriteTagFields(ref w, sample.Inner, (ref MessagePackWriter w2, int v) => WriteIntOurWay(ref w2, v));
        WriteExtra(ref w, extra);
        // At least three tags follow the surplus value, so a reader left at the wrong offset runs
        // into data that no longer fits.
        WriteTags(ref w, sample.Tags, (ref MessagePackWriter w2, int v) => WriteIntOurWay(ref w2, v));
        // The writer holds bytes back until Flush commits them to the buffer, so WrittenSpan must
        // be read after this.
        w.Flush();

        AssertSame(sample, DecodeOurs(buffer.WrittenSpan.ToArray()));
    }

    [Theory]
    [InlineData("str8 field", 0xd9)]
    [InlineData("bin field", 0xc4)]
    [InlineData("trailing bin", 0xc4)]
    [InlineData("trailing ext", 0xd4)]
    [InlineData("trailing ext8", 0xc7)]
    public void Newer_forms_from_the_peer_are_refused_not_misread(string where, byte code)
    {
        // These forms do not exist in the format our saves and bundles use; reading on would misalign everything after them.
        var buffer = new ArrayBufferWriter<byte>();
        // OldSpec stays off here, since with it the library would write the string under test with
        // a da header instead of d9.
        var w = new MessagePackWriter(buffer);
        // These fields encode as fb, 07 and ca 3f c0 00 00, none of which is a code under test, so
        // the Contains check below cannot be met by them.
        var tag = new Tag { N = -5, M = 7, X = 1.5f, Label = "" };
        var trailing = where.StartsWith("trailing", StringComparison.Ordinal);
        // The trailing cases add a fifth element after a complete Tag; the field cases put the
        // newer form where Label belongs.
        w.WriteArrayHeader(trailing ? Tag.FieldCount + 1 : Tag.FieldCount);
        w.Write(tag.N);
        w.Write(tag.M);
        w.Write(tag.X);
        switch (where)
        {
            case "str8 field":
                // 40 bytes is past the 31 that fit in a one-byte string header and below 256, so
                // this starts with d9 28.
                w.Write(new string('s', 40));
                break;
            case "bin field":
                w.Write(new byte[] { 1, 2, 3 });
                break;
            default:
                w.Write(tag.Label);
                // One data byte has a fixed-size form and goes out as d4 05 09. Three bytes have
                // none, so they take c7 with a length: c7 03 05 09 09 09.
                if (where == "trailing bin")
                    w.Write(new byte[] { 1, 2, 3 });
                else if (where == "trailing ext")
                    w.WriteExtensionFormat(new ExtensionResult(5, new byte[] { 9 }));
                else
                    w.WriteExtensionFormat(new ExtensionResult(5, new byte[] { 9, 9, 9 }));
                break;
        }
        w.Flush();
        var bytes = buffer.WrittenSpan.ToArray();
        // Proves that the library really wrote the newer form; otherwise the refusal below could
        // have another cause.
        Assert.Contains(code, bytes);

        var read = new Tag();
        var err = Meta.SyncSafe(ReadContext(new MemoryStream(bytes)), ref read, MetaSyncFieldOpts.NONE);

        // SyncSafe reports failure as a code, and refusal must look the same whether the form
        // stood in a field or in a skipped value.
        Assert.Equal(MetaIoError.GENERIC, err);
    }

    /// <summary>
    /// A delegate of its own, because Action cannot take a ref parameter and the writer must be
    /// passed by ref to keep its position.
    /// </summary>
    private delegate void IntWriter(ref MessagePackWriter writer, int value);

    private delegate void UintWriter(ref MessagePackWriter writer, uint value);

    private static void ForEachSample(Action<Sample> check)
    {
        for (var i = 0; i < Samples.Count; i++)
        {
            try
            {
                check(Samples[i]);
            }
            catch (Exception e)
            {
                // Rethrown with the index and seed, since the assertion alone would not say which
                // record failed. The first exception stays as the inner one.
                throw new XunitException($"Record {i} of seed 0x{Seed:x}: {e.Message}", e);
            }
        }
    }

    private static List<Sample> MakeSamples()
    {
        var rng = new Random(Seed);

        // Every edge value at least once, and lists on the 15/16 and 65535/65536 header boundaries.
        var edges = new Sample { I = int.MinValue, U = uint.MaxValue, F = float.NaN, B = true, S = new string('x', 100_000) };
        edges.Ints.AddRange(IntEdges);
        // 65536 entries are one more than a 16-bit count can hold, so this list needs the dd
        // header. The edge values repeat to fill it.
        edges.Uints.AddRange(Enumerable.Range(0, 65536).Select(i => UintEdges[i % UintEdges.Length]));
        edges.Texts.AddRange(StringEdges);
        edges.Inner = new Tag { N = int.MaxValue, M = 0, X = -0f, Label = "ünïcödé 漢字 😀" };
        // FloatEdges has 16 entries, so the tag list also lands on the first count that no longer
        // fits a one-byte array header.
        foreach (var f in FloatEdges)
            edges.Tags.Add(new Tag { N = -33, M = 128, X = f, Label = "" });
        var tiny = new Sample();
        // 15 entries still fit the one-byte header 9f, and 16 need dc 00 10. The value 200 also
        // separates the two integer rules: d1 00 c8 as an int, cc c8 as a uint.
        tiny.Ints.AddRange(Enumerable.Repeat(200, 15));
        tiny.Uints.AddRange(Enumerable.Repeat(200u, 16));

        var samples = new List<Sample> { edges, tiny };
        // The two hand-built records count towards RecordCount, so the random ones make up the
        // rest.
        while (samples.Count < RecordCount)
            samples.Add(RandomSample(rng));
        return samples;
    }

    /// <summary>
    /// The order of draws decides every later record: an added or moved call to rng changes the
    /// samples behind a given index.
    /// </summary>
    private static Sample RandomSample(Random rng)
    {
        var sample = new Sample { I = NextInt(rng), U = NextUint(rng), F = NextFloat(rng), B = rng.Next(2) == 0, S = NextString(rng) };
        var n = NextCount(rng);
        for (var i = 0; i < n; i++)
            sample.Ints.Add(NextInt(rng));
        n = NextCount(rng);
        for (var i = 0; i < n; i++)
            sample.Uints.Add(NextUint(rng));
        n = NextCount(rng);
        for (var i = 0; i < n; i++)
            sample.Texts.Add(NextString(rng));
        sample.Inner = NextTag(rng);
        n = NextCount(rng);
        for (var i = 0; i < n; i++)
            sample.Tags.Add(NextTag(rng));
        return sample;
    }

    private static Tag NextTag(Random rng) => new() { N = NextInt(rng), M = NextUint(rng), X = NextFloat(rng), Label = NextString(rng) };

    /// <summary>
    /// One draw in ten gives 15 or 16, the two sides of the one-byte array header limit. The others
    /// give 0 to 5, so empty lists occur too.
    /// </summary>
    private static int NextCount(Random rng) => rng.Next(10) == 0 ? rng.Next(15, 17) : rng.Next(6);

    private static int NextInt(Random rng)
    {
        if (rng.Next(3) == 0)
            return IntEdges[rng.Next(IntEdges.Length)];
        // Picks a bit width first, so small numbers come up as often as large ones and the short
        // forms get used. A shift of 7 gives -128 to 127, and 31 gives the full int range. The
        // long literal matters, as 1 << 31 in int is negative.
        var half = 1L << rng.Next(0, 32);
        return (int)rng.NextInt64(-half, half);
    }

    private static uint NextUint(Random rng)
    {
        if (rng.Next(3) == 0)
            return UintEdges[rng.Next(UintEdges.Length)];
        // The upper bound is exclusive: a shift of 1 gives 0 or 1, and 32 gives the full uint
        // range. In int arithmetic a shift by 32 would wrap round to 1.
        return (uint)rng.NextInt64(0, 1L << rng.Next(1, 33));
    }

    private static float NextFloat(Random rng)
    {
        // Gives 0 or the sign bit alone, which the cases below combine with a non-negative bit
        // pattern.
        var sign = rng.Next(2) << 31;
        // Case 1 builds subnormals from a non-zero mantissa with a zero exponent. Case 2 takes
        // nearly arbitrary bits, so infinities and NaN can occur. The default gives ordinary
        // values from -1000 to 1000.
        return rng.Next(4) switch
        {
            0 => FloatEdges[rng.Next(FloatEdges.Length)],
            1 => BitConverter.Int32BitsToSingle(rng.Next(1, 0x0080_0000) | sign),
            2 => BitConverter.Int32BitsToSingle(rng.Next() | sign),
            _ => (float)((rng.NextDouble() - 0.5) * 2000),
        };
    }

    private static string NextString(Random rng)
    {
        // Of 100 draws, about 10 take an edge string, 2 a very long one and the rest 0 to 39
        // runes. The runes below average 2.5 bytes, so 30,000 of them come to about 75,000 bytes,
        // enough for the db header.
        var pick = rng.Next(100);
        if (pick < 10)
            return StringEdges[rng.Next(StringEdges.Length)];
        var length = pick < 12 ? rng.Next(30_000, 40_000) : rng.Next(0, 40);
        var text = new StringBuilder();
        for (var i = 0; i < length; i++)
        {
            // The four ranges are the runes that take one, two, three and four bytes in UTF-8. The
            // third leaves out d800 to dfff, the surrogates, for which the Rune constructor
            // throws.
            var rune = rng.Next(4) switch
            {
                0 => rng.Next(0, 0x80),
                1 => rng.Next(0x80, 0x800),
                2 => rng.Next(2) == 0 ? rng.Next(0x800, 0xd800) : rng.Next(0xe000, 0x10000),
                _ => rng.Next(0x10000, 0x110000),
            };
            text.Append(new Rune(rune).ToString());
        }
        return text.ToString();
    }

    private static byte[] EncodeOurs(Sample sample)
    {
        using var stream = new MemoryStream();
        // The context decides the direction: the same syncFields writes here and reads in
        // DecodeOurs.
        var ctx = MetaSyncContext.NewForWrite(new MsgPackDataWriter(stream), MetaSyncContextOpts.NONE);
        Assert.Equal(MetaIoError.NONE, Meta.SyncSafe(ctx, ref sample, MetaSyncFieldOpts.NONE));
        return stream.ToArray();
    }

    /// <summary>Reads through both stream kinds: a private buffer, and a visible one that strings decode in place from.</summary>
    private static Sample DecodeOurs(byte[] bytes)
    {
        Sample? first = null;
        foreach (var stream in new[] { new MemoryStream(bytes), new MemoryStream(bytes, 0, bytes.Length, false, true) })
        {
            var read = new Sample();
            Assert.Equal(MetaIoError.NONE, Meta.SyncSafe(ReadContext(stream), ref read, MetaSyncFieldOpts.NONE));
            // The reader must stop exactly at the end of the record, neither short of it nor past
            // it.
            Assert.Equal(bytes.Length, stream.Position);
            // The second stream's result is compared with the first, so both ways of decoding
            // strings must agree before the caller checks either.
            if (first is null)
                first = read;
            else
                AssertSame(first, read);
        }
        return first!;
    }

    private static MetaSyncContext ReadContext(Stream stream)
        => MetaSyncContext.NewForRead(null, new MsgPackDataReader(stream), MetaSyncContextOpts.NONE);

    /// <summary>
    /// The callbacks choose the integer forms. A null writeUint leaves that to the library, and a
    /// null otherForms keeps floats and bools in their own forms.
    /// </summary>
    private static byte[] EncodePeer(Sample sample, IntWriter writeInt, UintWriter? writeUint, Random? otherForms = null)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // With OldSpec, strings over 31 bytes take da or db and not d9, which our reader refuses.
        var w = new MessagePackWriter(buffer) { OldSpec = true };
        WriteSampleHead(ref w, sample, writeInt, writeUint, otherForms);
        w.WriteArrayHeader(Tag.FieldCount);
        WriteTagFields(ref w, sample.Inner, writeInt, writeUint, otherForms);
        WriteTags(ref w, sample.Tags, writeInt, writeUint, otherForms);
        w.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>The record's header and every field up to its nested record.</summary>
    private static void WriteSampleHead(ref MessagePackWriter w, Sample s, IntWriter writeInt, UintWriter? writeUint = null, Random? otherForms = null)
    {
        // Announces all ten fields although seven lists and scalars and one more list are written
        // here, so the caller must add Inner and Tags to complete the record.
        w.WriteArrayHeader(Sample.FieldCount);
        writeInt(ref w, s.I);
        WriteUint(ref w, s.U, writeUint);
        WriteFloat(ref w, s.F, otherForms);
        // A bool may also arrive as the integer 0 or 1, and our reader must take that for a bool
        // field.
        if (otherForms is not null && otherForms.Next(2) == 0)
            w.Write(s.B ? 1 : 0);
        else
            w.Write(s.B);
        w.Write(s.S);
        w.WriteArrayHeader(s.Ints.Count);
        foreach (var v in s.Ints)
            writeInt(ref w, v);
        w.WriteArrayHeader(s.Uints.Count);
        foreach (var v in s.Uints)
            WriteUint(ref w, v, writeUint);
        w.WriteArrayHeader(s.Texts.Count);
        foreach (var v in s.Texts)
            w.Write(v);
    }

    private static void WriteTags(ref MessagePackWriter w, List<Tag> tags, IntWriter writeInt, UintWriter? writeUint = null, Random? otherForms = null)
    {
        w.WriteArrayHeader(tags.Count);
        foreach (var tag in tags)
        {
            w.WriteArrayHeader(Tag.FieldCount);
            WriteTagFields(ref w, tag, writeInt, writeUint, otherForms);
        }
    }

    /// <summary>
    /// Leaves the array header to the caller, so that the trailing-value test can announce an extra
    /// element.
    /// </summary>
    private static void WriteTagFields(ref MessagePackWriter w, Tag tag, IntWriter writeInt, UintWriter? writeUint = null, Random? otherForms = null)
    {
        writeInt(ref w, tag.N);
        WriteUint(ref w, tag.M, writeUint);
        WriteFloat(ref w, tag.X, otherForms);
        w.Write(tag.Label);
    }

    private static void WriteUint(ref MessagePackWriter w, uint v, UintWriter? writeUint)
    {
        // Theirs picks the smallest unsigned form, as ours does.
        if (writeUint is null)
            w.Write(v);
        else
            writeUint(ref w, v);
    }

    private static void WriteFloat(ref MessagePackWriter w, float v, Random? otherForms)
    {
        // A double holding a float's value narrows back to the same float (NaN stays NaN).
        if (otherForms is not null && otherForms.Next(4) == 0)
            w.Write((double)v);
        else
            w.Write(v);
    }

    /// <summary>Our signed rule: 128..32767 take d1 and above that d2, where theirs would take cc/cd/ce.</summary>
    private static void WriteIntOurWay(ref MessagePackWriter w, int v)
    {
        // 200 goes out as d1 00 c8 and 40000 as d2 00 00 9c 40. Values up to 127, negatives
        // included, go to Write, which picks the same form as ours.
        if (v is >= 128 and <= short.MaxValue)
            w.WriteInt16((short)v);
        else if (v > short.MaxValue)
            w.WriteInt32(v);
        else
            w.Write(v);
    }

    private static void WriteIntAnyForm(ref MessagePackWriter w, int v, Random rng)
    {
        // Forms 0 and 1 hold any int; the others join when v fits, so the casts below lose
        // nothing. For 200 the list is 0, 1, 3, 4, 5, 6, without int8; for -5 it is 0, 1, 2, 3.
        var forms = new List<int> { 0, 1 };
        if (v is >= sbyte.MinValue and <= sbyte.MaxValue)
            forms.Add(2);
        if (v is >= short.MinValue and <= short.MaxValue)
            forms.Add(3);
        if (v is >= 0 and <= byte.MaxValue)
            forms.Add(4);
        if (v is >= 0 and <= ushort.MaxValue)
            forms.Add(5);
        if (v >= 0)
            forms.Add(6);
        switch (forms[rng.Next(forms.Count)])
        {
            case 0: w.Write(v); break;
            case 1: w.WriteInt32(v); break;
            case 2: w.WriteInt8((sbyte)v); break;
            case 3: w.WriteInt16((short)v); break;
            case 4: w.WriteUInt8((byte)v); break;
            case 5: w.WriteUInt16((ushort)v); break;
            default: w.WriteUInt32((uint)v); break;
        }
    }

    private static void WriteUintAnyForm(ref MessagePackWriter w, uint v, Random rng)
    {
        // Signed forms join when v is within their positive range. 200 may go as int16 or int32
        // but not int8, and 3,000,000,000 is left with forms 0 and 1.
        var forms = new List<int> { 0, 1 };
        if (v <= byte.MaxValue)
            forms.Add(2);
        if (v <= ushort.MaxValue)
            forms.Add(3);
        if (v <= (uint)sbyte.MaxValue)
            forms.Add(4);
        if (v <= (uint)short.MaxValue)
            forms.Add(5);
        if (v <= int.MaxValue)
            forms.Add(6);
        switch (forms[rng.Next(forms.Count)])
        {
            case 0: w.Write(v); break;
            case 1: w.WriteUInt32(v); break;
            case 2: w.WriteUInt8((byte)v); break;
            case 3: w.WriteUInt16((ushort)v); break;
            case 4: w.WriteInt8((sbyte)v); break;
            case 5: w.WriteInt16((short)v); break;
            default: w.WriteInt32((int)v); break;
        }
    }

    /// <summary>
    /// Each case must write exactly one complete value, because the caller's header announces one
    /// surplus element.
    /// </summary>
    private static void WriteExtra(ref MessagePackWriter w, string extra)
    {
        switch (extra)
        {
            case "fixmap":
                // Two entries mean four values to skip, and the last of them is an array with
                // contents of its own.
                w.WriteMapHeader(2);
                w.Write(1);
                w.Write("one");
                w.Write("list");
                w.WriteArrayHeader(2);
                w.Write(-1);
                w.Write("x");
                break;
            case "map16":
                // 20 entries are more than the 15 a one-byte map header can count. The strings
                // grow from 0 to 57 bytes, so they pass the 31-byte limit on the way.
                w.WriteMapHeader(20);
                for (var i = 0; i < 20; i++)
                {
                    w.Write(i);
                    w.Write(new string('v', i * 3));
                }
                break;
            case "nil":
                w.WriteNil();
                break;
            case "double":
                w.Write(Math.PI);
                break;
            case "int64":
                w.WriteInt64(long.MinValue);
                break;
            case "uint64":
                w.WriteUInt64(ulong.MaxValue);
                break;
            case "deep arrays":
                // Each header opens an array whose one element is the next array. A skip that
                // called itself per level would go 5000 calls deep.
                for (var i = 0; i < 5000; i++)
                    w.WriteArrayHeader(1);
                w.Write("bottom");
                break;
            case "long string":
                // 70,000 bytes exceed a 16-bit length, so the skip must read a four-byte one.
                w.Write(new string('L', 70_000));
                break;
            case "array of maps":
                // 17 elements need the dc header. Each map has an empty array as its key and an
                // empty map as its value, so a skip must handle containers in both places and with
                // no contents.
                w.WriteArrayHeader(17);
                for (var i = 0; i < 17; i++)
                {
                    w.WriteMapHeader(1);
                    w.WriteArrayHeader(0);
                    w.WriteMapHeader(0);
                }
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(extra), extra, null);
        }
    }

    private static Sample PeerReadSample(ref MessagePackReader r)
    {
        var s = new Sample();
        Assert.Equal(Sample.FieldCount, PeerArray(ref r));
        s.I = PeerInt(ref r);
        s.U = PeerUint(ref r);
        s.F = PeerFloat(ref r);
        s.B = PeerBool(ref r);
        s.S = PeerString(ref r);
        // The header is read once, in the loop's initialiser, and n then counts down; an empty
        // list reads nothing more.
        for (var n = PeerArray(ref r); n > 0; n--)
            s.Ints.Add(PeerInt(ref r));
        for (var n = PeerArray(ref r); n > 0; n--)
            s.Uints.Add(PeerUint(ref r));
        for (var n = PeerArray(ref r); n > 0; n--)
            s.Texts.Add(PeerString(ref r));
        s.Inner = PeerReadTag(ref r);
        for (var n = PeerArray(ref r); n > 0; n--)
            s.Tags.Add(PeerReadTag(ref r));
        return s;
    }

    private static Tag PeerReadTag(ref MessagePackReader r)
    {
        Assert.Equal(Tag.FieldCount, PeerArray(ref r));
        // Initialisers run in the order written, which must stay the order of the fields in the
        // bytes.
        return new Tag { N = PeerInt(ref r), M = PeerUint(ref r), X = PeerFloat(ref r), Label = PeerString(ref r) };
    }

    private static int PeerInt(ref MessagePackReader r)
    {
        // PeerHeader looks without consuming, so the code must be taken before ReadInt32 moves on.
        var code = PeerHeader(ref r);
        var v = r.ReadInt32();
        // Small values are their own header: 100 is 64 and -5 is fb. Beyond that the narrowest
        // signed form is required, so 200 must be d1 even though cc would be shorter.
        byte expected = v switch
        {
            >= -32 and <= 127 => (byte)v,
            >= -128 and < -32 => 0xd0,
            >= short.MinValue and <= short.MaxValue => 0xd1,
            _ => 0xd2,
        };
        Assert.True(expected == code, $"int {v} written with 0x{code:x2}, not 0x{expected:x2}");
        return v;
    }

    private static uint PeerUint(ref MessagePackReader r)
    {
        var code = PeerHeader(ref r);
        var v = r.ReadUInt32();
        // The narrowest unsigned form is required: 100 is 64, 200 takes cc, 300 takes cd and
        // 70,000 takes ce.
        byte expected = v switch
        {
            < 128 => (byte)v,
            < 256 => 0xcc,
            < 65536 => 0xcd,
            _ => 0xce,
        };
        Assert.True(expected == code, $"uint {v} written with 0x{code:x2}, not 0x{expected:x2}");
        return v;
    }

    private static float PeerFloat(ref MessagePackReader r)
    {
        Assert.Equal(0xca, PeerHeader(ref r));
        return r.ReadSingle();
    }

    private static bool PeerBool(ref MessagePackReader r)
    {
        // c2 is false and c3 is true; the integer forms that our reader accepts for a bool must
        // not come from our writer.
        Assert.InRange(PeerHeader(ref r), 0xc2, 0xc3);
        return r.ReadBoolean();
    }

    private static string PeerString(ref MessagePackReader r)
    {
        var code = PeerHeader(ref r);
        var v = r.ReadString();
        Assert.NotNull(v);
        var n = Encoding.UTF8.GetByteCount(v);
        // The limits count UTF-8 bytes: sixteen 'é' are 32 bytes and need da. Lengths from 32 to
        // 255 take da as well, since the old format has no one-byte length.
        var expected = n < 32 ? (byte)(0xa0 + n) : n < 65536 ? (byte)0xda : (byte)0xdb;
        Assert.True(expected == code, $"string of {n} bytes written with 0x{code:x2}, not 0x{expected:x2}");
        return v;
    }

    private static int PeerArray(ref MessagePackReader r)
    {
        var code = PeerHeader(ref r);
        var n = r.ReadArrayHeader();
        // 15 elements give 9f, 16 give dc and 65536 give dd.
        var expected = n < 16 ? (byte)(0x90 + n) : n < 65536 ? (byte)0xdc : (byte)0xdd;
        Assert.True(expected == code, $"array of {n} written with 0x{code:x2}, not 0x{expected:x2}");
        return n;
    }

    /// <summary>The next header byte, which must be one our format allows: no nil, str8, bin, ext, double, 64-bit or map.</summary>
    private static byte PeerHeader(ref MessagePackReader r)
    {
        var code = r.NextCode;
        // The ranges are small positive integers, small negative ones, and short arrays and
        // strings. Short maps, 80 to 8f, fall between them and are refused.
        var allowed = code is <= 0x7f or >= 0xe0 or (>= 0x90 and <= 0xbf)
            or 0xc2 or 0xc3 or 0xca or 0xcc or 0xcd or 0xce or 0xd0 or 0xd1 or 0xd2 or 0xda or 0xdb or 0xdc or 0xdd;
        Assert.True(allowed, $"header 0x{code:x2} at offset {r.Consumed}");
        return code;
    }

    private static void AssertSame(Sample expected, Sample actual)
    {
        Assert.Equal(expected.I, actual.I);
        Assert.Equal(expected.U, actual.U);
        AssertSameFloat(expected.F, actual.F);
        Assert.Equal(expected.B, actual.B);
        Assert.Equal(expected.S, actual.S);
        Assert.Equal(expected.Ints, actual.Ints);
        Assert.Equal(expected.Uints, actual.Uints);
        Assert.Equal(expected.Texts, actual.Texts);
        AssertSame(expected.Inner, actual.Inner);
        // Compared before the loop, which runs over the expected tags and would not notice extra
        // ones in actual.
        Assert.Equal(expected.Tags.Count, actual.Tags.Count);
        for (var i = 0; i < expected.Tags.Count; i++)
            AssertSame(expected.Tags[i], actual.Tags[i]);
    }

    private static void AssertSame(Tag expected, Tag actual)
    {
        Assert.Equal(expected.N, actual.N);
        Assert.Equal(expected.M, actual.M);
        AssertSameFloat(expected.X, actual.X);
        Assert.Equal(expected.Label, actual.Label);
    }

    /// <summary>Bit for bit, so -0 and subnormals count; any NaN matches any NaN.</summary>
    private static void AssertSameFloat(float expected, float actual)
    {
        if (float.IsNaN(expected))
            Assert.True(float.IsNaN(actual), $"expected NaN, got {actual}");
        else
            Assert.Equal(BitConverter.SingleToInt32Bits(expected), BitConverter.SingleToInt32Bits(actual));
    }

    /// <summary>A record class with a field of every scalar and list type, a nested value record and a list of them.</summary>
    private sealed class Sample : BaseMetaStruct
    {
        /// <summary>
        /// Must equal the number of Sync calls in syncFields, because it is the element count
        /// expected in the record's array header.
        /// </summary>
        public const int FieldCount = 10;

        public int I;
        public uint U;
        public float F;
        public bool B;
        public string S = "";
        public List<int> Ints = [];
        public List<uint> Uints = [];
        public List<string> Texts = [];
        public Tag Inner = new();
        public List<Tag> Tags = [];

        public override int getFieldsCount() => FieldCount;

        public override int getWritableFieldsCount() => FieldCount;

        /// <summary>
        /// Serves both writing and reading, so the order of these calls is the layout of the bytes.
        /// Scalars and Inner go by ref to be replaced on reading, while the lists are filled in
        /// place.
        /// </summary>
        public override void syncFields(MetaSyncContext ctx)
        {
            Meta.Sync(ctx, ref I, MetaSyncFieldOpts.NONE);
            Meta.Sync(ctx, ref U, MetaSyncFieldOpts.NONE);
            Meta.Sync(ctx, ref F, MetaSyncFieldOpts.NONE);
            Meta.Sync(ctx, ref B, MetaSyncFieldOpts.NONE);
            Meta.Sync(ctx, ref S, MetaSyncFieldOpts.NONE);
            Meta.Sync(ctx, Ints, MetaSyncFieldOpts.NONE);
            Meta.Sync(ctx, Uints, MetaSyncFieldOpts.NONE);
            Meta.Sync(ctx, Texts, MetaSyncFieldOpts.NONE);
            Meta.Sync(ctx, ref Inner, MetaSyncFieldOpts.NONE);
            Meta.Sync(ctx, Tags, MetaSyncFieldOpts.NONE);
        }

        /// <summary>
        /// Clears the lists but keeps the list objects, so references held elsewhere see them
        /// emptied.
        /// </summary>
        public override void reset()
        {
            I = 0;
            U = 0;
            F = 0;
            B = false;
            S = "";
            Ints.Clear();
            Uints.Clear();
            Texts.Clear();
            Inner.reset();
            Tags.Clear();
        }
    }

    private struct Tag : IMetaStruct
    {
        public const int FieldCount = 4;

        public int N;
        public uint M;
        public float X;
        public string Label;

        /// <summary>
        /// Runs for new Tag() but not for default(Tag), which leaves Label null.
        /// </summary>
        public Tag()
        {
            Label = "";
        }

        public readonly uint CLASS_ID() => 0;

        public readonly int getFieldsCount() => FieldCount;

        public readonly int getWritableFieldsCount() => FieldCount;

        /// <summary>
        /// Must stay in step with WriteTagFields and PeerReadTag, which spell out the same four
        /// fields in the same order.
        /// </summary>
        public void syncFields(MetaSyncContext ctx)
        {
            Meta.Sync(ctx, ref N, MetaSyncFieldOpts.NONE);
            Meta.Sync(ctx, ref M, MetaSyncFieldOpts.NONE);
            Meta.Sync(ctx, ref X, MetaSyncFieldOpts.NONE);
            Meta.Sync(ctx, ref Label, MetaSyncFieldOpts.NONE);
        }

        public void reset()
        {
            N = 0;
            M = 0;
            X = 0;
            Label = "";
        }
    }
}

/*
 * Compares the CRC hashes with those of System.IO.Hashing for strings, byte arrays, streams and
 * files. The 28-bit and 20-bit forms are the low bits of the 32-bit value, so one expected CRC,
 * masked, serves for all three.
 */
using System.Text;
using game;
using IoCrc32 = System.IO.Hashing.Crc32;

namespace Game.Tests.Persistence;

public sealed class HashTests
{
    /// <summary>
    /// Every UTF-16 unit outside ASCII is hashed as one question mark, so the last character of
    /// "run\U0001F3C3", a surrogate pair, counts as two. The long ids lie on both sides of 512
    /// characters.
    /// </summary>
    public static TheoryData<string, string> Ids => new()
    {
        { "@game_levels", "@game_levels" },
        { "", "" },
        { "café-ß", "caf?-?" },
        { "run\U0001F3C3", "run??" },
        { new string('q', 512), new string('q', 512) },
        { new string('r', 513) + "é", new string('r', 513) + "?" },
    };

    [Theory]
    [MemberData(nameof(Ids))]
    public void CRC32_of_an_id_is_the_zlib_crc_of_its_ascii_form(string id, string asciiForm)
    {
        var expected = IoCrc32.HashToUInt32(Encoding.ASCII.GetBytes(asciiForm));

        Assert.Equal(expected, Hash.CRC32(id));
        Assert.Equal(expected & 0x0FFFFFFF, Hash.CRC28(id));
        Assert.Equal(expected & 0x000FFFFF, Hash.CRC20(id));
    }

    [Fact]
    public void Known_answers_agree_with_zlib_and_the_record_class_ids()
    {
        // zlib.crc32(b"@game_levels")
        Assert.Equal(3257797026u, Hash.CRC32("@game_levels"));
        // Class ids are the CRC28 of the class name, so renaming one of these classes without
        // changing its constant fails here.
        Assert.Equal(DataSave.STATIC_CLASS_ID, Hash.CRC28(nameof(DataSave)));
        Assert.Equal(ConfBase.STATIC_CLASS_ID, Hash.CRC28(nameof(ConfBase)));
    }

    [Fact]
    public void Byte_and_stream_forms_cover_exactly_the_bytes_asked_for()
    {
        var bytes = new byte[10_000];
        new Random(7).NextBytes(bytes);
        using var stream = new MemoryStream(bytes) { Position = 123 };

        Assert.Equal(IoCrc32.HashToUInt32(bytes.AsSpan(0, 37)), Crc32.Compute(bytes, 37));
        // The stream form hashes from the current position, here 123, up to the end and leaves the
        // stream there.
        Assert.Equal(IoCrc32.HashToUInt32(bytes.AsSpan(123)), Hash.CRC32(stream));
        Assert.Equal(bytes.Length, stream.Position);

        var all = IoCrc32.HashToUInt32(bytes);
        Assert.Equal(all, Hash.CRC32(bytes));
        Assert.Equal(all & 0x0FFFFFFF, Hash.CRC28(bytes));
        Assert.Equal(all & 0x000FFFFF, Hash.CRC20(bytes));
    }

    [Fact]
    public void CheckFileCRC32_logs_a_mismatch_and_fails_on_a_missing_file()
    {
        using var dir = new ScratchFolder();
        var path = dir.PathOf("levels.bin");
        var bytes = Encoding.ASCII.GetBytes("level data, more than a few bytes of it");
        File.WriteAllBytes(path, bytes);
        var crc = IoCrc32.HashToUInt32(bytes);

        Assert.Equal(crc, Hash.CRC32File(path));
        Assert.True(Hash.CheckFileCRC32(path, crc));
        Assert.Empty(dir.Log.Errors);

        Assert.False(Hash.CheckFileCRC32(path, 12345));
        Assert.Equal(["File CRC32 error: " + path + " " + crc + " VS 12345"], dir.Log.Errors);

        // A missing file gives false instead of an exception.
        Assert.False(Hash.CheckFileCRC32(dir.PathOf("missing.bin"), crc));
    }
}

/*
 * Drives Configs.Load with bundles that BundleWriter assembles, from whole ones to ones with a
 * wrong header, a broken index entry or a cut end. A bundle is a 9-byte header, then the index,
 * then the payloads, and loading goes through the first two only, so a payload may hold nonsense
 * here and the load still succeeds. Failures are compared by exact message where it is fixed,
 * because the text tells which check stopped the load. ConfigFixtures supplies the records and the
 * Load and LoadError helpers.
 */
using Engine.Platform;
using game;
using static Game.Tests.Configs.ConfigFixtures;
using Registry = Configs;

namespace Game.Tests.Configs;

public sealed class ConfigsLoadTests
{
    private const uint SkinClass = ConfSkin.STATIC_CLASS_ID;

    /// <summary>
    /// The log test below shows 1 as the accepted format, so 0 and 2 are its neighbours and 255 is
    /// the largest byte.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(255)]
    public void A_bundle_of_another_format_is_refused(byte format)
    {
        var bundle = new BundleWriter().Add(Levels(), 10).Build(format);

        Assert.Equal("Unknown format", LoadError(bundle).Message);
    }

    /// <summary>
    /// The index size sits at byte 5 and takes four bytes, so the header ends at 9 and a length of
    /// 8 is one byte short.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void A_bundle_shorter_than_its_header_is_a_header_error(int length)
    {
        var bundle = new BundleWriter().Add(Levels(), 10).Build()[..length];

        Assert.StartsWith("Header read error: ", LoadError(bundle).Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// An entry reads as format, id, string id hash, class id, offset, size. Each array row is
    /// valid up to the field it breaks, so the message must name that field: in "0 size for 7" the
    /// first five pass and only the closing 0 is refused.
    /// </summary>
    public static TheoryData<string, object, string> BadEntries => new()
    {
        { "not an array", 5u, "bad array" },
        { "format of another type", new object[] { "bin", 7u, 0u, SkinClass, 0u, 4 }, "bad format" },
        { "format above 3", new object[] { 4u, 7u, 0u, SkinClass, 0u, 4 }, "Unknown format: 4" },
        { "id of another type", new object[] { 0u, "seven", 0u, SkinClass, 0u, 4 }, "bad id" },
        { "id 0", new object[] { 0u, 0u, 0u, SkinClass, 0u, 4 }, "0 id" },
        { "strid of another type", new object[] { 0u, 7u, "@x", SkinClass, 0u, 4 }, "bad strid" },
        { "classid missing", new object[] { 0u, 7u, 0u }, "bad classid" },
        { "offset of another type", new object[] { 0u, 7u, 0u, SkinClass, new object[] { 1u }, 4 }, "bad offset" },
        { "size missing", new object[] { 0u, 7u, 0u, SkinClass, 0u }, "bad size" },
        { "size 0", new object[] { 0u, 7u, 0u, SkinClass, 0u, 0 }, "0 size for 7" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void A_bad_index_entry_fails_the_load_with_its_text_and_keeps_the_entries_before_it(string what, object entry, string message)
    {
        // The broken entry stands between two good ones. A count of 1 afterwards proves both that
        // the levels entry was kept and that reading stopped before the buffs entry.
        var bundle = new BundleWriter().Add(Levels(), 10).AddRaw(entry).Add(Buffs(), 11).Build();
        using var configs = new Registry();

        // LoadError would dispose the registry before returning, and the entries kept after the
        // failure still have to be inspected.
        var error = Assert.Throws<ConfigsException>(() => configs.Load(new MemoryStream(bundle)));

        Assert.True(message == error.Message, what + ": " + error.Message);
        Assert.Equal(1, configs.Count);
        Assert.Equal(10u, configs[0].id);
    }

    [Fact]
    public void A_repeated_id_or_string_id_hash_is_a_duplicate_with_its_code()
    {
        // The string ids differ here, so only the id 7 can collide; the next bundle turns this
        // round, with ids 7 and 8 under one string id.
        var sameId = new BundleWriter().Add(SkinConf("@skins/a", "a"), 7).Add(SkinConf("@skins/b", "b"), 7).Build();
        var sameStrid = new BundleWriter().Add(SkinConf("@skins/a", "a"), 7).Add(SkinConf("@skins/a", "b"), 8).Build();
        var hash = BundleWriter.Hash("@skins/b");
        var hashA = BundleWriter.Hash("@skins/a");

        // The text carries the id and hash of the second entry, the one refused, and ends in 1 for
        // a repeated id or 2 for a repeated hash.
        Assert.Equal("Duplicate id: 7(" + hash + ") 1", LoadError(sameId).Message);
        Assert.Equal("Duplicate id: 8(" + hashA + ") 2", LoadError(sameStrid).Message);
    }

    [Fact]
    public void Entries_without_a_string_id_share_hash_0()
    {
        // Hash 0 is written explicitly through the raw overload. It stands for "no string id", so
        // two of them must pass where two equal non-zero hashes are refused.
        var bundle = new BundleWriter()
            .Add(Registry.FMT_BIN, 7, 0, SkinClass, BundleWriter.Bin(SkinConf("", "a")))
            .Add(Registry.FMT_BIN, 8, 0, SkinClass, BundleWriter.Bin(SkinConf("", "b")))
            .Build();

        var configs = Load(bundle);

        Assert.Equal(2, configs.Count);
        Assert.Equal("a", configs.Get<ConfSkin>(7).path);
        Assert.Equal("b", configs.Get<ConfSkin>(8).path);
    }

    [Fact]
    public void Elements_after_the_sixth_are_skipped_and_the_next_entry_still_reads()
    {
        // The extra elements include a nested array and a string, so skipping has to step over
        // whole values. Stopping short would leave the reader inside them, and entry 8 would be
        // misread.
        var bundle = new BundleWriter()
            .Add(Registry.FMT_BIN, 7, BundleWriter.Hash("@skins/a"), SkinClass, BundleWriter.Bin(SkinConf("@skins/a", "a")), new object[] { 1u, "x", new object[] { 2 } }, "more")
            .Add(Buffs(), 8)
            .Build();

        var configs = Load(bundle);

        Assert.Equal([7u, 8u], [configs[0].id, configs[1].id]);
        Assert.Equal("a", configs.Get<ConfSkin>("@skins/a").path);
        Assert.Equal(Expected(Buffs(), 8), BundleWriter.Bin(configs.Get<ConfGameBuffs>("@game_buffs")));
    }

    [Fact]
    public void The_index_gives_each_entry_its_absolute_payload_place_and_counts_the_formats()
    {
        var skin = BundleWriter.Bin(SkinConf("@skins/a", "a"));
        var writer = new BundleWriter()
            .Add(Registry.FMT_BIN, 7, 0, SkinClass, skin)
            .Add(Registry.FMT_LZ4, 8, 0, SkinClass, BundleWriter.Lz4(skin))
            .Add(Registry.FMT_FILE_REF, 9, 0, SkinClass, "x"u8.ToArray())
            .Add(Registry.FMT_LZ4_REF, 10, 0, SkinClass, "y"u8.ToArray());
        var bundle = writer.Build();
        // Payloads lie at the end of the bundle in entry order. The two references hold one byte
        // each, hence the 2, and the last of them starts at Length - 1.
        var dataStart = bundle.Length - skin.Length - BundleWriter.Lz4(skin).Length - 2;

        var configs = Load(bundle);

        // Four entries give two and two, so the reference formats are counted as well as the
        // inline ones.
        Assert.Equal((2, 2), (configs.stats_bin, configs.stats_lz4));
        Assert.Equal(
            [(0u, 7u, SkinClass, (long)dataStart, skin.Length), (3u, 10u, SkinClass, bundle.Length - 1L, 1)],
            new[] { configs[0], configs[3] }.Select(e => (e.format, e.id, e.class_id, e.stream_pos, e.stream_size)));
        // Loading decodes nothing: each entry waits for its first read.
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(ConfEntry.ST_UNRESOLVED, configs[i].status));
        Assert.Equal(0, configs.Resolved);
    }

    [Fact]
    public void Loading_logs_the_header_the_count_and_the_end()
    {
        var bundle = new BundleWriter { Version = 42 }.Add(Levels(), 10).Add(Buffs(), 11).Build();
        var indexSize = BitConverter.ToUInt32(bundle, 5);
        var sink = new Sink();
        // The sink list is shared by the whole process, so the sink has to come off again even
        // when the load throws.
        EngineLog.AddSink(sink);
        try
        {
            Load(bundle);
        }
        finally
        {
            EngineLog.RemoveSink(sink);
        }

        Assert.Equal(["Configs format: 1, version: 42, header size:" + indexSize, "Loading configs: 2", "Loading configs done"], sink.Lines);
    }

    [Fact]
    public void A_bundle_cut_anywhere_fails_with_a_load_error()
    {
        // The id 70,000 does not fit in 16 bits, so some cuts fall inside a wider integer.
        var bundle = new BundleWriter().Add(Levels(), 10).Add(SkinConf("@skins/a", "a"), 70_000).Add(Buffs(), 11).Build();
        var indexEnd = 9 + (int)BitConverter.ToUInt32(bundle, 5);
        string[] texts = ["bad entry count", "bad array", "bad format", "bad id", "bad strid", "bad classid", "bad offset", "bad size"];

        // Starts at 9 to keep the header whole and stops before indexEnd, where the index would be
        // complete and the load would succeed without its payloads.
        for (var cut = 9; cut < indexEnd; cut++)
        {
            var error = LoadError(bundle[..cut]);
            // Which text appears depends on the field the cut hits. "0 id" and "0 size" are not in
            // the list: a missing value must not pass for a zero.
            Assert.True(texts.Contains(error.Message), $"cut at {cut}: {error.Message}");
        }
    }

    [Fact]
    public void An_index_claiming_more_entries_than_the_bundle_has_bytes_fails_before_reading_them()
    {
        // An array32 header of 2^32-1 entries, then one real entry.
        var index = new byte[] { 0xdd, 0xff, 0xff, 0xff, 0xff }.Concat(BundleWriter.Pack(new object[] { 0u, 7u, 0u, SkinClass, 0u, 4 })).ToArray();

        var error = LoadError(BundleWriter.Bundle(index, new byte[4]));

        // Reading on after the one real entry would give "bad array" instead, so this text shows
        // that the count itself was refused.
        Assert.Equal("bad entry count", error.Message);
    }

    private sealed class Sink : ILogSink
    {
        public List<string> Lines { get; } = [];

        public void Write(LogLevel level, string message)
        {
            // The test compares the whole list of lines, so messages of other levels are left out.
            if (level == LogLevel.Info)
                Lines.Add(message);
        }
    }
}

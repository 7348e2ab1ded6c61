/*
 * Covers what happens after a load, when Get, Find or At first asks for an entry: the payload is
 * located, read, decompressed if need be, decoded into its class and kept in the entry until it is
 * released. Good records are compared by packing them again and matching the bytes with Expected,
 * which puts the entry's id in place of the stale one. Bad payloads load without complaint and
 * must fail at that first read, with a fixed text and no large allocation.
 */
using System.Text;
using game;
using static Game.Tests.Configs.ConfigFixtures;
using Registry = Configs;

namespace Game.Tests.Configs;

public sealed class ConfigsResolveTests
{
    /// <summary>
    /// The expected error texts below spell this id out as 10, so the two must change together.
    /// </summary>
    private const uint LevelsId = 10;

    /// <summary>
    /// Open turns these names into streams; one it does not know falls to its default branch and
    /// opens the file.
    /// </summary>
    public static TheoryData<string> StreamKinds => ["read-only memory", "growable memory", "file"];

    [Theory]
    [MemberData(nameof(StreamKinds))]
    public void Every_format_decodes_to_its_record_whatever_the_order_and_the_stream(string kind)
    {
        // A big record between small ones: each decode must see only its own bytes.
        var names = Names(400);
        // Stored as 10, 11, 12, 13, 14 but read below as 11, 12, 10, 14, 13, so a read cannot rely
        // on where the previous one left the stream.
        var bundle = new BundleWriter()
            .Add(Levels(), LevelsId, Registry.FMT_LZ4)
            .Add(names, 11, Registry.FMT_LZ4)
            .Add(Start(), 12)
            .Add(Buffs(), 13, Registry.FMT_LZ4)
            .Add(SkinConf("@skins/a", "Skins/a"), 14)
            .Build();
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, bundle);
            // Declared inside the try block so that it is disposed before the finally block
            // deletes the file.
            using var configs = new Registry();
            Assert.True(configs.Load(Open(kind, bundle, path)));

            Assert.Equal(Expected(names, 11), BundleWriter.Bin(configs.Get<ConfEnemyNames>(11)));
            Assert.Equal(Expected(Start(), 12), BundleWriter.Bin(configs.Get<StartItems>("@Items/start_items")));
            Assert.Equal(Expected(Levels(), LevelsId), BundleWriter.Bin(configs.Get<ConfGameLevels>("@game_levels")));
            // At takes a position in the index, not an id: 4 is the fifth entry, whose id is 14.
            Assert.Equal(Expected(SkinConf("@skins/a", "Skins/a"), 14), BundleWriter.Bin(configs.At(4)));
            Assert.Equal(Expected(Buffs(), 13), BundleWriter.Bin(configs.Get<ConfGameBuffs>(13)));
            Assert.Equal(5, configs.Resolved);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void The_entry_id_replaces_the_id_in_the_payload()
    {
        // The payload itself carries StaleId, 999, so reading 10 back proves that the id came from
        // the index.
        var configs = Load(new BundleWriter().Add(Levels(), LevelsId).Build());

        var levels = configs.Get<ConfGameLevels>("@game_levels");

        Assert.Equal(LevelsId, levels.id);
        Assert.Equal("@game_levels", levels.strid);
        Assert.Equal([3u, 1, 2], levels.original);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_config_is_decoded_once_until_it_is_released(bool markThenPurge)
    {
        // The buffs entry is a control: it is resolved too and must stay so when the levels are
        // released.
        var configs = Load(new BundleWriter().Add(Levels(), LevelsId).Add(Buffs(), 11).Build());

        var first = configs.Get<ConfGameLevels>("@game_levels");
        var again = configs.Get<ConfGameLevels>(LevelsId);
        // A lookup by string id and one by number must reach the same entry and share one record.
        Assert.Same(first, again);
        Assert.Equal(1, configs.Resolved);
        Assert.Equal(ConfEntry.ST_RESOLVED, configs[0].status);

        configs.Get<ConfGameBuffs>(11);
        if (markThenPurge)
        {
            configs.MarkReleased(first);
            Assert.Equal(ConfEntry.ST_MARK_RELEASED, configs[0].status);
            // A marked record is still handed out, and reading it does not take the mark off,
            // since the purge that follows drops it.
            Assert.Same(first, configs.At(0));
            configs.PurgeMarkedToRelease();
        }
        else
        {
            configs.Release(first);
        }

        // The count goes from 2 to 1 on either route: a direct release, or a mark followed by a
        // purge.
        Assert.Equal((ConfEntry.ST_UNRESOLVED, 1), (configs[0].status, configs.Resolved));
        Assert.Equal(ConfEntry.ST_RESOLVED, configs[1].status);
        var fresh = configs.Get<ConfGameLevels>("@game_levels");
        Assert.NotSame(first, fresh);
        Assert.Equal(BundleWriter.Bin(first), BundleWriter.Bin(fresh));
        Assert.Equal(2, configs.Resolved);
    }

    [Fact]
    public void Releasing_a_record_that_left_its_entry_keeps_the_current_one()
    {
        var configs = Load(new BundleWriter().Add(Levels(), LevelsId).Build());
        var old = configs.Get<ConfGameLevels>(LevelsId);
        configs.Release(old);
        var current = configs.Get<ConfGameLevels>(LevelsId);

        // Both records carry id 10, so a release that went by id alone would drop the current one.
        // It has to compare the record itself.
        configs.Release(old);

        Assert.Same(current, configs.Get<ConfGameLevels>(LevelsId));
        Assert.Equal(1, configs.Resolved);
    }

    /// <summary>
    /// A compressed payload starts with its decoded size as a 32-bit number, and the second
    /// argument of Lz4 overrides that number. The first two rows miss the true size by one either
    /// way, which catches a decoder that accepts a shorter or longer result.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenLz4 => new()
    {
        { "prefix one short", BundleWriter.Lz4(BundleWriter.Bin(Levels()), (uint)BundleWriter.Bin(Levels()).Length - 1) },
        { "prefix one long", BundleWriter.Lz4(BundleWriter.Bin(Levels()), (uint)BundleWriter.Bin(Levels()).Length + 1) },
        { "prefix past the limit", BundleWriter.Lz4(BundleWriter.Bin(Levels()), (uint)Registry.MAX_DECODED_SIZE + 1) },
        { "prefix of 4 GiB", BundleWriter.Lz4(BundleWriter.Bin(Levels()), uint.MaxValue) },
        { "shorter than the prefix", [0x10, 0x00] },
        { "block cut short", BundleWriter.Lz4(BundleWriter.Bin(Levels()))[..^3] },
    };

    [Theory]
    [MemberData(nameof(BrokenLz4))]
    public void A_compressed_payload_that_does_not_give_its_declared_size_fails_the_read(string what, byte[] payload)
    {
        var configs = Load(new BundleWriter().Add(Registry.FMT_LZ4, LevelsId, 0, ConfGameLevels.STATIC_CLASS_ID, payload).Build());
        // Counts this thread only, so tests running in parallel do not disturb it. It is taken
        // after the load, leaving the failed read as the thing measured, with 1 << 20 bytes (1
        // MiB) as the limit.
        var before = GC.GetAllocatedBytesForCurrentThread();

        var error = Assert.Throws<ConfigsException>(() => configs.Get<ConfGameLevels>(LevelsId));

        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20, what + " allocated its declared size");
        Assert.Equal("Bad config read 10 FAIL_READ", error.Message);
        // A failed read must leave the entry as it was, neither counted nor marked as resolved.
        Assert.Equal((0, ConfEntry.ST_UNRESOLVED), (configs.Resolved, configs[0].status));
    }

    /// <summary>
    /// The last value is the number of payload bytes really present, and offsets count from the
    /// start of the payloads. Size 9 over 8 bytes is the smallest overrun; int.MaxValue added to
    /// any positive position would wrap round in 32-bit arithmetic and could look as if it fitted.
    /// </summary>
    public static TheoryData<string, object[], int> OutOfRange => new()
    {
        { "offset past the end", [0u, LevelsId, 0u, ConfGameLevels.STATIC_CLASS_ID, 1000u, 8], 0 },
        { "size past the end", [0u, LevelsId, 0u, ConfGameLevels.STATIC_CLASS_ID, 0u, 9], 8 },
        { "size of 2 GiB", [0u, LevelsId, 0u, ConfGameLevels.STATIC_CLASS_ID, 0u, int.MaxValue], 8 },
        { "negative size", [0u, LevelsId, 0u, ConfGameLevels.STATIC_CLASS_ID, 0u, -8], 8 },
        { "compressed, size of 2 GiB", [1u, LevelsId, 0u, ConfGameLevels.STATIC_CLASS_ID, 0u, int.MaxValue], 8 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_payload_outside_the_bundle_fails_the_read_without_allocating_its_size(string what, object[] entry, int dataBytes)
    {
        var bundle = BundleWriter.Bundle(BundleWriter.Pack(new object[] { entry }), new byte[dataBytes]);
        // The load must succeed: an entry's place is checked when it is read, not when the index
        // is.
        var configs = Load(bundle);
        var before = GC.GetAllocatedBytesForCurrentThread();

        var error = Assert.Throws<ConfigsException>(() => configs.At(0));

        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20, what + " allocated its declared size");
        Assert.Equal("Bad config read 10 FAIL_READ", error.Message);
    }

    [Fact]
    public void A_file_reference_reads_the_whole_file_at_its_utf8_path()
    {
        // The names of the directory and the file are not ASCII, so a path decoded in another
        // encoding would not find the file.
        var dir = Directory.CreateTempSubdirectory("конфиги-");
        try
        {
            var path = Path.Combine(dir.FullName, "уровни.bin");
            File.WriteAllBytes(path, BundleWriter.Bin(Levels()));
            var bundle = new BundleWriter()
                .Add(Registry.FMT_FILE_REF, LevelsId, BundleWriter.Hash("@game_levels"), ConfGameLevels.STATIC_CLASS_ID, Encoding.UTF8.GetBytes(path))
                .Add(Registry.FMT_FILE_REF, 11, 0, ConfGameLevels.STATIC_CLASS_ID, Encoding.UTF8.GetBytes(Path.Combine(dir.FullName, "missing.bin")))
                .Build();
            var configs = Load(bundle);

            Assert.Equal(Expected(Levels(), LevelsId), BundleWriter.Bin(configs.Get<ConfGameLevels>("@game_levels")));
            // The missing file does not stop the load or the entry before it; it fails only when
            // its own entry is read.
            Assert.Equal("Bad config read 11 FAIL_READ", Assert.Throws<ConfigsException>(() => configs.At(1)).Message);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The columns are format, class id, payload and expected text. The payloads of the middle rows
    /// are well formed but belong to another class, so the error comes from matching fields;
    /// DataGame decodes properly and fails only because it is not a ConfBase.
    /// </summary>
    public static TheoryData<string, uint, uint, byte[], string> BadPayloads => new()
    {
        { "compressed reference", Registry.FMT_LZ4_REF, ConfGameLevels.STATIC_CLASS_ID, BundleWriter.Lz4(BundleWriter.Bin(Levels())), "Bad config read 10 FAIL_READ" },
        { "unknown format", 9, ConfGameLevels.STATIC_CLASS_ID, BundleWriter.Bin(Levels()), "Bad config read 10 FAIL_READ" },
        { "fewer fields than the class", Registry.FMT_BIN, ConfSkin.STATIC_CLASS_ID, BundleWriter.Bin(Item("@items/a")), "Bad config read 10 DATA_MISSING" },
        { "a field of another type", Registry.FMT_BIN, ConfGameLevels.STATIC_CLASS_ID, BundleWriter.Bin(Buffs()), "Bad config read 10 TYPE_DONT_MATCH" },
        { "not a config", Registry.FMT_BIN, DataGame.STATIC_CLASS_ID, BundleWriter.Bin(new DataGame()), "Bad config cast 10" },
        { "unknown class", Registry.FMT_BIN, 12345, BundleWriter.Bin(Levels()), "Unknown class id 12345 of config 10" },
    };

    [Theory]
    [MemberData(nameof(BadPayloads))]
    public void A_payload_that_does_not_make_a_config_fails_with_its_text(string what, uint format, uint classId, byte[] payload, string message)
    {
        // Format 9 is stored as 3, the highest one the loader accepts, and is put back into the
        // entry after loading. The other formats pass through unchanged.
        var stored = Math.Min(format, Registry.FMT_LZ4_REF);
        var bundle = BundleWriter.Bundle(BundleWriter.Pack(new object[] { new object[] { stored, LevelsId, 0u, classId, 0u, payload.Length } }), payload);
        var configs = Load(bundle);
        // The loader refuses unknown formats, so such an entry can only come from outside the index.
        configs[0].format = format;

        // Asking for the base type leaves the entry's own class as the only thing that can be
        // wrong.
        var error = Assert.Throws<ConfigsException>(() => configs.Find<ConfBase>(LevelsId));

        Assert.True(message == error.Message, what + ": " + error.Message);
        // A record that failed part of the way must not stay behind in the entry.
        Assert.Null(configs[0]._conf);
    }

    private static Stream Open(string kind, byte[] bundle, string path)
    {
        switch (kind)
        {
            case "read-only memory":
                return new MemoryStream(bundle, writable: false);
            case "growable memory":
                // Unlike the read-only stream, this one exposes its buffer, which may be longer
                // than the data. It is also returned with its position at the end, so Load must
                // not start from the current position.
                var growable = new MemoryStream();
                growable.Write(bundle);
                return growable;
            default:
                return File.OpenRead(path);
        }
    }
}

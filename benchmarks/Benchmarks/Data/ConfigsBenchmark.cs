/*
 * Times the config registry on a bundle built in memory. Setup creates the configs, has Pack
 * serialise them into one byte array, loads that into a long-lived registry and checks that
 * everything decodes. Load_Index and Load_And_Decode_All open a new registry over the same bytes
 * on each run, while Decode_All reuses the loaded one and so leaves out the cost of reading the
 * index. Pack must follow the layout that Configs.Load expects, field for field.
 */
using System.Buffers.Binary;
using BenchmarkDotNet.Attributes;
using game;
using K4os.Compression.LZ4;
using metagen;

namespace Benchmarks.Data;

/// <summary>
/// The config registry over a bundle of 200 configs of six classes, the big ones compressed: reading
/// the index at boot, and decoding every config.
/// </summary>
[MemoryDiagnoser]
public class ConfigsBenchmark
{
    /// <summary>
    /// Filled once by Setup and then only wrapped in read-only streams, so the runs can share it.
    /// </summary>
    private byte[] _bundle = [];
    private Configs _loaded = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The strid suffix i keeps the names distinct, which matters because the index identifies
        // a config by values computed from its strid.
        var configs = new List<(ConfBase Conf, uint Format)>();
        for (var i = 0; i < 80; i++)
            configs.Add((new ConfSkin { strid = "@skins/skin_" + i, path = "Skins/Skin" + i, useCensor = i % 3 == 0, slotType = EnumSlotType.SKIN }, Configs.FMT_BIN));
        for (var i = 0; i < 40; i++)
            configs.Add((new ConfConsumable { strid = "@Items/consumable_" + i, type = (EnumConsumable)(i % 2), itemType = EnumItemType.CONSUMABLE }, Configs.FMT_BIN));
        for (var i = 0; i < 30; i++)
            configs.Add((new StartItems { strid = "@Items/start_items_" + i, startItems = [.. Enumerable.Range(0, 4).Select(k => new ConfItemAmount { amount = (uint)(k + 1), protoId = (uint)(1_000 + k) })] }, Configs.FMT_BIN));
        for (var i = 0; i < 20; i++)
            configs.Add((Buffs(i), Configs.FMT_LZ4));
        for (var i = 0; i < 20; i++)
            configs.Add((new ConfEnemyNames { strid = "@enemy_names_" + i, names = [.. Enumerable.Range(0, 50).Select(k => "Runner_" + i + "_" + k)] }, Configs.FMT_LZ4));
        for (var i = 0; i < 10; i++)
            configs.Add((Levels(i), Configs.FMT_LZ4));
        _bundle = Pack(configs);

        _loaded = new Configs();
        _loaded.Load(new MemoryStream(_bundle, writable: false));
        // Doubles as a check of the release step: Resolved is summed after every decode, so one
        // config held at a time gives 200, while configs that piled up would give 1 + 2 + … + 200
        // = 20,100.
        if (Decode_All() != configs.Count)
            throw new InvalidOperationException("Not every config decoded.");
    }

    [GlobalCleanup]
    public void Cleanup() => _loaded.Dispose();

    [Benchmark]
    public int Load_Index()
    {
        using var configs = new Configs();
        configs.Load(new MemoryStream(_bundle, writable: false));
        return configs.Count;
    }

    /// <summary>Each config decoded, then released so that the next run decodes it again.</summary>
    [Benchmark]
    public int Decode_All()
    {
        var decoded = 0;
        for (var i = 0; i < _loaded.Count; i++)
        {
            var conf = _loaded.At(i);
            // Must be read before Release, while the config just decoded still counts.
            decoded += _loaded.Resolved;
            _loaded.Release(conf);
        }
        return decoded;
    }

    [Benchmark]
    public int Load_And_Decode_All()
    {
        using var configs = new Configs();
        configs.Load(new MemoryStream(_bundle, writable: false));
        for (var i = 0; i < configs.Count; i++)
            configs.At(i);
        // Nothing is released here, so this counts the whole bundle; returning it also keeps the
        // work from being optimised away.
        return configs.Resolved;
    }

    private static ConfGameBuffs Buffs(int i) => new()
    {
        strid = "@game_buffs_" + i,
        buffs =
        [
            .. Enum.GetValues<EnumBuffType>().Select(type => new ConfBuff
            {
                buffType = type,
                progression = new ConfBuffProgression { levels = [.. Enumerable.Range(1, 10).Select(level => new ConfBuffLevel { price = (uint)(level * 150), value = level * 0.1f })] },
                view = new ConfBuffPresenter { title = "Buff " + type, icon = "Icons/" + type },
            }),
        ],
    };

    private static ConfGameLevels Levels(int i) => new()
    {
        strid = "@game_levels_" + i,
        original = [.. Enumerable.Range(1, 100).Select(level => (uint)level)],
        originalPattern = new ConfLevelsPattern { sequence = [EnumLevelType.COMMON, EnumLevelType.COMMON, EnumLevelType.REWARD, EnumLevelType.BOSS] },
        customPatterns = [new ConfLevelsPattern { sequence = [EnumLevelType.COMMON, EnumLevelType.BOSS] }],
        finishPattern = [EnumLevelFinish.DANCE, EnumLevelFinish.POOL, EnumLevelFinish.BED, EnumLevelFinish.TAP],
        levels = [.. Enumerable.Range(1, 100).Select(level => new ConfLevelData { levelID = (uint)level, levelType = (EnumLevelType)(level % 4), skinSet = "SkinSets/set" + (level % 7) })],
    };

    /// <summary>The bundle as the offline packer lays it out: header, index, payloads.</summary>
    private static byte[] Pack(List<(ConfBase Conf, uint Format)> configs)
    {
        // Index and payloads grow in separate streams because the header needs the finished index
        // length and the payloads follow the index.
        var data = new MemoryStream();
        var index = new MemoryStream();
        var writer = new MsgPackDataWriter(index);
        Ensure(writer.BeginContainer(configs.Count));
        foreach (var (conf, format) in configs)
        {
            var bin = Bin(conf);
            var payload = format == Configs.FMT_LZ4 ? Lz4(bin) : bin;
            // The count must equal the six writes below, up to EndContainer.
            Ensure(writer.BeginContainer(6));
            Ensure(writer.WriteU32(format));
            Ensure(writer.WriteU32(Configs.ID(conf.strid)));
            Ensure(writer.WriteU32(Hash.CRC32(conf.strid)));
            Ensure(writer.WriteU32(conf.CLASS_ID()));
            // The offset is the payload stream's length before this payload is appended, so it is
            // relative to the first payload, not to the bundle. After a first payload of 30 bytes
            // the second one gets offset 30. Writing the payload earlier would shift every offset.
            Ensure(writer.WriteU32((uint)data.Length));
            Ensure(writer.WriteI32(payload.Length));
            Ensure(writer.EndContainer());
            data.Write(payload);
        }
        Ensure(writer.EndContainer());

        var bundle = new MemoryStream();
        // One kind byte, then two little-endian 32-bit numbers at 1 and 5, the second being the
        // index length. Payloads therefore start at 9 plus that length.
        Span<byte> header = stackalloc byte[9];
        header[0] = Configs.BIN_REGULAR;
        BinaryPrimitives.WriteUInt32LittleEndian(header[1..], 1);
        BinaryPrimitives.WriteUInt32LittleEndian(header[5..], (uint)index.Length);
        bundle.Write(header);
        index.WriteTo(bundle);
        data.WriteTo(bundle);
        return bundle.ToArray();
    }

    private static byte[] Bin(ConfBase conf)
    {
        var stream = new MemoryStream();
        var record = conf;
        Ensure(Meta.SyncSafe(MetaSyncContext.NewForWrite(new MsgPackDataWriter(stream), MetaSyncContextOpts.NONE), ref record, MetaSyncFieldOpts.NONE));
        return stream.ToArray();
    }

    private static byte[] Lz4(byte[] bin)
    {
        // The raw length goes in front of the block as four little-endian bytes. The buffer is
        // sized for the worst case and then cut: 1,000 raw bytes that encode to 300 give a payload
        // of 304, and the index stores that full 304.
        var payload = new byte[4 + LZ4Codec.MaximumOutputSize(bin.Length)];
        BinaryPrimitives.WriteUInt32LittleEndian(payload, (uint)bin.Length);
        var length = LZ4Codec.Encode(bin, payload.AsSpan(4));
        return payload[..(4 + length)];
    }

    /// <summary>
    /// The writer reports failure by return value, so an unchecked call could leave a broken bundle
    /// unnoticed.
    /// </summary>
    private static void Ensure(MetaIoError err)
    {
        if (err != MetaIoError.NONE)
            throw new InvalidOperationException("Bundle write failed: " + err);
    }
}

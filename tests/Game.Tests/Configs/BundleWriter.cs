using System.Buffers.Binary;
using System.Text;
using game;
using K4os.Compression.LZ4;
using metagen;
using Registry = Configs;

namespace Game.Tests.Configs;

/// <summary>
/// Lays out config bundles the way the offline packer does: the 9-byte header, the MessagePack index,
/// then the payloads. Index entries are plain values, so tests can also write damaged ones.
/// </summary>
internal sealed class BundleWriter
{
    private readonly List<(Func<uint, object> Index, byte[] Payload)> _entries = [];

    public uint Version { get; init; } = 7;

    /// <summary>An entry whose offset and size are those of its payload; <paramref name="extra"/> goes after the six known elements.</summary>
    public BundleWriter Add(uint format, uint id, uint strid, uint classId, byte[] payload, params object[] extra)
    {
        _entries.Add((offset => new object[] { format, id, strid, classId, offset, payload.Length }.Concat(extra).ToArray(), payload));
        return this;
    }

    /// <summary>A config record in the given format; the payload's own id is left as the record has it.</summary>
    public BundleWriter Add(ConfBase conf, uint id, uint format = Registry.FMT_BIN)
    {
        var bin = Bin(conf);
        var payload = format == Registry.FMT_LZ4 ? Lz4(bin) : bin;
        return Add(format, id, conf.strid.Length > 0 ? Hash(conf.strid) : 0, conf.CLASS_ID(), payload);
    }

    /// <summary>An index element written as given, with no payload of its own.</summary>
    public BundleWriter AddRaw(object index)
    {
        _entries.Add((_ => index, []));
        return this;
    }

    public byte[] Build(byte format = Registry.BIN_REGULAR)
    {
        var data = new MemoryStream();
        var index = new object[_entries.Count];
        for (var i = 0; i < _entries.Count; i++)
        {
            index[i] = _entries[i].Index((uint)data.Length);
            data.Write(_entries[i].Payload);
        }
        return Bundle(Pack(index), data.ToArray(), format, Version);
    }

    /// <summary>A bundle from its parts; the header's index size is that of <paramref name="index"/>.</summary>
    public static byte[] Bundle(byte[] index, byte[] data, byte format = Registry.BIN_REGULAR, uint version = 7)
    {
        var bundle = new byte[9 + index.Length + data.Length];
        bundle[0] = format;
        BinaryPrimitives.WriteUInt32LittleEndian(bundle.AsSpan(1), version);
        BinaryPrimitives.WriteUInt32LittleEndian(bundle.AsSpan(5), (uint)index.Length);
        index.CopyTo(bundle, 9);
        data.CopyTo(bundle, 9 + index.Length);
        return bundle;
    }

    /// <summary>The record's wire form, as a FMT_BIN payload holds it.</summary>
    public static byte[] Bin(IMetaStruct record)
    {
        var stream = new MemoryStream();
        var err = Meta.SyncSafe(MetaSyncContext.NewForWrite(new MsgPackDataWriter(stream), MetaSyncContextOpts.NONE), ref record, MetaSyncFieldOpts.NONE);
        Assert.Equal(MetaIoError.NONE, err);
        return stream.ToArray();
    }

    /// <summary>A FMT_LZ4 payload: the size prefix (the true one unless given) and the LZ4 block.</summary>
    public static byte[] Lz4(byte[] bin, uint? declaredSize = null)
    {
        var block = new byte[LZ4Codec.MaximumOutputSize(bin.Length)];
        var length = LZ4Codec.Encode(bin, block);
        var payload = new byte[4 + length];
        BinaryPrimitives.WriteUInt32LittleEndian(payload, declaredSize ?? (uint)bin.Length);
        block.AsSpan(0, length).CopyTo(payload.AsSpan(4));
        return payload;
    }

    /// <summary>The string-id hash, from the library CRC-32 rather than the game's own.</summary>
    public static uint Hash(string strid) => System.IO.Hashing.Crc32.HashToUInt32(Encoding.ASCII.GetBytes(strid));

    /// <summary>MessagePack of uint, int, string and nested object arrays, through the game's writer.</summary>
    public static byte[] Pack(object value)
    {
        var stream = new MemoryStream();
        var writer = new MsgPackDataWriter(stream);
        Write(writer, value);
        return stream.ToArray();
    }

    private static void Write(MsgPackDataWriter writer, object value)
    {
        var err = value switch
        {
            uint u => writer.WriteU32(u),
            int i => writer.WriteI32(i),
            string s => writer.WriteString(s),
            object[] array => WriteArray(writer, array),
            _ => throw new ArgumentException($"cannot pack {value.GetType().Name}", nameof(value)),
        };
        Assert.Equal(MetaIoError.NONE, err);
    }

    private static MetaIoError WriteArray(MsgPackDataWriter writer, object[] array)
    {
        var err = writer.BeginContainer(array.Length);
        foreach (var element in array)
            Write(writer, element);
        return err == MetaIoError.NONE ? writer.EndContainer() : err;
    }
}

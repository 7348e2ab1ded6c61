/*
 * Splits a built bundle into header, index and data, so that tests can check the bytes without
 * trusting the registry that reads them in the game. The constructor parses the header and index,
 * and entries are then looked up by id. Payload cuts out the stored bytes, PlainPayload undoes the
 * compression, and Record decodes the result with the game's reader.
 */
using System.Buffers.Binary;
using game;
using Game.Tests.Data;
using K4os.Compression.LZ4;
using MessagePack;
using metagen;

namespace Game.Tests.Bundler;

/// <summary>A bundle read back independently of the game's registry: header and index through MessagePack-CSharp.</summary>
internal sealed class BundleFile
{
    private readonly byte[] _bytes;
    private readonly int _dataStart;

    public BundleFile(byte[] bytes)
    {
        _bytes = bytes;
        Format = bytes[0];
        Version = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(1));
        var indexSize = (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(5));
        // The header takes 9 bytes: one for the format, four for the version and four for the
        // index size, both little-endian. An index of 20 bytes puts the data at 29.
        _dataStart = 9 + indexSize;
        var reader = new MessagePackReader(bytes.AsMemory(9, indexSize));
        var count = reader.ReadArrayHeader();
        for (var i = 0; i < count; i++)
        {
            Assert.Equal(6, reader.ReadArrayHeader());
            // The reads run from left to right and must keep the order in which the index stores
            // its six fields.
            Entries.Add(new Entry(reader.ReadUInt32(), reader.ReadUInt32(), reader.ReadUInt32(), reader.ReadUInt32(), reader.ReadUInt32(), reader.ReadInt32()));
        }
        Assert.True(reader.End, "bytes left after the index");
    }

    public byte Format { get; }

    public uint Version { get; }

    public List<Entry> Entries { get; } = [];

    public int DataLength => _bytes.Length - _dataStart;

    /// <summary>
    /// Throws when the id is missing and also when it occurs twice.
    /// </summary>
    public Entry EntryOf(uint id) => Entries.Single(e => e.Id == id);

    /// <summary>
    /// Offsets count from the start of the data: with data at 29, an entry at offset 10 begins at
    /// byte 39.
    /// </summary>
    public byte[] Payload(Entry entry) => _bytes.AsSpan(_dataStart + (int)entry.Offset, entry.Size).ToArray();

    /// <summary>The record's plain wire form, decompressed when the entry is LZ4.</summary>
    public byte[] PlainPayload(Entry entry)
    {
        var payload = Payload(entry);
        if (entry.Format == 0)
            return payload;
        Assert.Equal(1u, entry.Format);
        // A compressed payload starts with its plain length in four bytes; the LZ4 block follows
        // and must decode to just that many.
        var plain = new byte[BinaryPrimitives.ReadUInt32LittleEndian(payload)];
        Assert.Equal(plain.Length, LZ4Codec.Decode(payload.AsSpan(4), plain));
        return plain;
    }

    /// <summary>The record decoded by the game's own reader, as the registry would.</summary>
    public ConfBase Record(Entry entry)
    {
        var record = (ConfBase)AutogenBundle.createById(entry.ClassId)!;
        Assert.Equal(MetaIoError.NONE, RecordFixtures.Decode(PlainPayload(entry), ref record));
        return record;
    }

    /// <summary>
    /// IsType wants exactly T, so a record of a derived class fails.
    /// </summary>
    public T Record<T>(uint id)
        where T : ConfBase
        => Assert.IsType<T>(Record(EntryOf(id)));

    internal sealed record Entry(uint Format, uint Id, uint StrIdHash, uint ClassId, uint Offset, int Size);
}

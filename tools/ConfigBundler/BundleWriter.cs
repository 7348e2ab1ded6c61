using System.Buffers.Binary;
using game;
using K4os.Compression.LZ4;
using metagen;

namespace ConfigBundler;

/// <summary>
/// Writes the packed config bundle: format byte, version and index size (little-endian uint32), the
/// MessagePack index of [format, id, strid hash, class id, offset, size] entries, then the payloads.
/// </summary>
internal static class BundleWriter
{
    public const byte BIN_REGULAR = 1;
    public const uint FMT_BIN = 0;
    public const uint FMT_LZ4 = 1;
    public const int HeaderSize = 9;

    /// <summary>Smaller payloads stay plain: the decoder's set-up costs more than the bytes saved.</summary>
    public const int DefaultLz4Threshold = 256;

    /// <summary>The bundle of <paramref name="records"/>, ordered by string id so the same records give the same bytes.</summary>
    public static byte[] Write(IEnumerable<ConfBase> records, int lz4Threshold = DefaultLz4Threshold)
    {
        var index = new MemoryStream();
        var indexWriter = new MsgPackWriter(index);
        var data = new MemoryStream();
        var sorted = records.OrderBy(r => r.strid, StringComparer.Ordinal).ToList();
        indexWriter.WriteArrayHeader(sorted.Count);
        foreach (var record in sorted)
        {
            var plain = Encode(record);
            var (format, payload) = plain.Length > lz4Threshold && Compress(plain) is { } packed && packed.Length < plain.Length
                ? (FMT_LZ4, packed)
                : (FMT_BIN, plain);
            indexWriter.WriteArrayHeader(6);
            indexWriter.Write(format);
            indexWriter.Write(record.id);
            indexWriter.Write(Hash.CRC32(record.strid));
            indexWriter.Write(record.CLASS_ID());
            indexWriter.Write((uint)data.Length);
            indexWriter.Write(payload.Length);
            data.Write(payload);
        }
        indexWriter.Flush();

        var bundle = new byte[HeaderSize + index.Length + data.Length];
        bundle[0] = BIN_REGULAR;
        // The version tells bundles apart in the load log: it changes exactly when the payloads do.
        BinaryPrimitives.WriteUInt32LittleEndian(bundle.AsSpan(1), System.IO.Hashing.Crc32.HashToUInt32(data.GetBuffer().AsSpan(0, (int)data.Length)));
        BinaryPrimitives.WriteUInt32LittleEndian(bundle.AsSpan(5), (uint)index.Length);
        index.GetBuffer().AsSpan(0, (int)index.Length).CopyTo(bundle.AsSpan(HeaderSize));
        data.GetBuffer().AsSpan(0, (int)data.Length).CopyTo(bundle.AsSpan(HeaderSize + (int)index.Length));
        return bundle;
    }

    /// <summary>The record's wire form: the array of its fields, no class id.</summary>
    public static byte[] Encode(ConfBase record)
    {
        var stream = new MemoryStream();
        var ctx = MetaSyncContext.NewForWrite(new MsgPackDataWriter(stream), MetaSyncContextOpts.NONE);
        var error = Meta.SyncSafe(ctx, ref record, MetaSyncFieldOpts.NONE);
        if (error != MetaIoError.NONE)
            throw new InvalidOperationException($"{record.strid}: the record did not encode ({error})");
        return stream.ToArray();
    }

    /// <summary>The FMT_LZ4 payload: the plain size, then the LZ4 block.</summary>
    private static byte[] Compress(byte[] plain)
    {
        var target = new byte[4 + LZ4Codec.MaximumOutputSize(plain.Length)];
        BinaryPrimitives.WriteUInt32LittleEndian(target, (uint)plain.Length);
        var length = LZ4Codec.Encode(plain, target.AsSpan(4), LZ4Level.L12_MAX);
        return target[..(4 + length)];
    }
}

/*
 * Gives the codec tests one call shape for two encoders and two decoders, so results can be
 * compared code by code and byte by byte. The generic branch gets its code from Meta.SyncSafe; the
 * fast branch calls AutogenCodec and turns exceptions into codes itself. An
 * UncoveredRecordException passes through, and a false return fails the assertion.
 */
using game;
using metagen;

namespace Game.Tests.Data;

/// <summary>
/// Encoding and decoding one top-level record through either path, with the codes a caller sees. The fast
/// path is called directly, so a record it does not cover fails the test instead of quietly going generic.
/// </summary>
internal static class CodecPaths
{
    public static TheoryData<CodecPath> Both => new(CodecPath.Generic, CodecPath.Fast);

    public static MetaIoError Encode<T>(CodecPath path, T record, out byte[] bytes)
        where T : IMetaStruct
    {
        // Stays the result when the fast path throws, because its bytes are copied only after
        // TryWrite returns. The generic path hands out whatever reached the stream, even on an
        // error.
        bytes = [];
        if (path == CodecPath.Generic)
        {
            var stream = new MemoryStream();
            var err = Meta.SyncSafe(MetaSyncContext.NewForWrite(new MsgPackDataWriter(stream), MetaSyncContextOpts.NONE), ref record, MetaSyncFieldOpts.NONE);
            bytes = stream.ToArray();
            return err;
        }

        var w = new RecordWriter();
        bool covered;
        try
        {
            covered = AutogenCodec.TryWrite(ref w, ref record);
            bytes = w.Written.ToArray();
        }
        catch (Exception e) when (e is not UncoveredRecordException)
        {
            // A MetaException keeps its own code and other exceptions become GENERIC, so that
            // failures can be compared across the paths.
            return e is MetaException meta ? meta.err : MetaIoError.GENERIC;
        }
        finally
        {
            w.Dispose();
        }
        Assert.True(covered, $"no fast path writes {typeof(T).Name}");
        return MetaIoError.NONE;
    }

    /// <summary>Decodes into <paramref name="into"/>; <paramref name="consumed"/> is how far the read got.</summary>
    public static MetaIoError Decode<T>(CodecPath path, byte[] bytes, ref T into, out long consumed)
        where T : IMetaStruct
    {
        if (path == CodecPath.Generic)
        {
            // Read-only, but with its buffer open to the reader.
            var stream = new MemoryStream(bytes, 0, bytes.Length, false, true);
            var ctx = MetaSyncContext.NewForRead(AutogenBundle.createById, new MsgPackDataReader(stream), MetaSyncContextOpts.NONE);
            var err = Meta.SyncSafe(ctx, ref into, MetaSyncFieldOpts.NONE);
            consumed = stream.Position;
            return err;
        }

        var r = new RecordReader(bytes, AutogenBundle.createById);
        bool covered;
        try
        {
            covered = AutogenCodec.TryRead(ref r, ref into);
        }
        catch (Exception e) when (e is not UncoveredRecordException)
        {
            // A failed read still reports how far it got, as the generic branch does.
            consumed = r.Position;
            return e is MetaException meta ? meta.err : MetaIoError.GENERIC;
        }
        Assert.True(covered, $"no fast path reads {typeof(T).Name}");
        consumed = r.Position;
        return MetaIoError.NONE;
    }

    public static MetaIoError Decode<T>(CodecPath path, byte[] bytes, ref T into)
        where T : IMetaStruct
        => Decode(path, bytes, ref into, out _);
}

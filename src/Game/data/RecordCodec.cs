using game;
using metagen;

/// <summary>
/// Encodes and decodes whole records, through the generated fast paths where they cover the record and
/// the input is in memory, and through the generic sync otherwise. Both give the same bytes, codes and
/// records; like <see cref="Meta.SyncSafe"/>, neither call throws.
/// </summary>
public static class RecordCodec
{
    /// <summary>Writes one top-level record into the writer's next slot.</summary>
    public static MetaIoError Write<T>(MsgPackDataWriter writer, ref T v)
        where T : IMetaStruct
    {
        var w = new RecordWriter();
        try
        {
            if (AutogenCodec.TryWrite(ref w, ref v))
                return writer.WriteEncoded(w.Written);
        }
        catch (UncoveredRecordException)
        {
            // Nothing has reached the writer yet: the generic path starts from the beginning.
        }
        catch (Exception e)
        {
            return Failed(e);
        }
        finally
        {
            w.Dispose();
        }
        return Meta.SyncSafe(MetaSyncContext.NewForWrite(writer, MetaSyncContextOpts.NONE), ref v, MetaSyncFieldOpts.NONE);
    }

    /// <summary>Reads one top-level record; <paramref name="factory"/> makes the polymorphic records inside it.</summary>
    public static MetaIoError Read<T>(MsgPackDataReader reader, ref T v, Func<uint, IMetaStruct?>? factory)
        where T : IMetaStruct
    {
        if (reader.TryGetUnread(out var unread, out var start))
        {
            var r = new RecordReader(unread, factory);
            try
            {
                if (AutogenCodec.TryRead(ref r, ref v))
                {
                    reader.setPos(start + r.Position);
                    return MetaIoError.NONE;
                }
            }
            catch (UncoveredRecordException)
            {
                // The record is reset again and read from its start.
                reader.setPos(start);
            }
            catch (Exception e)
            {
                reader.setPos(start + r.Position);
                return Failed(e);
            }
        }
        return Meta.SyncSafe(MetaSyncContext.NewForRead(factory, reader, MetaSyncContextOpts.NONE), ref v, MetaSyncFieldOpts.NONE);
    }

    /// <summary>The code and the log line <see cref="Meta.SyncSafe"/> gives for the same failure.</summary>
    private static MetaIoError Failed(Exception e)
    {
        Meta.LogError(e.Message + " " + e.StackTrace);
        return e is MetaException meta ? meta.err : MetaIoError.GENERIC;
    }
}

using System.Runtime.CompilerServices;

namespace metagen;

/// <summary>
/// The sync operations records are built from. One call both reads and writes a field, as the
/// context says; every failing reader or writer call raises <see cref="MetaException"/> with its code.
/// </summary>
public static class Meta
{
    public const int MaxListPreallocation = 65536;

    /// <summary>Carries lists of enumeration values as 32-bit integers; syncs run on one thread.</summary>
    public static readonly List<int> tmp_enums_list = [];

    public static Action<string> LogError { get; set; } = DefaultLog;

    public static Action<string> LogWarn { get; set; } = DefaultLog;

    public static Action<string> LogDebug { get; set; } = DefaultLog;

    public static void DefaultLog(string message)
    {
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Sync(MetaSyncContext ctx, ref string v, MetaSyncFieldOpts opts)
    {
        if ((opts & MetaSyncFieldOpts.SKIP_NOT_IN_MASK) != 0)
            return;
        if (!ctx.is_read)
        {
            ensure(ctx.writer.WriteString(v));
            return;
        }
        var err = ctx.reader.ReadString(out var value);
        if (err == MetaIoError.NONE)
            v = value;
        else
            ensure(checkRead(err, opts));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Sync(MetaSyncContext ctx, ref int v, MetaSyncFieldOpts opts)
    {
        if ((opts & MetaSyncFieldOpts.SKIP_NOT_IN_MASK) != 0)
            return;
        if (!ctx.is_read)
        {
            ensure(ctx.writer.WriteI32(v));
            return;
        }
        var err = ctx.reader.ReadI32(out var value);
        if (err == MetaIoError.NONE)
            v = value;
        else
            ensure(checkRead(err, opts));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Sync(MetaSyncContext ctx, ref uint v, MetaSyncFieldOpts opts)
    {
        if ((opts & MetaSyncFieldOpts.SKIP_NOT_IN_MASK) != 0)
            return;
        if (!ctx.is_read)
        {
            ensure(ctx.writer.WriteU32(v));
            return;
        }
        var err = ctx.reader.ReadU32(out var value);
        if (err == MetaIoError.NONE)
            v = value;
        else
            ensure(checkRead(err, opts));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Sync(MetaSyncContext ctx, ref bool v, MetaSyncFieldOpts opts)
    {
        if ((opts & MetaSyncFieldOpts.SKIP_NOT_IN_MASK) != 0)
            return;
        if (!ctx.is_read)
        {
            ensure(ctx.writer.WriteBool(v));
            return;
        }
        var err = ctx.reader.ReadBool(out var value);
        if (err == MetaIoError.NONE)
            v = value;
        else
            ensure(checkRead(err, opts));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Sync(MetaSyncContext ctx, ref float v, MetaSyncFieldOpts opts)
    {
        if ((opts & MetaSyncFieldOpts.SKIP_NOT_IN_MASK) != 0)
            return;
        if (!ctx.is_read)
        {
            ensure(ctx.writer.WriteFloat(v));
            return;
        }
        var err = ctx.reader.ReadFloat(out var value);
        if (err == MetaIoError.NONE)
            v = value;
        else
            ensure(checkRead(err, opts));
    }

    public static void Sync(MetaSyncContext ctx, List<string>? v, MetaSyncFieldOpts opts)
    {
        var n = SyncBeginList(ctx, v, ref opts);
        if (n == -1)
            return;
        for (var i = 0; i < n; i++)
        {
            var item = ctx.is_read ? "" : v![i];
            Sync(ctx, ref item, opts);
            if (ctx.is_read)
                v!.Add(item);
        }
        SyncEndList(ctx, v);
    }

    public static void Sync(MetaSyncContext ctx, List<int>? v, MetaSyncFieldOpts opts)
    {
        var n = SyncBeginList(ctx, v, ref opts);
        if (n == -1)
            return;
        for (var i = 0; i < n; i++)
        {
            var item = ctx.is_read ? 0 : v![i];
            Sync(ctx, ref item, opts);
            if (ctx.is_read)
                v!.Add(item);
        }
        SyncEndList(ctx, v);
    }

    public static void Sync(MetaSyncContext ctx, List<uint>? v, MetaSyncFieldOpts opts)
    {
        var n = SyncBeginList(ctx, v, ref opts);
        if (n == -1)
            return;
        for (var i = 0; i < n; i++)
        {
            var item = ctx.is_read ? 0u : v![i];
            Sync(ctx, ref item, opts);
            if (ctx.is_read)
                v!.Add(item);
        }
        SyncEndList(ctx, v);
    }

    /// <summary>An embedded record: a container of exactly its fields, no class id.</summary>
    public static void Sync<T>(MetaSyncContext ctx, ref T v, MetaSyncFieldOpts opts)
        where T : IMetaStruct
    {
        if (ctx.CanReadField(opts))
        {
            var err = ctx.reader.BeginContainer();
            if (canSkipOptionalRead(err, opts))
            {
                LogWarn("Skipping optional struct field");
                return;
            }
            ensure(err);
            v.reset();
            v.syncFields(ctx);
            ensure(ctx.reader.EndContainer());
        }
        else if (ctx.CanWriteField(opts))
        {
            ensure(ctx.writer.BeginContainer(WriteFieldsCount(ctx, ref v)));
            v.syncFields(ctx);
            ensure(ctx.writer.EndContainer());
        }
    }

    /// <summary>A list of embedded records; reading replaces the list's contents.</summary>
    public static void Sync<T>(MetaSyncContext ctx, List<T>? v, MetaSyncFieldOpts opts)
        where T : IMetaStruct, new()
    {
        var n = SyncBeginList(ctx, v, ref opts);
        if (n == -1)
            return;
        if (ctx.is_read)
            v!.Clear();
        for (var i = 0; i < n; i++)
        {
            // A value record needs no constructor: the read resets it, creating its lists and records.
            var element = !ctx.is_read ? v![i] : typeof(T).IsValueType ? default! : new T();
            Sync(ctx, ref element, opts);
            if (ctx.is_read)
                v!.Add(element);
        }
        SyncEndList(ctx, v);
    }

    /// <summary>A polymorphic record: a container of its class id and its fields.</summary>
    public static IMetaStruct? SyncGeneric(MetaSyncContext ctx, IMetaStruct? v, MetaSyncFieldOpts opts)
    {
        if ((opts & MetaSyncFieldOpts.SKIP_NOT_IN_MASK) != 0)
            return v;
        if (ctx.is_read)
            return ReadGeneric(ctx, typeof(IMetaStruct));
        ArgumentNullException.ThrowIfNull(v);
        ensure(ctx.writer.BeginContainer(v.getFieldsCount() + 1));
        ensure(ctx.writer.WriteU32(v.CLASS_ID()));
        v.syncFields(ctx);
        ensure(ctx.writer.EndContainer());
        return v;
    }

    /// <summary>A list of polymorphic records, each keeping its class.</summary>
    public static void SyncGeneric<T>(MetaSyncContext ctx, List<T>? v, MetaSyncFieldOpts opts)
        where T : class, IMetaStruct
    {
        var n = SyncBeginList(ctx, v, ref opts);
        if (n == -1)
            return;
        for (var i = 0; i < n; i++)
        {
            if (ctx.is_read)
                v!.Add((T)ReadGeneric(ctx, typeof(T)));
            else
                SyncGeneric(ctx, v![i], MetaSyncFieldOpts.NONE);
        }
        SyncEndList(ctx, v);
    }

    /// <summary>Syncs one top-level record; never throws, returns the failure's code instead.</summary>
    public static MetaIoError SyncSafe<T>(MetaSyncContext ctx, ref T v, MetaSyncFieldOpts opts)
        where T : IMetaStruct
    {
        try
        {
            Sync(ctx, ref v, opts);
            return MetaIoError.NONE;
        }
        catch (MetaException e)
        {
            LogError(e.Message + " " + e.StackTrace);
            return e.err;
        }
        catch (Exception e)
        {
            LogError(e.Message + " " + e.StackTrace);
            return MetaIoError.GENERIC;
        }
    }

    /// <summary>Opens a list's container; the element count, or -1 when the list is skipped.</summary>
    public static int SyncBeginListGetSize<T>(MetaSyncContext ctx, List<T>? list, MetaSyncFieldOpts opts)
    {
        if ((opts & MetaSyncFieldOpts.SKIP_NOT_IN_MASK) != 0)
            return -1;
        if (!ctx.is_read)
        {
            var len = list?.Count ?? 0;
            ensure(ctx.writer.BeginContainer(len));
            return len;
        }
        var err = ctx.reader.BeginContainer();
        if ((opts & MetaSyncFieldOpts.SKIP_OPTIONAL) != 0 && err != MetaIoError.NONE)
        {
            LogWarn("Skipping optional array field");
            return -1;
        }
        ensure(err);
        ensure(ctx.reader.GetContainerSize(out var n));
        return n;
    }

    /// <summary>
    /// Opens a list and clears the flags, so that its elements sync with none. The capacity is raised
    /// up front, but never further than <see cref="MaxListPreallocation"/>: a stream that cannot tell
    /// its length may declare far more elements than it holds.
    /// </summary>
    public static int SyncBeginList<T>(MetaSyncContext ctx, List<T>? v, ref MetaSyncFieldOpts opts)
    {
        var n = SyncBeginListGetSize(ctx, v, opts);
        if (n == -1)
            return n;
        if (ctx.is_read && v is not null && v.Capacity < n)
            v.Capacity = Math.Min(n, MaxListPreallocation);
        opts &= ~(MetaSyncFieldOpts.SKIP_NOT_IN_MASK | MetaSyncFieldOpts.SKIP_OPTIONAL);
        return n;
    }

    public static void SyncEndList<T>(MetaSyncContext ctx, List<T>? list)
        => ensure(ctx.is_read ? ctx.reader.EndContainer() : ctx.writer.EndContainer());

    public static int getWriteFieldsCount(MetaSyncContext ctx, IMetaStruct v)
        => ctx.IsMaskUsed() ? v.getWritableFieldsCount() : v.getFieldsCount();

    public static void ensure(MetaIoError err)
    {
        if (err != MetaIoError.NONE)
            throw new MetaException(err);
    }

    public static MetaIoError checkRead(MetaIoError err, MetaSyncFieldOpts opts)
    {
        if (err != MetaIoError.NONE && (opts & MetaSyncFieldOpts.SKIP_OPTIONAL) != 0)
        {
            LogWarn("Skipping optional field");
            return MetaIoError.NONE;
        }
        return err;
    }

    public static bool canSkipOptionalRead(MetaIoError err, MetaSyncFieldOpts opts)
        => (opts & MetaSyncFieldOpts.SKIP_OPTIONAL) != 0 && err != MetaIoError.NONE;

    /// <summary>Creates the list when missing, then clears it.</summary>
    public static void ClearList<T>(ref List<T>? v)
    {
        v ??= [];
        v.Clear();
    }

    /// <summary>Creates the record when missing, then resets it.</summary>
    public static void Reset<T>(ref T? v)
        where T : class, IMetaStruct, new()
    {
        v ??= new T();
        v.reset();
    }

    /// <summary>Writes <paramref name="src"/> into memory and returns a read context over it, for deep copies.</summary>
    public static MetaSyncContext PrepareForClone<T>(ref T src)
        where T : IMetaStruct
    {
        var stream = new MemoryStream();
        var reader = new MsgPackDataReader(stream);
        var writer = new MsgPackDataWriter(stream);
        Sync(MetaSyncContext.NewForWrite(writer, MetaSyncContextOpts.NONE), ref src, MetaSyncFieldOpts.NONE);
        stream.Position = 0;
        return MetaSyncContext.NewForRead(null, reader, MetaSyncContextOpts.NONE);
    }

    /// <summary>The enumeration member of a stored value; a value outside the members is an error naming the field.</summary>
    public static TEnum ToEnum<TEnum>(int value, string field)
        where TEnum : struct, Enum
    {
        if (Unsafe.SizeOf<TEnum>() != sizeof(int))
            throw new ArgumentException($"{typeof(TEnum).Name} is not stored as a 32-bit integer.", nameof(field));
        var member = Unsafe.As<int, TEnum>(ref value);
        if (!Enum.IsDefined(member))
            throw new ArgumentOutOfRangeException(field, value, $"{value} is not a member of {typeof(TEnum).Name}.");
        return member;
    }

    /// <summary>
    /// The empty record a polymorphic read fills: made by the factory from its class id, and checked
    /// against <paramref name="expected"/> before any field is read.
    /// </summary>
    public static IMetaStruct CreateForRead(Func<uint, IMetaStruct?>? factory, uint id, Type expected)
    {
        var created = factory?.Invoke(id);
        if (created is null)
        {
            LogError("Could not create struct: " + id);
            throw new MetaException(MetaIoError.TYPE_DONT_MATCH);
        }
        if (!expected.IsInstanceOfType(created))
            throw new InvalidCastException($"A record of class id {id} ({created.GetType().Name}) is not a {expected.Name}.");
        return created;
    }

    private static int WriteFieldsCount<T>(MetaSyncContext ctx, ref T v)
        where T : IMetaStruct
        => ctx.IsMaskUsed() ? v.getWritableFieldsCount() : v.getFieldsCount();

    /// <summary>
    /// Reads a polymorphic record. Its class is checked against <paramref name="expected"/> before its
    /// fields are read, so damaged data cannot nest records of the wrong class without end.
    /// </summary>
    private static IMetaStruct ReadGeneric(MetaSyncContext ctx, Type expected)
    {
        ensure(ctx.reader.BeginContainer());
        ensure(ctx.reader.ReadU32(out var id));
        var created = CreateForRead(ctx.factory, id, expected);
        created.reset();
        created.syncFields(ctx);
        ensure(ctx.reader.EndContainer());
        return created;
    }
}

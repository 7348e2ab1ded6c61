using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using Engine.Platform;
using game;
using K4os.Compression.LZ4;
using metagen;

/// <summary>
/// The game's configs, read from the packed bundle: the index once at start, each record when it is
/// first asked for, by numeric id or by string id ("@game_levels"). A decoded record stays in its
/// entry until released. Used from the main thread only: every decode shares one stream and reader.
/// </summary>
public sealed class Configs : IDisposable
{
    public const byte BIN_REGULAR = 1;

    public const uint FMT_BIN = 0;
    public const uint FMT_LZ4 = 1;
    public const uint FMT_FILE_REF = 2;
    public const uint FMT_LZ4_REF = 3;

    /// <summary>Ids made at run time start above every 28-bit id of the bundle.</summary>
    public const uint MIN_GEN_ID = 0x20000000;

    /// <summary>Above this a decompressed size can only come from a damaged payload.</summary>
    public const int MAX_DECODED_SIZE = 64 * 1024 * 1024;

    private const int HeaderSize = 9;
    private const string IdSuffix = ".conf.js";

    private static uint last_gen_id = MIN_GEN_ID;
    private static byte[] hash_bytes = new byte[256];

    private readonly MemoryStream _entryStream = new();
    private readonly MsgPackDataReader _entryReader;
    private readonly Dictionary<uint, int> _ids = [];
    private readonly Dictionary<uint, int> _strids = [];
    private readonly List<ConfEntry> _data = [];
    private Stream? _source;
    private int _resolved;

    public Configs()
    {
        _entryReader = new MsgPackDataReader(_entryStream);
    }

    /// <summary>Every load problem raises an error; the game never loads leniently.</summary>
    public bool strict_loading_verification { get; } = true;

    /// <summary>Entries with compressed payloads.</summary>
    public int stats_lz4 { get; private set; }

    /// <summary>Entries with plain payloads.</summary>
    public int stats_bin { get; private set; }

    public int Count => _data.Count;

    /// <summary>Entries that hold a decoded record.</summary>
    public int Resolved => _resolved;

    public ConfEntry this[int i] => _data[i];

    /// <summary>The next id for a config made at run time.</summary>
    public static uint GenId() => last_gen_id++;

    /// <summary>The numeric id of a string id: CRC-32 of "Items/money.conf.js" for "@Items/money", low 28 bits.</summary>
    public static uint ID(string strid)
    {
        ArgumentNullException.ThrowIfNull(strid);
        var name = strid.Length > 0 ? strid.AsSpan(1) : [];
        var length = name.Length + IdSuffix.Length;
        if (hash_bytes.Length < length)
            hash_bytes = new byte[length];
        var written = Encoding.ASCII.GetBytes(name, hash_bytes);
        written += Encoding.ASCII.GetBytes(IdSuffix, hash_bytes.AsSpan(written));
        return System.IO.Hashing.Crc32.HashToUInt32(hash_bytes.AsSpan(0, written)) & 0x0FFFFFFF;
    }

    /// <summary>Reads the bundle's header and index; the records are decoded later, when asked for.</summary>
    /// <exception cref="ConfigsException">A damaged header or index, or two entries with one id.</exception>
    public bool Load(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        if (_source != stream)
            _source?.Dispose();
        _source = stream;
        stream.Position = 0;

        byte format;
        uint version;
        uint headerSize;
        try
        {
            Span<byte> header = stackalloc byte[HeaderSize];
            stream.ReadExactly(header);
            format = header[0];
            version = BinaryPrimitives.ReadUInt32LittleEndian(header[1..]);
            headerSize = BinaryPrimitives.ReadUInt32LittleEndian(header[5..]);
        }
        catch (Exception e) when (e is IOException or NotSupportedException or ObjectDisposedException)
        {
            return Fail("Header read error: " + e.Message);
        }
        EngineLog.Info("Configs format: " + format + ", version: " + version + ", header size:" + headerSize);
        if (!Check(format == BIN_REGULAR, "Unknown format"))
            return false;

        var dataStart = HeaderSize + (long)headerSize;
        var index = new MsgPackDataReader(stream);
        // The index reader throws on a value cut short; that read fails like any other, under its step's text.
        var step = "bad entry count";
        try
        {
            var n = 0;
            if (!Check(Ok(index.BeginContainer()) && Ok(index.GetContainerSize(out n)), step))
                return false;
            EngineLog.Info("Loading configs: " + n);
            // A damaged count is caught by the reads, not trusted for room.
            var room = Math.Min(n, Meta.MaxListPreallocation);
            _data.EnsureCapacity(_data.Count + room);
            _ids.EnsureCapacity(_ids.Count + room);
            _strids.EnsureCapacity(_strids.Count + room);
            for (var i = 0; i < n; i++)
            {
                if (!ReadEntry(index, dataStart, ref step))
                    return false;
            }
        }
        catch (FormatException e)
        {
            if (strict_loading_verification)
                throw new ConfigsException(step, e);
            return false;
        }
        EngineLog.Info("Loading configs done");
        return true;
    }

    /// <exception cref="ConfigsException">There is no such config, or it is not a <typeparamref name="T"/>.</exception>
    public T Get<T>(string strid)
        where T : ConfBase
        => Find<T>(strid) ?? throw Invalid(strid);

    /// <exception cref="ConfigsException">There is no such config, or it is not a <typeparamref name="T"/>.</exception>
    public T Get<T>(uint id)
        where T : ConfBase
        => Find<T>(id) ?? throw Invalid(id.ToString(CultureInfo.InvariantCulture));

    public T? Find<T>(string strid)
        where T : ConfBase
        => FindByStrID<T>(strid);

    public T? Find<T>(uint id)
        where T : ConfBase
        => FindByID<T>(id);

    public T? FindByStrID<T>(string strid)
        where T : ConfBase
        => _strids.TryGetValue(Hash.CRC32(strid), out var i) ? ResolveEntry(_data[i]) as T : null;

    public T? FindByID<T>(uint id)
        where T : ConfBase
        => _ids.TryGetValue(id, out var i) ? ResolveEntry(_data[i]) as T : null;

    public ConfBase At(int i) => ResolveEntry(_data[i]);

    public bool EntryExists(uint id) => _ids.ContainsKey(id);

    /// <summary>Whether the entry's record is a <typeparamref name="T"/> (or exactly one), without decoding it.</summary>
    public bool EntryExists<T>(uint id, bool exact_type_matching)
        where T : ConfBase
    {
        var type = TypeOf(id);
        if (type is null)
            return false;
        return exact_type_matching ? type == typeof(T) : typeof(T).IsAssignableFrom(type);
    }

    public Type? TypeOf(uint id) => _ids.TryGetValue(id, out var i) ? _data[i].class_type : null;

    /// <summary>The numeric id of the config with this string id.</summary>
    /// <exception cref="ConfigsException">No config has this string id.</exception>
    public uint ValidID(string strid)
        => _strids.TryGetValue(Hash.CRC32(strid), out var i) ? _data[i].id : throw Invalid(strid);

    public string StrID(uint id) => Get<ConfBase>(id).strid;

    /// <summary>The string id of every config in index order; decodes them all.</summary>
    public string[] GetList()
    {
        var list = new string[_data.Count];
        for (var i = 0; i < list.Length; i++)
            list[i] = At(i).strid;
        return list;
    }

    public void Foreach(ConfigCb cb)
    {
        ArgumentNullException.ThrowIfNull(cb);
        // By index: a visit may add configs.
        for (var i = 0; i < _data.Count; i++)
            cb(_data[i]);
    }

    /// <summary>Visits, in index order, every config that is a <typeparamref name="T"/>; only those are decoded.</summary>
    public void Foreach<T>(ConfigCbGeneric<T> cb)
        where T : ConfBase
    {
        ArgumentNullException.ThrowIfNull(cb);
        for (var i = 0; i < _data.Count; i++)
        {
            if (Is<T>(_data[i]))
                cb((T)ResolveEntry(_data[i]));
        }
    }

    /// <summary>As the other Foreach, stopping at the first visit that returns false.</summary>
    public void Foreach<T>(ConfigCbGenericInterruptible<T> cb)
        where T : ConfBase
    {
        ArgumentNullException.ThrowIfNull(cb);
        for (var i = 0; i < _data.Count; i++)
        {
            if (Is<T>(_data[i]) && !cb((T)ResolveEntry(_data[i])))
                return;
        }
    }

    /// <summary>Drops the record, so the next use decodes it again; a record no longer in its entry is left alone.</summary>
    public void Release(ConfBase c)
    {
        ArgumentNullException.ThrowIfNull(c);
        if (_ids.TryGetValue(c.id, out var i) && _data[i]._conf == c)
            Drop(_data[i]);
    }

    public void MarkReleased(ConfBase c)
    {
        ArgumentNullException.ThrowIfNull(c);
        if (_ids.TryGetValue(c.id, out var i) && _data[i]._conf == c)
            _data[i].status = ConfEntry.ST_MARK_RELEASED;
    }

    public void PurgeMarkedToRelease()
    {
        foreach (var entry in _data)
        {
            if (entry.status == ConfEntry.ST_MARK_RELEASED)
                Drop(entry);
        }
    }

    /// <summary>0 when added; 1 when the id is taken, 2 when the string-id hash is. A hash of 0 means no string id.</summary>
    public int Add(uint id, ConfEntry ce, uint strid)
    {
        ArgumentNullException.ThrowIfNull(ce);
        if (_ids.ContainsKey(id))
            return 1;
        if (strid != 0 && !_strids.TryAdd(strid, _data.Count))
            return 2;
        _ids.Add(id, _data.Count);
        _data.Add(ce);
        if (ce._conf is not null)
            _resolved++;
        return 0;
    }

    /// <summary>Puts <paramref name="ce"/> in the place of the entry with this id; its string id stays mapped to that place.</summary>
    public bool Replace(uint id, ConfEntry ce)
    {
        ArgumentNullException.ThrowIfNull(ce);
        if (!_ids.TryGetValue(id, out var i))
            return false;
        if (_data[i]._conf is not null)
            _resolved--;
        if (ce._conf is not null)
            _resolved++;
        _data[i] = ce;
        return true;
    }

    /// <summary>Closes the bundle and forgets every entry.</summary>
    public void Clear()
    {
        _source?.Dispose();
        _source = null;
        _ids.Clear();
        _strids.Clear();
        _data.Clear();
        _resolved = 0;
        stats_lz4 = 0;
        stats_bin = 0;
    }

    /// <summary>Raises <paramref name="msg"/> when loading strictly and the condition fails; returns the condition.</summary>
    /// <exception cref="ConfigsException">The condition is false.</exception>
    public bool Check(bool condition, string msg)
    {
        if (!condition && strict_loading_verification)
            throw new ConfigsException(msg);
        return condition;
    }

    public void Dispose()
    {
        Clear();
        _entryStream.Dispose();
    }

    /// <summary>A load problem: raised when strict, else false. Its text is built only when it happens.</summary>
    private bool Fail(string msg) => Check(false, msg);

    private static bool Ok(MetaIoError err) => err == MetaIoError.NONE;

    private static bool Is<T>(ConfEntry entry)
        where T : ConfBase
        => entry.class_type is { } type && typeof(T).IsAssignableFrom(type);

    private static ConfigsException Invalid(string key)
        => new(string.Format(CultureInfo.InvariantCulture, "Invalid config: {0}", key));

    private bool ReadEntry(MsgPackDataReader index, long dataStart, ref string step)
    {
        step = "bad array";
        if (!Check(Ok(index.BeginContainer()), step))
            return false;
        step = "bad format";
        if (!Check(Ok(index.ReadU32(out var format)), step))
            return false;
        if (format > FMT_LZ4_REF)
            return Fail("Unknown format: " + format);
        if (format is FMT_LZ4 or FMT_LZ4_REF)
            stats_lz4++;
        else
            stats_bin++;
        step = "bad id";
        if (!Check(Ok(index.ReadU32(out var id)), step))
            return false;
        if (id == 0)
            return Fail("0 id");
        step = "bad strid";
        if (!Check(Ok(index.ReadU32(out var strid)), step))
            return false;
        step = "bad classid";
        if (!Check(Ok(index.ReadU32(out var classId)), step))
            return false;
        step = "bad offset";
        if (!Check(Ok(index.ReadU32(out var offset)), step))
            return false;
        step = "bad size";
        if (!Check(Ok(index.ReadI32(out var size)), step))
            return false;
        if (size == 0)
            return Fail("0 size for " + id);

        var entry = new ConfEntry
        {
            format = format,
            id = id,
            class_id = classId,
            stream_pos = dataStart + offset,
            stream_size = size,
        };
        var code = Add(id, entry, strid);
        if (code != 0)
            return Fail("Duplicate id: " + id + "(" + strid + ") " + code);

        // Elements a newer bundle appends are skipped on the way out.
        step = "bad array";
        index.EndContainer();
        return true;
    }

    private ConfBase ResolveEntry(ConfEntry ce)
    {
        if (ce._conf is not null)
            return ce._conf;

        var bytes = ResolveToBin(ce);
        _entryStream.SetLength(0);
        _entryStream.Write(bytes);
        _entryStream.Position = 0;
        _entryReader.setPos(0);

        // An unknown class id has no record to read into.
        var record = AutogenBundle.createById(ce.class_id) ?? throw new ConfigsException("Unknown class id " + ce.class_id + " of config " + ce.id);
        var err = RecordCodec.Read(_entryReader, ref record, AutogenBundle.createById);
        if (err != MetaIoError.NONE)
            throw new ConfigsException("Bad config read " + ce.id + " " + err);
        if (record is not ConfBase conf)
            throw new ConfigsException("Bad config cast " + ce.id);

        // The entry's id is the one other records refer to, whatever the payload says.
        conf.id = ce.id;
        ce._conf = conf;
        ce.status = ConfEntry.ST_RESOLVED;
        _resolved++;
        return conf;
    }

    /// <summary>The record's plain bytes; none when the payload cannot give them, which fails the read.</summary>
    private ReadOnlySpan<byte> ResolveToBin(ConfEntry ce)
    {
        switch (ce.format)
        {
            case FMT_BIN:
                return ReadPayload(ce);
            case FMT_LZ4:
                {
                    var payload = ReadPayload(ce);
                    if (payload.Length < sizeof(uint))
                        return [];
                    var size = BinaryPrimitives.ReadUInt32LittleEndian(payload);
                    if (size > MAX_DECODED_SIZE)
                        return [];
                    var dst = TempBuffer.Get((int)size).AsSpan(0, (int)size);
                    var decoded = LZ4Codec.Decode(payload[sizeof(uint)..], dst);
                    return decoded == size ? dst : [];
                }
            case FMT_FILE_REF:
                return ReadFile(Encoding.UTF8.GetString(ReadPayload(ce)));
            default:
                return [];
        }
    }

    /// <summary>The entry's payload from the bundle; none when the index points outside it.</summary>
    private ReadOnlySpan<byte> ReadPayload(ConfEntry ce)
    {
        var source = _source;
        if (source is null || ce.stream_size <= 0 || ce.stream_pos < 0 || ce.stream_pos > source.Length - ce.stream_size)
            return [];
        var buffer = TempBuffer.Get(ce.stream_size);
        source.Position = ce.stream_pos;
        var read = source.ReadAtLeast(buffer.AsSpan(0, ce.stream_size), ce.stream_size, throwOnEndOfStream: false);
        return read == ce.stream_size ? buffer.AsSpan(0, read) : [];
    }

    /// <summary>A whole file of the device; none when it cannot be read.</summary>
    private static ReadOnlySpan<byte> ReadFile(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            if (file.Length > MAX_DECODED_SIZE)
                return [];
            var size = (int)file.Length;
            var buffer = TempBuffer.Get(size);
            file.ReadExactly(buffer, 0, size);
            return buffer.AsSpan(0, size);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return [];
        }
    }

    private void Drop(ConfEntry entry)
    {
        if (entry._conf is null)
            return;
        entry._conf = null;
        entry.status = ConfEntry.ST_UNRESOLVED;
        _resolved--;
    }
}

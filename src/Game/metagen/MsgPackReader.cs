using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace metagen;

/// <summary>
/// MessagePack decoder: <see cref="Read"/> decodes one value's header into the value properties;
/// a raw value's bytes are read afterwards with <see cref="ReadValueRaw"/> or <see cref="ReadRawString"/>.
/// Over a memory stream whose buffer it may see, the reader reads that buffer in place: the stream's
/// Position catches up on <see cref="SyncPosition"/>, and a stream moved or rewritten from outside
/// must be announced with <see cref="Invalidate"/> (the data reader's setPos and reset do so).
/// </summary>
public sealed class MsgPackReader
{
    /// <summary>How many bytes follow each first byte in its header.</summary>
    private static readonly byte[] ExtraByteCounts = CountExtraBytes();

    private readonly Stream _strm;
    private readonly MemoryStream? _memory;
    private readonly byte[] _tmp0 = new byte[9];
    private readonly Encoding _encoding = Encoding.UTF8;
    private readonly byte[] _buf = new byte[64];

    // The window on an exposable memory stream's buffer; taken again after Invalidate and at its end.
    private byte[]? _window;
    private int _origin;
    private int _windowPos;
    private int _windowEnd;
    private long _published;

    public MsgPackReader(Stream strm)
    {
        _strm = strm ?? throw new ArgumentNullException(nameof(strm));
        _memory = strm as MemoryStream;
    }

    public Stream Stream => _strm;

    public TypePrefixes Type { get; private set; }

    public bool ValueBoolean { get; private set; }

    /// <summary>Byte count of a raw value, element count of an array, pair count of a map.</summary>
    public uint Length { get; private set; }

    public uint ValueUnsigned { get; private set; }

    public ulong ValueUnsigned64 { get; private set; }

    public int ValueSigned { get; private set; }

    public long ValueSigned64 { get; private set; }

    public float ValueFloat { get; private set; }

    public double ValueDouble { get; private set; }

    public bool IsSigned => Type is TypePrefixes.PositiveFixNum or TypePrefixes.NegativeFixNum or TypePrefixes.Int8 or TypePrefixes.Int16 or TypePrefixes.Int32;

    public bool IsUnsigned => Type is TypePrefixes.PositiveFixNum or TypePrefixes.UInt8 or TypePrefixes.UInt16 or TypePrefixes.UInt32;

    public bool IsBoolean => Type is TypePrefixes.False or TypePrefixes.True;

    public bool IsRaw => Type is TypePrefixes.FixRaw or TypePrefixes.Raw16 or TypePrefixes.Raw32;

    public bool IsArray => Type is TypePrefixes.FixArray or TypePrefixes.Array16 or TypePrefixes.Array32;

    public bool IsMap => Type is TypePrefixes.FixMap or TypePrefixes.Map16 or TypePrefixes.Map32;

    /// <summary>Bytes left in a seekable stream; unknown (long.MaxValue) for others.</summary>
    public long BytesLeft
    {
        get
        {
            if (InWindow())
                return _windowEnd - _windowPos;
            return _strm.CanSeek ? Math.Max(0, _strm.Length - _strm.Position) : long.MaxValue;
        }
    }

    /// <summary>Moves the stream's Position up to what has been read (a memory stream's lags behind until then).</summary>
    public void SyncPosition()
    {
        if (_window is null)
            return;
        _published = _windowPos - _origin;
        _memory!.Position = _published;
    }

    /// <summary>Forgets the window, for when the stream was rewritten.</summary>
    public void Invalidate() => _window = null;

    /// <summary>Decodes the next value's header; false at the end of the stream.</summary>
    /// <exception cref="FormatException">An unknown first byte, or a number cut short by the end of the stream.</exception>
    public bool Read()
    {
        if (InWindow())
        {
            if (_windowPos >= _windowEnd && !Reopen())
                return false;

            // The commonest headers are one byte: decoded here, the rest by Decode.
            var b = _window![_windowPos];
            if (b <= 0x7f)
            {
                Type = TypePrefixes.PositiveFixNum;
                ValueSigned = b;
                ValueUnsigned = b;
                _windowPos++;
                return true;
            }
            if ((b & 0xf0) == (byte)TypePrefixes.FixArray)
            {
                Type = TypePrefixes.FixArray;
                Length = (uint)(b & 0x0f);
                _windowPos++;
                return true;
            }
            if (b == (byte)TypePrefixes.UInt32 && _windowEnd - _windowPos >= 5)
            {
                Type = TypePrefixes.UInt32;
                ValueUnsigned = BinaryPrimitives.ReadUInt32BigEndian(new ReadOnlySpan<byte>(_window, _windowPos + 1, 4));
                _windowPos += 5;
                return true;
            }
            _windowPos += Decode(_window, _windowPos, _windowEnd);
            return true;
        }

        var first = _strm.ReadByte();
        if (first < 0)
            return false;
        _tmp0[0] = (byte)first;
        var extra = ExtraBytes((byte)first);
        if (extra > 0)
        {
            var read = _strm.ReadAtLeast(_tmp0.AsSpan(1, extra), extra, throwOnEndOfStream: false);
            if (read < extra)
                throw CutShort((byte)first, extra, read);
        }
        Decode(_tmp0, 0, 1 + extra);
        return true;
    }

    /// <summary>Whether reading goes through the window, taking it (again) when needed.</summary>
    private bool InWindow()
    {
        if (_window is not null)
            return true;
        return _memory is not null && Take(_memory.Position);
    }

    /// <summary>At the window's end: looks again, in case the stream has grown since.</summary>
    private bool Reopen()
    {
        SyncPosition();
        return Take(_published) && _windowPos < _windowEnd;
    }

    private bool Take(long position)
    {
        if (!_memory!.TryGetBuffer(out var whole))
        {
            _window = null;
            return false;
        }
        _window = whole.Array;
        _origin = whole.Offset;
        _windowEnd = whole.Offset + whole.Count;
        _windowPos = whole.Offset + (int)Math.Min(position, whole.Count);
        _published = position;
        return _window is not null;
    }

    /// <summary>Reads <paramref name="count"/> bytes of the raw value just decoded.</summary>
    public int ReadValueRaw(byte[] buf, int offset, int count)
    {
        ArgumentNullException.ThrowIfNull(buf);
        if (InWindow())
        {
            var available = Math.Min(count, _windowEnd - _windowPos);
            _window.AsSpan(_windowPos, available).CopyTo(buf.AsSpan(offset, count));
            _windowPos += available;
            if (available < count)
                throw new FormatException($"A raw value of {count} bytes ends after {available}.");
            return count;
        }
        var read = _strm.ReadAtLeast(buf.AsSpan(offset, count), count, throwOnEndOfStream: false);
        if (read < count)
            throw new FormatException($"A raw value of {count} bytes ends after {read}.");
        return read;
    }

    /// <summary>Skips the bytes of the raw value just decoded; false when the stream ended first.</summary>
    public bool SkipValueRaw(uint length)
    {
        if (length == 0)
            return true;
        if (InWindow())
        {
            var skipped = (int)Math.Min(length, _windowEnd - _windowPos);
            _windowPos += skipped;
            return skipped == length;
        }
        if (_strm.CanSeek)
        {
            var left = BytesLeft;
            _strm.Seek(Math.Min(length, left), SeekOrigin.Current);
            return length <= left;
        }
        var scratch = new byte[Math.Min(length, 4096)];
        for (var left = (long)length; left > 0; left -= scratch.Length)
        {
            var chunk = (int)Math.Min(left, scratch.Length);
            if (_strm.ReadAtLeast(scratch.AsSpan(0, chunk), chunk, throwOnEndOfStream: false) < chunk)
                return false;
        }
        return true;
    }

    /// <summary>Reads the raw value just decoded as UTF-8 text.</summary>
    public string ReadRawString()
    {
        // A damaged length must fail here, not be allocated.
        if (Length > BytesLeft || Length > int.MaxValue)
            throw new FormatException($"A raw value declares {Length} bytes but only {BytesLeft} are left.");
        var count = (int)Length;
        if (count == 0)
            return "";
        if (InWindow())
        {
            var text = _encoding.GetString(_window!, _windowPos, count);
            _windowPos += count;
            return text;
        }
        if (count <= _buf.Length)
        {
            ReadValueRaw(_buf, 0, count);
            return _encoding.GetString(_buf, 0, count);
        }
        return _strm.CanSeek ? ReadPooled(count) : ReadGrowing(count);
    }

    private string ReadPooled(int count)
    {
        var rented = ArrayPool<byte>.Shared.Rent(count);
        try
        {
            ReadValueRaw(rented, 0, count);
            return _encoding.GetString(rented, 0, count);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rented);
        }
    }

    /// <summary>
    /// A stream that cannot tell its length may hold less than the header declares: the buffer grows
    /// with the bytes that really come, never to the declared size up front.
    /// </summary>
    private string ReadGrowing(int count)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(Math.Min(count, 64 * 1024));
        var filled = 0;
        try
        {
            while (filled < count)
            {
                if (filled == buffer.Length)
                {
                    var larger = ArrayPool<byte>.Shared.Rent((int)Math.Min(count, 2L * buffer.Length));
                    buffer.AsSpan(0, filled).CopyTo(larger);
                    ArrayPool<byte>.Shared.Return(buffer);
                    buffer = larger;
                }
                var read = _strm.Read(buffer, filled, Math.Min(count, buffer.Length) - filled);
                if (read == 0)
                    throw new FormatException($"A raw value of {count} bytes ends after {filled}.");
                filled += read;
            }
            return _encoding.GetString(buffer, 0, count);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static int ExtraBytes(byte first) => ExtraByteCounts[first];

    private static byte[] CountExtraBytes()
    {
        var counts = new byte[256];
        counts[0xcc] = counts[0xd0] = 1;
        counts[0xcd] = counts[0xd1] = counts[0xda] = counts[0xdc] = counts[0xde] = 2;
        counts[0xca] = counts[0xce] = counts[0xd2] = counts[0xdb] = counts[0xdd] = counts[0xdf] = 4;
        counts[0xcb] = counts[0xcf] = counts[0xd3] = 8;
        return counts;
    }

    private static FormatException CutShort(byte first, int needed, int found)
        => new($"A value of type 0x{first:x2} needs {needed} more bytes but the stream has {found}.");

    /// <summary>Decodes the header at <paramref name="start"/>; returns its length.</summary>
    private int Decode(byte[] data, int start, int end)
    {
        var b = data[start];
        switch (b)
        {
            case <= 0x7f:
                Type = TypePrefixes.PositiveFixNum;
                ValueSigned = b;
                ValueUnsigned = b;
                return 1;
            case >= 0xe0:
                Type = TypePrefixes.NegativeFixNum;
                ValueSigned = (sbyte)b;
                return 1;
            case <= 0x8f:
                Type = TypePrefixes.FixMap;
                Length = (uint)(b & 0x0f);
                return 1;
            case <= 0x9f:
                Type = TypePrefixes.FixArray;
                Length = (uint)(b & 0x0f);
                return 1;
            case <= 0xbf:
                Type = TypePrefixes.FixRaw;
                Length = (uint)(b & 0x1f);
                return 1;
        }

        var extra = ExtraBytes(b);
        if (end - start < 1 + extra)
            throw CutShort(b, extra, end - start - 1);
        var value = new ReadOnlySpan<byte>(data, start + 1, extra);
        Type = (TypePrefixes)b;
        switch (Type)
        {
            case TypePrefixes.Nil:
                break;
            case TypePrefixes.False:
            case TypePrefixes.True:
                ValueBoolean = Type == TypePrefixes.True;
                break;
            case TypePrefixes.Float:
                ValueFloat = BinaryPrimitives.ReadSingleBigEndian(value);
                break;
            case TypePrefixes.Double:
                ValueDouble = BinaryPrimitives.ReadDoubleBigEndian(value);
                break;
            case TypePrefixes.UInt8:
                ValueUnsigned = value[0];
                break;
            case TypePrefixes.UInt16:
                ValueUnsigned = BinaryPrimitives.ReadUInt16BigEndian(value);
                break;
            case TypePrefixes.UInt32:
                ValueUnsigned = BinaryPrimitives.ReadUInt32BigEndian(value);
                break;
            case TypePrefixes.UInt64:
                ValueUnsigned64 = BinaryPrimitives.ReadUInt64BigEndian(value);
                break;
            case TypePrefixes.Int8:
                ValueSigned = (sbyte)value[0];
                break;
            case TypePrefixes.Int16:
                ValueSigned = BinaryPrimitives.ReadInt16BigEndian(value);
                break;
            case TypePrefixes.Int32:
                ValueSigned = BinaryPrimitives.ReadInt32BigEndian(value);
                break;
            case TypePrefixes.Int64:
                ValueSigned64 = BinaryPrimitives.ReadInt64BigEndian(value);
                break;
            case TypePrefixes.Raw16:
            case TypePrefixes.Array16:
            case TypePrefixes.Map16:
                Length = BinaryPrimitives.ReadUInt16BigEndian(value);
                break;
            case TypePrefixes.Raw32:
            case TypePrefixes.Array32:
            case TypePrefixes.Map32:
                Length = BinaryPrimitives.ReadUInt32BigEndian(value);
                break;
            default:
                throw new FormatException($"Unknown MessagePack type byte 0x{b:x2}.");
        }
        return 1 + extra;
    }
}

using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace metagen;

/// <summary>
/// MessagePack decoder: <see cref="Read"/> decodes one value's header into the value properties;
/// a raw value's bytes are read afterwards with <see cref="ReadValueRaw"/> or <see cref="ReadRawString"/>.
/// </summary>
public sealed class MsgPackReader
{
    private readonly Stream _strm;
    private readonly byte[] _tmp0 = new byte[8];
    private readonly Encoding _encoding = Encoding.UTF8;
    private readonly byte[] _buf = new byte[64];

    public MsgPackReader(Stream strm)
    {
        _strm = strm ?? throw new ArgumentNullException(nameof(strm));
    }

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
    public long BytesLeft => _strm.CanSeek ? Math.Max(0, _strm.Length - _strm.Position) : long.MaxValue;

    /// <summary>Decodes the next value's header; false at the end of the stream.</summary>
    /// <exception cref="FormatException">An unknown first byte, or a number cut short by the end of the stream.</exception>
    public bool Read()
    {
        var first = _strm.ReadByte();
        if (first < 0)
            return false;
        var b = (byte)first;
        switch (b)
        {
            case <= 0x7f:
                Type = TypePrefixes.PositiveFixNum;
                ValueSigned = b;
                ValueUnsigned = b;
                return true;
            case >= 0xe0:
                Type = TypePrefixes.NegativeFixNum;
                ValueSigned = (sbyte)b;
                return true;
            case <= 0x8f:
                Type = TypePrefixes.FixMap;
                Length = (uint)(b & 0x0f);
                return true;
            case <= 0x9f:
                Type = TypePrefixes.FixArray;
                Length = (uint)(b & 0x0f);
                return true;
            case <= 0xbf:
                Type = TypePrefixes.FixRaw;
                Length = (uint)(b & 0x1f);
                return true;
        }

        Type = (TypePrefixes)b;
        switch (Type)
        {
            case TypePrefixes.Nil:
                return true;
            case TypePrefixes.False:
            case TypePrefixes.True:
                ValueBoolean = Type == TypePrefixes.True;
                return true;
            case TypePrefixes.Float:
                ValueFloat = BinaryPrimitives.ReadSingleBigEndian(Fill(4));
                return true;
            case TypePrefixes.Double:
                ValueDouble = BinaryPrimitives.ReadDoubleBigEndian(Fill(8));
                return true;
            case TypePrefixes.UInt8:
                ValueUnsigned = Fill(1)[0];
                return true;
            case TypePrefixes.UInt16:
                ValueUnsigned = BinaryPrimitives.ReadUInt16BigEndian(Fill(2));
                return true;
            case TypePrefixes.UInt32:
                ValueUnsigned = BinaryPrimitives.ReadUInt32BigEndian(Fill(4));
                return true;
            case TypePrefixes.UInt64:
                ValueUnsigned64 = BinaryPrimitives.ReadUInt64BigEndian(Fill(8));
                return true;
            case TypePrefixes.Int8:
                ValueSigned = (sbyte)Fill(1)[0];
                return true;
            case TypePrefixes.Int16:
                ValueSigned = BinaryPrimitives.ReadInt16BigEndian(Fill(2));
                return true;
            case TypePrefixes.Int32:
                ValueSigned = BinaryPrimitives.ReadInt32BigEndian(Fill(4));
                return true;
            case TypePrefixes.Int64:
                ValueSigned64 = BinaryPrimitives.ReadInt64BigEndian(Fill(8));
                return true;
            case TypePrefixes.Raw16:
            case TypePrefixes.Array16:
            case TypePrefixes.Map16:
                Length = BinaryPrimitives.ReadUInt16BigEndian(Fill(2));
                return true;
            case TypePrefixes.Raw32:
            case TypePrefixes.Array32:
            case TypePrefixes.Map32:
                Length = BinaryPrimitives.ReadUInt32BigEndian(Fill(4));
                return true;
            default:
                throw new FormatException($"Unknown MessagePack type byte 0x{b:x2}.");
        }
    }

    /// <summary>Reads <paramref name="count"/> bytes of the raw value just decoded.</summary>
    public int ReadValueRaw(byte[] buf, int offset, int count)
    {
        ArgumentNullException.ThrowIfNull(buf);
        var read = _strm.ReadAtLeast(buf.AsSpan(offset, count), count, throwOnEndOfStream: false);
        if (read < count)
            throw new FormatException($"A raw value of {count} bytes ends after {read}.");
        return read;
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
        if (count <= _buf.Length)
        {
            ReadValueRaw(_buf, 0, count);
            return _encoding.GetString(_buf, 0, count);
        }
        if (_strm is MemoryStream memory && memory.TryGetBuffer(out var whole))
        {
            // Decode in place, without a copy.
            var text = _encoding.GetString(whole.AsSpan((int)memory.Position, count));
            memory.Position += count;
            return text;
        }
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

    private ReadOnlySpan<byte> Fill(int count)
    {
        var read = _strm.ReadAtLeast(_tmp0.AsSpan(0, count), count, throwOnEndOfStream: false);
        if (read < count)
            throw new FormatException($"A {Type} value of {count} bytes ends after {read}.");
        return _tmp0.AsSpan(0, count);
    }
}

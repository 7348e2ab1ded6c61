/*
 * Decodes MessagePack values front to back from a span, moving one position forward through it.
 * The throwing reads try the common short encodings inline and, when those don't apply, call their
 * Try twin from the same position and turn its code into an exception through Meta.ensure. The Try
 * reads share Decode, which consumes a header, leaves its number or length in a field and returns
 * the type that tells which field is fresh. A caller enters an array through its header, counts
 * the elements down with Take and passes what it leaves unread to SkipValues. As a mutable struct
 * it must be handed on by reference, because a copy advances a position of its own.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;

namespace metagen;

/// <summary>
/// The decoder of the generated fast paths, over bytes in memory. It accepts and refuses exactly what
/// <see cref="MsgPackDataReader"/> does, with the same codes: the throwing reads raise
/// <see cref="MetaException"/> as a failed sync would, and the Try reads say, for optional fields,
/// whether the value took its place in the container (the data reader's position rules).
/// The container itself is counted by the caller, which knows its record's fields.
/// </summary>
public ref struct RecordReader
{
    private readonly ReadOnlySpan<byte> _data;
    /// <summary>
    /// Stays between 0 and the data's length: it moves only after a length check or by a length
    /// clipped to the bytes left.
    /// </summary>
    private int _pos;

    // The value decoded last, as MsgPackReader keeps it.
    private uint _unsigned;
    /// <summary>
    /// Decode sets only the field that fits the type and leaves the others with older values, so a
    /// field may be read only after checking the returned type. A positive fixnum sets both integer
    /// fields.
    /// </summary>
    private int _signed;
    /// <summary>
    /// Counts bytes for a raw value, elements for an array and key-value pairs for a map.
    /// </summary>
    private uint _length;
    private float _float;
    private double _double;

    public RecordReader(ReadOnlySpan<byte> data, Func<uint, IMetaStruct?>? factory)
    {
        _data = data;
        // May be null; the reader only holds it for its caller and never calls it.
        Factory = factory;
    }

    /// <summary>Makes polymorphic records from their class ids, as a read context's factory does.</summary>
    public Func<uint, IMetaStruct?>? Factory { get; }

    /// <summary>Bytes consumed so far.</summary>
    public readonly int Position => _pos;

    /// <summary>Takes the next element of a container with <paramref name="left"/> elements left; none left is DATA_MISSING.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Take(ref int left)
    {
        // Checked before the decrement, so a failed call leaves the count as it was: 1 becomes 0,
        // and the next call throws.
        if (left <= 0)
            throw new MetaException(MetaIoError.DATA_MISSING);
        left--;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint ReadU32()
    {
        var data = _data;
        var pos = _pos;
        // The unsigned comparison covers both bounds in one test; at the end of the data control
        // falls to the slow path, which reports FAIL_READ.
        if ((uint)pos < (uint)data.Length)
        {
            var b = data[pos];
            if (b <= 0x7f)
            {
                _pos = pos + 1;
                return b;
            }
            // A uint32 cut short is not handled here: it goes to Decode, which throws
            // FormatException. The position has not moved yet, so the slow path sees the same
            // first byte.
            if (b == (byte)TypePrefixes.UInt32 && pos + 5 <= data.Length)
            {
                _pos = pos + 5;
                return BinaryPrimitives.ReadUInt32BigEndian(data.Slice(pos + 1, 4));
            }
        }
        Meta.ensure(TryReadU32(out var v, out _));
        return v;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int ReadI32()
    {
        var data = _data;
        var pos = _pos;
        if ((uint)pos < (uint)data.Length)
        {
            var b = data[pos];
            if (b <= 0x7f || b >= 0xe0)
            {
                _pos = pos + 1;
                // One cast serves both fixnum ranges: 0x7f gives 127, 0xe0 gives -32 and 0xff
                // gives -1.
                return (sbyte)b;
            }
        }
        Meta.ensure(TryReadI32(out var v, out _));
        return v;
    }

    public bool ReadBool()
    {
        if ((uint)_pos < (uint)_data.Length)
        {
            var b = _data[_pos];
            if (b is (byte)TypePrefixes.False or (byte)TypePrefixes.True)
            {
                _pos++;
                return b == (byte)TypePrefixes.True;
            }
        }
        // Reached for integers too, which count as true when nonzero.
        Meta.ensure(TryReadBool(out var v, out _));
        return v;
    }

    public float ReadFloat()
    {
        // Only a complete 32-bit float is taken here; doubles and integers are converted on the
        // slow path.
        if ((uint)_pos < (uint)_data.Length && _data[_pos] == (byte)TypePrefixes.Float && _pos + 5 <= _data.Length)
        {
            var v = BinaryPrimitives.ReadSingleBigEndian(_data.Slice(_pos + 1, 4));
            _pos += 5;
            return v;
        }
        Meta.ensure(TryReadFloat(out var slow, out _));
        return slow;
    }

    public string ReadString()
    {
        var data = _data;
        var pos = _pos;
        if ((uint)pos < (uint)data.Length)
        {
            var b = data[pos];
            var length = b & 0x1f;
            // The low five bits are the byte length, so 0xa3 announces 3 bytes. If fewer follow,
            // the slow path consumes the header and fails with FAIL_READ.
            if ((b & 0xe0) == (byte)TypePrefixes.FixRaw && length <= data.Length - pos - 1)
            {
                _pos = pos + 1 + length;
                return length == 0 ? "" : Encoding.UTF8.GetString(data.Slice(pos + 1, length));
            }
        }
        Meta.ensure(TryReadString(out var v, out _));
        return v;
    }

    /// <summary>Enters an array: its element count.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int ReadArrayHeader()
    {
        var data = _data;
        var pos = _pos;
        if ((uint)pos < (uint)data.Length)
        {
            var b = data[pos];
            var n = b & 0x0f;
            // An element takes at least one byte, so a count above the bytes left cannot be
            // honest: 0x93 with two bytes after it goes to the slow path and is refused there.
            if ((b & 0xf0) == (byte)TypePrefixes.FixArray && n <= data.Length - pos - 1)
            {
                _pos = pos + 1;
                return n;
            }
        }
        Meta.ensure(TryReadArrayHeader(out var count));
        return count;
    }

    /// <summary>
    /// Sets moved as soon as a header was decoded, so a value of the wrong type still counts as
    /// having taken its place; only the end of the data leaves it false. Signed values keep their
    /// bits: int8 -1 (d0 ff) reads as 4294967295.
    /// </summary>
    public MetaIoError TryReadU32(out uint v, out bool moved)
    {
        v = 0;
        moved = false;
        if (_pos >= _data.Length)
            return MetaIoError.FAIL_READ;
        var type = Decode();
        moved = true;
        if (IsUnsigned(type))
            v = _unsigned;
        else if (IsSigned(type))
            v = (uint)_signed;
        else
            return Mismatch(type);
        return MetaIoError.NONE;
    }

    /// <summary>
    /// The mirror of TryReadU32: a uint32 above int.MaxValue keeps its bits, so ce ff ff ff ff
    /// reads as -1. 64-bit integers are consumed but end as a mismatch.
    /// </summary>
    public MetaIoError TryReadI32(out int v, out bool moved)
    {
        v = 0;
        moved = false;
        if (_pos >= _data.Length)
            return MetaIoError.FAIL_READ;
        var type = Decode();
        moved = true;
        if (IsSigned(type))
            v = _signed;
        else if (IsUnsigned(type))
            v = (int)_unsigned;
        else
            return Mismatch(type);
        return MetaIoError.NONE;
    }

    public MetaIoError TryReadBool(out bool v, out bool moved)
    {
        v = false;
        moved = false;
        if (_pos >= _data.Length)
            return MetaIoError.FAIL_READ;
        var type = Decode();
        moved = true;
        if (type is TypePrefixes.False or TypePrefixes.True)
            v = type == TypePrefixes.True;
        else if (IsUnsigned(type))
            v = _unsigned != 0;
        else if (IsSigned(type))
            v = _signed != 0;
        else
            return Mismatch(type);
        return MetaIoError.NONE;
    }

    /// <summary>A float takes its place only when it was read.</summary>
    public MetaIoError TryReadFloat(out float v, out bool moved)
    {
        v = 0f;
        moved = false;
        if (_pos >= _data.Length)
            return MetaIoError.FAIL_READ;
        // Unlike in the integer reads, moved is still false here, so a mismatch returns with the
        // header consumed but no place taken. Integers are accepted and may round, as 16777217
        // becomes 16777216.
        var type = Decode();
        if (type == TypePrefixes.Float)
            v = _float;
        else if (type == TypePrefixes.Double)
            v = (float)_double;
        else if (IsUnsigned(type))
            v = _unsigned;
        else if (IsSigned(type))
            v = _signed;
        else
            return Mismatch(type);
        moved = true;
        return MetaIoError.NONE;
    }

    /// <summary>A string takes its place only when it was read; of any other value only the header is consumed.</summary>
    public MetaIoError TryReadString(out string v, out bool moved)
    {
        v = "";
        moved = false;
        if (_pos >= _data.Length)
            return MetaIoError.FAIL_READ;
        var type = Decode();
        if (type is not (TypePrefixes.FixRaw or TypePrefixes.Raw16 or TypePrefixes.Raw32))
            return Mismatch(type);
        // The uint and int are compared as long, so a Raw32 length beyond int.MaxValue is refused
        // here and the cast below cannot overflow. On failure the header stays consumed.
        if (_length > _data.Length - _pos)
            return MetaIoError.FAIL_READ;
        var count = (int)_length;
        v = count == 0 ? "" : Encoding.UTF8.GetString(_data.Slice(_pos, count));
        _pos += count;
        moved = true;
        return MetaIoError.NONE;
    }

    /// <summary>Enters an array; a length longer than the bytes left is damage, not an allocation.</summary>
    public MetaIoError TryReadArrayHeader(out int n)
    {
        n = 0;
        if (_pos >= _data.Length)
            return MetaIoError.FAIL_READ;
        var type = Decode();
        if (type is not (TypePrefixes.FixArray or TypePrefixes.Array16 or TypePrefixes.Array32))
            return Mismatch(type);
        // Bounds the count by the bytes left, at one byte or more per element, so a caller can
        // size storage by it and the cast fits.
        if (_length > _data.Length - _pos)
            return MetaIoError.FAIL_READ;
        n = (int)_length;
        return MetaIoError.NONE;
    }

    /// <summary>Steps over the <paramref name="left"/> values a container still holds, stopping where the data ends.</summary>
    public void SkipValues(int left)
    {
        // Zero or a negative count skips nothing. An unknown type byte or a cut header still
        // throws out of Decode.
        for (; left > 0; left--)
        {
            if (!SkipValue())
                return;
        }
    }

    /// <summary>One whole value, nested containers included, without recursion; false when the data ended first.</summary>
    private bool SkipValue()
    {
        // Values still to be stepped over, nested ones included. For 92 01 91 02 it goes 1, then 2
        // after the outer header, 1 after the 01, 1 again after the inner header (one taken, one
        // added) and 0 after the 02. A long, since 32-bit lengths can add up past int.
        long pending = 1;
        while (pending > 0)
        {
            pending--;
            if (_pos >= _data.Length)
                return false;
            var type = Decode();
            switch (type)
            {
                case TypePrefixes.FixArray or TypePrefixes.Array16 or TypePrefixes.Array32:
                    pending += _length;
                    break;
                case TypePrefixes.FixMap or TypePrefixes.Map16 or TypePrefixes.Map32:
                    // A pair is two values; 2L keeps a Map32 length from overflowing uint when
                    // doubled.
                    pending += 2L * _length;
                    break;
                case TypePrefixes.FixRaw or TypePrefixes.Raw16 or TypePrefixes.Raw32:
                    // Clipped to the bytes left, so a truncated raw value leaves the position at
                    // the end of the data, and the mismatch below reports it.
                    var skipped = (int)Math.Min(_length, (uint)(_data.Length - _pos));
                    _pos += skipped;
                    if (skipped != _length)
                        return false;
                    break;
            }
        }
        return true;
    }

    /// <summary>
    /// Positive fixnums belong to both integer families, because Decode fills both fields for them.
    /// </summary>
    private static bool IsSigned(TypePrefixes type)
        => type is TypePrefixes.PositiveFixNum or TypePrefixes.NegativeFixNum or TypePrefixes.Int8 or TypePrefixes.Int16 or TypePrefixes.Int32;

    private static bool IsUnsigned(TypePrefixes type)
        => type is TypePrefixes.PositiveFixNum or TypePrefixes.UInt8 or TypePrefixes.UInt16 or TypePrefixes.UInt32;

    /// <summary>
    /// Returns the code rather than throwing, after Decode has consumed the header. A scalar is
    /// then passed entirely, while the contents of a string, array or map are still ahead.
    /// </summary>
    private static MetaIoError Mismatch(TypePrefixes type)
    {
        Meta.LogWarn("Got type: " + type);
        return MetaIoError.TYPE_DONT_MATCH;
    }

    /// <summary>Decodes the header at the position, which must be inside the data, and consumes it.</summary>
    /// <exception cref="FormatException">An unknown first byte, or a header cut short by the end of the data.</exception>
    private TypePrefixes Decode()
    {
        var b = _data[_pos];
        // The order of cases matters: with 0xe0 and above taken out early, the rising upper limits
        // split the rest, and 0xc0 to 0xdf fall through to the switch on type. For example, 0x85
        // is a map of 5 pairs and 0xa5 a raw value of 5 bytes.
        switch (b)
        {
            case <= 0x7f:
                _pos++;
                _signed = b;
                _unsigned = b;
                return TypePrefixes.PositiveFixNum;
            case >= 0xe0:
                _pos++;
                _signed = (sbyte)b;
                return TypePrefixes.NegativeFixNum;
            case <= 0x8f:
                _pos++;
                _length = (uint)(b & 0x0f);
                return TypePrefixes.FixMap;
            case <= 0x9f:
                _pos++;
                _length = (uint)(b & 0x0f);
                return TypePrefixes.FixArray;
            case <= 0xbf:
                _pos++;
                _length = (uint)(b & 0x1f);
                return TypePrefixes.FixRaw;
        }

        var type = (TypePrefixes)b;
        // Bytes that follow the type byte: the whole value for scalars, only the length for raw
        // values, arrays and maps.
        var extra = type switch
        {
            TypePrefixes.Nil or TypePrefixes.False or TypePrefixes.True => 0,
            TypePrefixes.UInt8 or TypePrefixes.Int8 => 1,
            TypePrefixes.UInt16 or TypePrefixes.Int16 or TypePrefixes.Raw16 or TypePrefixes.Array16 or TypePrefixes.Map16 => 2,
            TypePrefixes.Float or TypePrefixes.UInt32 or TypePrefixes.Int32 or TypePrefixes.Raw32 or TypePrefixes.Array32 or TypePrefixes.Map32 => 4,
            TypePrefixes.Double or TypePrefixes.UInt64 or TypePrefixes.Int64 => 8,
            _ => throw new FormatException($"Unknown MessagePack type byte 0x{b:x2}."),
        };
        var found = _data.Length - _pos - 1;
        // Both exceptions come before the position moves, so a failed decode consumes nothing.
        if (found < extra)
            throw new FormatException($"A value of type 0x{b:x2} needs {extra} more bytes but the stream has {found}.");
        var value = _data.Slice(_pos + 1, extra);
        _pos += 1 + extra;
        // Nil, booleans and 64-bit integers store nothing here: their type alone is returned, with
        // any payload already passed.
        switch (type)
        {
            case TypePrefixes.Float:
                _float = BinaryPrimitives.ReadSingleBigEndian(value);
                break;
            case TypePrefixes.Double:
                _double = BinaryPrimitives.ReadDoubleBigEndian(value);
                break;
            case TypePrefixes.UInt8:
                _unsigned = value[0];
                break;
            case TypePrefixes.UInt16:
                _unsigned = BinaryPrimitives.ReadUInt16BigEndian(value);
                break;
            case TypePrefixes.UInt32:
                _unsigned = BinaryPrimitives.ReadUInt32BigEndian(value);
                break;
            case TypePrefixes.Int8:
                _signed = (sbyte)value[0];
                break;
            case TypePrefixes.Int16:
                _signed = BinaryPrimitives.ReadInt16BigEndian(value);
                break;
            case TypePrefixes.Int32:
                _signed = BinaryPrimitives.ReadInt32BigEndian(value);
                break;
            case TypePrefixes.Raw16 or TypePrefixes.Array16 or TypePrefixes.Map16:
                _length = BinaryPrimitives.ReadUInt16BigEndian(value);
                break;
            case TypePrefixes.Raw32 or TypePrefixes.Array32 or TypePrefixes.Map32:
                _length = BinaryPrimitives.ReadUInt32BigEndian(value);
                break;
        }
        return type;
    }
}

using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;

namespace metagen;

/// <summary>
/// The encoder of the generated fast paths: the same forms as <see cref="MsgPackWriter"/>, written into
/// a pooled buffer that grows as needed. Nothing reaches a stream until the caller takes
/// <see cref="Written"/>, so a record that turns out not to be covered leaves no trace.
/// </summary>
public ref struct RecordWriter
{
    private const int InitialSize = 4096;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private byte[] _buf;
    private int _count;

    public RecordWriter()
    {
        _buf = ArrayPool<byte>.Shared.Rent(InitialSize);
        _count = 0;
    }

    public readonly ReadOnlySpan<byte> Written => _buf.AsSpan(0, _count);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Write(uint x)
    {
        if (_count > _buf.Length - 5)
            Grow(5);
        var buf = _buf;
        var at = _count;
        if (x < 128)
        {
            buf[at] = (byte)x;
            _count = at + 1;
        }
        else if (x < 256)
        {
            buf[at] = (byte)TypePrefixes.UInt8;
            buf[at + 1] = (byte)x;
            _count = at + 2;
        }
        else if (x < 65536)
        {
            buf[at] = (byte)TypePrefixes.UInt16;
            BinaryPrimitives.WriteUInt16BigEndian(buf.AsSpan(at + 1, 2), (ushort)x);
            _count = at + 3;
        }
        else
        {
            buf[at] = (byte)TypePrefixes.UInt32;
            BinaryPrimitives.WriteUInt32BigEndian(buf.AsSpan(at + 1, 4), x);
            _count = at + 5;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Write(int x)
    {
        if (_count > _buf.Length - 5)
            Grow(5);
        var buf = _buf;
        var at = _count;
        if (x >= -32 && x <= 127)
        {
            buf[at] = (byte)(sbyte)x;
            _count = at + 1;
        }
        else if (x >= -128 && x < -32)
        {
            buf[at] = (byte)TypePrefixes.Int8;
            buf[at + 1] = (byte)(sbyte)x;
            _count = at + 2;
        }
        else if (x >= short.MinValue && x <= short.MaxValue)
        {
            buf[at] = (byte)TypePrefixes.Int16;
            BinaryPrimitives.WriteInt16BigEndian(buf.AsSpan(at + 1, 2), (short)x);
            _count = at + 3;
        }
        else
        {
            buf[at] = (byte)TypePrefixes.Int32;
            BinaryPrimitives.WriteInt32BigEndian(buf.AsSpan(at + 1, 4), x);
            _count = at + 5;
        }
    }

    public void Write(bool x)
    {
        if (_count > _buf.Length - 1)
            Grow(1);
        _buf[_count++] = (byte)(x ? TypePrefixes.True : TypePrefixes.False);
    }

    public void Write(float x)
    {
        if (_count > _buf.Length - 5)
            Grow(5);
        _buf[_count] = (byte)TypePrefixes.Float;
        BinaryPrimitives.WriteSingleBigEndian(_buf.AsSpan(_count + 1, 4), x);
        _count += 5;
    }

    /// <summary>A raw value of the string's UTF-8 bytes; null is written as the empty string.</summary>
    public void Write(string? x)
    {
        if (string.IsNullOrEmpty(x))
        {
            WriteHeader(0, 32, TypePrefixes.FixRaw, TypePrefixes.Raw16, TypePrefixes.Raw32);
            return;
        }
        var length = Utf8.GetByteCount(x);
        WriteHeader(length, 32, TypePrefixes.FixRaw, TypePrefixes.Raw16, TypePrefixes.Raw32);
        if (_count > _buf.Length - length)
            Grow(length);
        _count += Utf8.GetBytes(x, _buf.AsSpan(_count, length));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void WriteArrayHeader(int n)
    {
        if ((uint)n < 16 && _count < _buf.Length)
        {
            _buf[_count++] = (byte)((int)TypePrefixes.FixArray + n);
            return;
        }
        WriteHeader(n, 16, TypePrefixes.FixArray, TypePrefixes.Array16, TypePrefixes.Array32);
    }

    /// <summary>Gives the buffer back to the pool; the writer must not be used afterwards.</summary>
    public void Dispose()
    {
        if (_buf is null)
            return;
        ArrayPool<byte>.Shared.Return(_buf);
        _buf = null!;
        _count = 0;
    }

    private void WriteHeader(int n, int fixedLimit, TypePrefixes fixedForm, TypePrefixes form16, TypePrefixes form32)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(n);
        if (_count > _buf.Length - 5)
            Grow(5);
        var span = _buf.AsSpan(_count);
        if (n < fixedLimit)
        {
            span[0] = (byte)((int)fixedForm + n);
            _count += 1;
        }
        else if (n < 65536)
        {
            span[0] = (byte)form16;
            BinaryPrimitives.WriteUInt16BigEndian(span[1..], (ushort)n);
            _count += 3;
        }
        else
        {
            span[0] = (byte)form32;
            BinaryPrimitives.WriteUInt32BigEndian(span[1..], (uint)n);
            _count += 5;
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Grow(int bytes)
    {
        var larger = ArrayPool<byte>.Shared.Rent((int)Math.Min(Array.MaxLength, Math.Max(2L * _buf.Length, (long)_count + bytes)));
        _buf.AsSpan(0, _count).CopyTo(larger);
        ArrayPool<byte>.Shared.Return(_buf);
        _buf = larger;
    }
}

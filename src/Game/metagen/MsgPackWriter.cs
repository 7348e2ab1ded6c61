using System.Buffers.Binary;
using System.Text;

namespace metagen;

/// <summary>
/// MessagePack encoder in the older form: raw strings (no str8, bin or ext), no 64-bit integers,
/// 32-bit floats, and always the smallest form of a value's family. Bytes gather in a buffer and
/// reach the stream on <see cref="Flush"/> (or when the buffer is full).
/// </summary>
public sealed class MsgPackWriter
{
    private const int BufferSize = 4096;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Encoder _encoder = Utf8.GetEncoder();
    private readonly byte[] _buf = new byte[BufferSize];
    private int _count;

    public MsgPackWriter(Stream strm)
    {
        Stream = strm ?? throw new ArgumentNullException(nameof(strm));
    }

    public Stream Stream { get; }

    public void Write(byte x) => Write((uint)x);

    public void Write(ushort x) => Write((uint)x);

    public void Write(uint x)
    {
        var span = Reserve(5);
        if (x < 128)
        {
            span[0] = (byte)x;
            _count += 1;
        }
        else if (x < 256)
        {
            span[0] = (byte)TypePrefixes.UInt8;
            span[1] = (byte)x;
            _count += 2;
        }
        else if (x < 65536)
        {
            span[0] = (byte)TypePrefixes.UInt16;
            BinaryPrimitives.WriteUInt16BigEndian(span[1..], (ushort)x);
            _count += 3;
        }
        else
        {
            span[0] = (byte)TypePrefixes.UInt32;
            BinaryPrimitives.WriteUInt32BigEndian(span[1..], x);
            _count += 5;
        }
    }

    public void Write(sbyte x) => Write((int)x);

    public void Write(short x) => Write((int)x);

    public void Write(int x)
    {
        var span = Reserve(5);
        if (x >= -32 && x <= 127)
        {
            span[0] = (byte)(sbyte)x;
            _count += 1;
        }
        else if (x >= -128 && x < -32)
        {
            span[0] = (byte)TypePrefixes.Int8;
            span[1] = (byte)(sbyte)x;
            _count += 2;
        }
        else if (x >= short.MinValue && x <= short.MaxValue)
        {
            span[0] = (byte)TypePrefixes.Int16;
            BinaryPrimitives.WriteInt16BigEndian(span[1..], (short)x);
            _count += 3;
        }
        else
        {
            span[0] = (byte)TypePrefixes.Int32;
            BinaryPrimitives.WriteInt32BigEndian(span[1..], x);
            _count += 5;
        }
    }

    public void Write(bool x)
    {
        Reserve(1)[0] = (byte)(x ? TypePrefixes.True : TypePrefixes.False);
        _count += 1;
    }

    public void Write(float x)
    {
        var span = Reserve(5);
        span[0] = (byte)TypePrefixes.Float;
        BinaryPrimitives.WriteSingleBigEndian(span[1..], x);
        _count += 5;
    }

    /// <summary>A raw value of the string's UTF-8 bytes; null is written as the empty string.</summary>
    public void Write(string? x)
    {
        if (string.IsNullOrEmpty(x))
        {
            WriteRawHeader(0);
            return;
        }
        var length = Utf8.GetByteCount(x);
        WriteRawHeader(length);
        if (length <= BufferSize)
        {
            var target = Reserve(length);
            _count += Utf8.GetBytes(x, target);
            return;
        }

        // A long string goes through the buffer in chunks, so nothing is allocated.
        ReadOnlySpan<char> chars = x;
        bool completed;
        do
        {
            Flush();
            _encoder.Convert(chars, _buf, flush: true, out var charsUsed, out var bytesUsed, out completed);
            _count = bytesUsed;
            chars = chars[charsUsed..];
        }
        while (!completed);
    }

    /// <summary>Bytes that are already MessagePack, as they are.</summary>
    public void WriteRaw(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > BufferSize - _count)
        {
            Flush();
            Stream.Write(bytes);
            return;
        }
        bytes.CopyTo(_buf.AsSpan(_count));
        _count += bytes.Length;
    }

    public void WriteArrayHeader(int n) => WriteHeader(n, 16, TypePrefixes.FixArray, TypePrefixes.Array16, TypePrefixes.Array32);

    public void WriteRawHeader(int n) => WriteHeader(n, 32, TypePrefixes.FixRaw, TypePrefixes.Raw16, TypePrefixes.Raw32);

    /// <summary>Hands what was written so far to the stream.</summary>
    public void Flush()
    {
        if (_count == 0)
            return;
        Stream.Write(_buf, 0, _count);
        _count = 0;
    }

    private void WriteHeader(int n, int fixedLimit, TypePrefixes fixedForm, TypePrefixes form16, TypePrefixes form32)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(n);
        var span = Reserve(5);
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

    private Span<byte> Reserve(int bytes)
    {
        if (_count + bytes > BufferSize)
            Flush();
        return _buf.AsSpan(_count, bytes);
    }
}

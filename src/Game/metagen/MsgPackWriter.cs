using System.Buffers.Binary;
using System.Text;

namespace metagen;

/// <summary>
/// MessagePack encoder in the older form: raw strings (no str8, bin or ext), no 64-bit integers,
/// 32-bit floats, and always the smallest form of a value's family.
/// </summary>
public sealed class MsgPackWriter
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Stream _strm;
    private readonly Encoder _encoder = Utf8.GetEncoder();
    private readonly byte[] _tmp = new byte[9];
    private readonly byte[] _buf = new byte[64];

    public MsgPackWriter(Stream strm)
    {
        _strm = strm ?? throw new ArgumentNullException(nameof(strm));
    }

    public void Write(byte x) => Write((uint)x);

    public void Write(ushort x) => Write((uint)x);

    public void Write(uint x)
    {
        if (x < 128)
        {
            _strm.WriteByte((byte)x);
        }
        else if (x < 256)
        {
            _tmp[0] = (byte)TypePrefixes.UInt8;
            _tmp[1] = (byte)x;
            Flush(2);
        }
        else if (x < 65536)
        {
            _tmp[0] = (byte)TypePrefixes.UInt16;
            BinaryPrimitives.WriteUInt16BigEndian(_tmp.AsSpan(1), (ushort)x);
            Flush(3);
        }
        else
        {
            _tmp[0] = (byte)TypePrefixes.UInt32;
            BinaryPrimitives.WriteUInt32BigEndian(_tmp.AsSpan(1), x);
            Flush(5);
        }
    }

    public void Write(sbyte x) => Write((int)x);

    public void Write(short x) => Write((int)x);

    public void Write(int x)
    {
        if (x >= -32 && x <= 127)
        {
            _strm.WriteByte((byte)(sbyte)x);
        }
        else if (x >= -128 && x < -32)
        {
            _tmp[0] = (byte)TypePrefixes.Int8;
            _tmp[1] = (byte)(sbyte)x;
            Flush(2);
        }
        else if (x >= short.MinValue && x <= short.MaxValue)
        {
            _tmp[0] = (byte)TypePrefixes.Int16;
            BinaryPrimitives.WriteInt16BigEndian(_tmp.AsSpan(1), (short)x);
            Flush(3);
        }
        else
        {
            _tmp[0] = (byte)TypePrefixes.Int32;
            BinaryPrimitives.WriteInt32BigEndian(_tmp.AsSpan(1), x);
            Flush(5);
        }
    }

    public void Write(bool x) => _strm.WriteByte((byte)(x ? TypePrefixes.True : TypePrefixes.False));

    public void Write(float x)
    {
        _tmp[0] = (byte)TypePrefixes.Float;
        BinaryPrimitives.WriteSingleBigEndian(_tmp.AsSpan(1), x);
        Flush(5);
    }

    /// <summary>A raw value of the string's UTF-8 bytes; null is written as the empty string.</summary>
    public void Write(string? x)
    {
        if (string.IsNullOrEmpty(x))
        {
            WriteRawHeader(0);
            return;
        }
        WriteRawHeader(Utf8.GetByteCount(x));
        if (x.Length <= _buf.Length / 3)
        {
            _strm.Write(_buf, 0, Utf8.GetBytes(x, _buf));
            return;
        }

        // Longer strings go through the fixed buffer in chunks, so nothing is allocated.
        ReadOnlySpan<char> chars = x;
        bool completed;
        do
        {
            _encoder.Convert(chars, _buf, flush: true, out var charsUsed, out var bytesUsed, out completed);
            _strm.Write(_buf, 0, bytesUsed);
            chars = chars[charsUsed..];
        }
        while (!completed || chars.Length > 0);
    }

    public void WriteArrayHeader(int n)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(n);
        if (n < 16)
        {
            _strm.WriteByte((byte)((int)TypePrefixes.FixArray + n));
        }
        else if (n < 65536)
        {
            _tmp[0] = (byte)TypePrefixes.Array16;
            BinaryPrimitives.WriteUInt16BigEndian(_tmp.AsSpan(1), (ushort)n);
            Flush(3);
        }
        else
        {
            _tmp[0] = (byte)TypePrefixes.Array32;
            BinaryPrimitives.WriteUInt32BigEndian(_tmp.AsSpan(1), (uint)n);
            Flush(5);
        }
    }

    public void WriteRawHeader(int n)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(n);
        if (n < 32)
        {
            _strm.WriteByte((byte)((int)TypePrefixes.FixRaw + n));
        }
        else if (n < 65536)
        {
            _tmp[0] = (byte)TypePrefixes.Raw16;
            BinaryPrimitives.WriteUInt16BigEndian(_tmp.AsSpan(1), (ushort)n);
            Flush(3);
        }
        else
        {
            _tmp[0] = (byte)TypePrefixes.Raw32;
            BinaryPrimitives.WriteUInt32BigEndian(_tmp.AsSpan(1), (uint)n);
            Flush(5);
        }
    }

    private void Flush(int count) => _strm.Write(_tmp, 0, count);
}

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
        var span = Reserve(MsgPackForms.MAX_HEADER);
        _count += MsgPackForms.UInt(span, x);
    }

    public void Write(sbyte x) => Write((int)x);

    public void Write(short x) => Write((int)x);

    public void Write(int x)
    {
        var span = Reserve(MsgPackForms.MAX_HEADER);
        _count += MsgPackForms.Int(span, x);
    }

    public void Write(bool x)
    {
        var span = Reserve(1);
        _count += MsgPackForms.Bool(span, x);
    }

    public void Write(float x)
    {
        var span = Reserve(MsgPackForms.MAX_HEADER);
        _count += MsgPackForms.Float(span, x);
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
        // The header counts UTF-8 bytes, not chars, and precedes the text, so the length is
        // measured before encoding.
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
            // Convert stops when the buffer is full, without splitting a character. The last chunk
            // stays pending like any other value.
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

    public void WriteArrayHeader(int n)
    {
        var span = Reserve(MsgPackForms.MAX_HEADER);
        _count += MsgPackForms.ArrayHeader(span, n);
    }

    public void WriteRawHeader(int n)
    {
        var span = Reserve(MsgPackForms.MAX_HEADER);
        _count += MsgPackForms.RawHeader(span, n);
    }

    /// <summary>Hands what was written so far to the stream.</summary>
    public void Flush()
    {
        if (_count == 0)
            return;
        Stream.Write(_buf, 0, _count);
        // Reset only after the write, so the bytes stay pending if the stream throws. The stream
        // itself is not flushed.
        _count = 0;
    }

    // May flush, which starts the count over: callers take the span before they add to the count.
    private Span<byte> Reserve(int bytes)
    {
        if (_count + bytes > BufferSize)
            Flush();
        return _buf.AsSpan(_count, bytes);
    }
}

using System.Buffers;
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
    public void Write(uint x) => _count += MsgPackForms.UInt(Room(MsgPackForms.MAX_HEADER), x);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Write(int x) => _count += MsgPackForms.Int(Room(MsgPackForms.MAX_HEADER), x);

    public void Write(bool x) => _count += MsgPackForms.Bool(Room(1), x);

    public void Write(float x) => _count += MsgPackForms.Float(Room(MsgPackForms.MAX_HEADER), x);

    /// <summary>A raw value of the string's UTF-8 bytes; null is written as the empty string.</summary>
    public void Write(string? x)
    {
        if (string.IsNullOrEmpty(x))
        {
            _count += MsgPackForms.RawHeader(Room(MsgPackForms.MAX_HEADER), 0);
            return;
        }
        var length = Utf8.GetByteCount(x);
        _count += MsgPackForms.RawHeader(Room(MsgPackForms.MAX_HEADER), length);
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
        _count += MsgPackForms.ArrayHeader(Room(MsgPackForms.MAX_HEADER), n);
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

    // The free part of the buffer, grown first to at least this many bytes.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Span<byte> Room(int bytes)
    {
        if (_count > _buf.Length - bytes)
            Grow(bytes);
        return _buf.AsSpan(_count);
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

/*
 * Turns numbers, bools and the lengths of arrays and raw values into a prefix byte, followed where
 * needed by a big-endian payload. The integer and header methods test ranges from narrowest to
 * widest, so the first match decides the form, and array and raw headers share one routine.
 * Nothing is kept between calls: the caller advances by the returned count and writes the elements
 * or raw bytes itself.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace metagen;

/// <summary>
/// The smallest MessagePack form of each value, written at the start of a span of at least
/// <see cref="MAX_HEADER"/> bytes; each method returns the bytes it wrote. Both encoders write through these, so they
/// cannot differ.
/// </summary>
internal static class MsgPackForms
{
    /// <summary>The most bytes a number, bool or header takes.</summary>
    public const int MAX_HEADER = 5;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int UInt(Span<byte> span, uint x)
    {
        // Below 128 the value is its own prefix byte; 200 becomes UInt8 and 200, and 300 becomes
        // UInt16, 1, 44.
        if (x < 128)
        {
            span[0] = (byte)x;
            return 1;
        }
        if (x < 256)
        {
            span[0] = (byte)TypePrefixes.UInt8;
            span[1] = (byte)x;
            return 2;
        }
        if (x < 65536)
        {
            span[0] = (byte)TypePrefixes.UInt16;
            BinaryPrimitives.WriteUInt16BigEndian(span[1..], (ushort)x);
            return 3;
        }
        span[0] = (byte)TypePrefixes.UInt32;
        BinaryPrimitives.WriteUInt32BigEndian(span[1..], x);
        return 5;
    }

    /// <summary>
    /// Above 127 only signed forms are used, so 200 takes three bytes here but two in UInt.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Int(Span<byte> span, int x)
    {
        if (x >= -32 && x <= 127)
        {
            // The two's complement byte is the whole value: -1 gives 0xff and -32 gives 0xe0, the
            // range the reader decodes as NegativeFixNum.
            span[0] = (byte)(sbyte)x;
            return 1;
        }
        if (x >= -128 && x < -32)
        {
            span[0] = (byte)TypePrefixes.Int8;
            span[1] = (byte)(sbyte)x;
            return 2;
        }
        if (x >= short.MinValue && x <= short.MaxValue)
        {
            span[0] = (byte)TypePrefixes.Int16;
            BinaryPrimitives.WriteInt16BigEndian(span[1..], (short)x);
            return 3;
        }
        span[0] = (byte)TypePrefixes.Int32;
        BinaryPrimitives.WriteInt32BigEndian(span[1..], x);
        return 5;
    }

    public static int Float(Span<byte> span, float x)
    {
        span[0] = (byte)TypePrefixes.Float;
        BinaryPrimitives.WriteSingleBigEndian(span[1..], x);
        return 5;
    }

    public static int Bool(Span<byte> span, bool x)
    {
        span[0] = (byte)(x ? TypePrefixes.True : TypePrefixes.False);
        return 1;
    }

    public static int ArrayHeader(Span<byte> span, int n) => Header(span, n, 16, TypePrefixes.FixArray, TypePrefixes.Array16, TypePrefixes.Array32);

    /// <summary>
    /// The length counts encoded bytes, not characters.
    /// </summary>
    public static int RawHeader(Span<byte> span, int n) => Header(span, n, 32, TypePrefixes.FixRaw, TypePrefixes.Raw16, TypePrefixes.Raw32);

    private static int Header(Span<byte> span, int n, int fixedLimit, TypePrefixes fixedForm, TypePrefixes form16, TypePrefixes form32)
    {
        // A negative count would pass the next test and lower the prefix into another type's
        // range.
        ArgumentOutOfRangeException.ThrowIfNegative(n);
        if (n < fixedLimit)
        {
            // The count sits in the prefix's low bits, so fixedLimit must match the reader's mask:
            // three elements give 0x93.
            span[0] = (byte)((int)fixedForm + n);
            return 1;
        }
        if (n < 65536)
        {
            span[0] = (byte)form16;
            BinaryPrimitives.WriteUInt16BigEndian(span[1..], (ushort)n);
            return 3;
        }
        span[0] = (byte)form32;
        BinaryPrimitives.WriteUInt32BigEndian(span[1..], (uint)n);
        return 5;
    }
}

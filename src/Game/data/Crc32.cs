/// <summary>The CRC-32 of zlib and PNG, over the runtime's table-driven implementation.</summary>
public static class Crc32
{
    private const int ChunkSize = 4096;

    /// <summary>The CRC-32 of the first <paramref name="length"/> bytes.</summary>
    public static uint Compute(byte[] bytes, int length) => System.IO.Hashing.Crc32.HashToUInt32(bytes.AsSpan(0, length));

    /// <summary>The CRC-32 of the stream from its position to its end.</summary>
    public static uint Compute(Stream stream)
    {
        var crc = new System.IO.Hashing.Crc32();
        Span<byte> chunk = stackalloc byte[ChunkSize];
        int read;
        while ((read = stream.Read(chunk)) > 0)
            crc.Append(chunk[..read]);
        return crc.GetCurrentHashAsUInt32();
    }
}

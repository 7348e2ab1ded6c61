using System.Globalization;
using System.Text;
using Engine.Platform;

/// <summary>CRC-32 hashes of ids, byte arrays, streams and files.</summary>
public static class Hash
{
    private const int SharedBufferSize = 512;
    private const uint Mask28 = 0x0FFFFFFF;
    private const uint Mask20 = 0x000FFFFF;

    // Ids are hashed on every config lookup; one buffer spares an allocation per call.
    private static readonly byte[] _idBytes = new byte[SharedBufferSize];
    private static readonly Lock _idBytesLock = new();

    /// <summary>The CRC-32 of the id's ASCII bytes; characters outside ASCII count as '?'.</summary>
    public static uint CRC32(string id)
    {
        // ASCII never takes more bytes than characters, so the length alone says whether it fits.
        if (id.Length > SharedBufferSize)
        {
            var own = Encoding.ASCII.GetBytes(id);
            return Crc32.Compute(own, own.Length);
        }

        lock (_idBytesLock)
        {
            var length = Encoding.ASCII.GetBytes(id, 0, id.Length, _idBytes, 0);
            return Crc32.Compute(_idBytes, length);
        }
    }

    public static uint CRC28(string id) => CRC32(id) & Mask28;

    public static uint CRC20(string id) => CRC32(id) & Mask20;

    public static uint CRC32(byte[] bytes) => Crc32.Compute(bytes, bytes.Length);

    public static uint CRC28(byte[] bytes) => CRC32(bytes) & Mask28;

    public static uint CRC20(byte[] bytes) => CRC32(bytes) & Mask20;

    /// <summary>The CRC-32 from the stream's position to its end.</summary>
    public static uint CRC32(Stream stream) => Crc32.Compute(stream);

    public static uint CRC32File(string path)
    {
        using var file = File.OpenRead(path);
        return Crc32.Compute(file);
    }

    /// <summary>Whether the file's CRC-32 is <paramref name="crc"/>; a file that cannot be read fails the check.</summary>
    public static bool CheckFileCRC32(string path, uint crc)
    {
        uint fileCrc;
        try
        {
            fileCrc = CRC32File(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("Can't read " + path + " to check its CRC32: " + e.Message);
            return false;
        }

        if (fileCrc == crc)
            return true;
        EngineLog.Error("File CRC32 error: " + path + " " + fileCrc.ToString(CultureInfo.InvariantCulture) + " VS " + crc.ToString(CultureInfo.InvariantCulture));
        return false;
    }
}

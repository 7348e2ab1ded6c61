using System.Text;

namespace ConfigBundler;

/// <summary>The two numbers the runtime registry finds a config by.</summary>
internal static class ConfigIds
{
    // System.IO.Hashing is named in full: the game's own Crc32 sits in the global namespace and would win.
    private const string IdSuffix = ".conf.js";
    private const uint IdMask = 0x0FFFFFFF;

    /// <summary>The numeric id: low 28 bits of the CRC-32 of the string id without "@", followed by ".conf.js".</summary>
    public static uint Id(string strid) => System.IO.Hashing.Crc32.HashToUInt32(Encoding.ASCII.GetBytes(strid[1..] + IdSuffix)) & IdMask;

    /// <summary>The index's string-id hash: the CRC-32 of the whole string id, "@" included.</summary>
    public static uint StrIdHash(string strid) => System.IO.Hashing.Crc32.HashToUInt32(Encoding.ASCII.GetBytes(strid));
}

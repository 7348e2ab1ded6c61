using System.Text;

namespace RecordGen;

/// <summary>Class ids are the low 28 bits of the zlib CRC-32 of the record's name, so they stay fixed while the name does.</summary>
internal static class ClassIds
{
    public static uint Of(string name) => System.IO.Hashing.Crc32.HashToUInt32(Encoding.ASCII.GetBytes(name)) & 0x0FFFFFFF;
}

/*
 * Converts hex text, with or without spaces, to bytes, and bytes back to lowercase hex without
 * spaces.
 */
namespace Game.Tests.Data;

/// <summary>Byte fixtures written as "92 03 ce 09".</summary>
internal static class Hex
{
    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));

    public static string Of(byte[] bytes) => Convert.ToHexString(bytes).ToLowerInvariant();

    public static string Of(MemoryStream stream) => Of(stream.ToArray());
}

using System.Security.Cryptography;
using Engine.Resources;

namespace Content;

/// <summary>
/// The config bundle that the build packs into the content folder beside the program, and the checksum file the
/// bundler writes beside it: the bundle is read only when its bytes match, so a damaged or cut bundle never boots.
/// </summary>
public static class ConfigBundleFile
{
    public const string EXTENSION = ".bytes";
    public const string CHECKSUM_EXTENSION = ".sha256";

    /// <summary>Above this a bundle can only be a wrong file.</summary>
    public const long MAX_SIZE = 64L * 1024 * 1024;

    private const int MAX_CHECKSUM_SIZE = 256;

    public static TextAsset Read()
        => Read(Path.Combine(GameScenes.DefaultContentRoot, ResourceCatalogue.System.CONFIGS_BUNDLE + EXTENSION));

    /// <exception cref="InvalidDataException">The bundle is too large, its checksum file is missing or malformed, or the two do not match.</exception>
    public static TextAsset Read(string file)
    {
        if (new FileInfo(file) is { Exists: true, Length: > MAX_SIZE } big)
            throw new InvalidDataException($"The config bundle {file} is {big.Length} bytes, more than the {MAX_SIZE} a bundle may have.");
        var bytes = File.ReadAllBytes(file);
        Verify(file, bytes);
        return new TextAsset(Path.GetFileNameWithoutExtension(file), bytes);
    }

    /// <summary>The text of the checksum file for <paramref name="bundle"/>: its SHA-256 in lower-case hex and a newline.</summary>
    public static string ChecksumText(ReadOnlySpan<byte> bundle) => Convert.ToHexStringLower(SHA256.HashData(bundle)) + "\n";

    private static void Verify(string file, byte[] bytes)
    {
        var checksumFile = Path.ChangeExtension(file, CHECKSUM_EXTENSION);
        var info = new FileInfo(checksumFile);
        if (!info.Exists)
            throw new InvalidDataException($"The config bundle {Path.GetFileName(file)} has no checksum file {Path.GetFileName(checksumFile)} beside it. Build or install the game again. Folder: {Path.GetDirectoryName(file)}");
        var expected = info.Length > MAX_CHECKSUM_SIZE ? "" : File.ReadAllText(checksumFile).Trim();
        if (!string.Equals(expected, ChecksumText(bytes).Trim(), StringComparison.OrdinalIgnoreCase))
            throw new InvalidDataException($"The config bundle {Path.GetFileName(file)} is damaged: it does not match its checksum file. Build or install the game again. Folder: {Path.GetDirectoryName(file)}");
    }
}

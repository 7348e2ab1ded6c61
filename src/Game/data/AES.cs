using System.Security.Cryptography;
using System.Text;

/// <summary>
/// AES-128-CBC over streams, keyed from a password. Encryption pads with zero bytes and decryption
/// keeps them: the save's reader stops at the end of its record.
/// </summary>
public static class AES
{
    public const int KeyLength = 128;

    private const int Iterations = 1000;
    private const int ChunkSize = 8192;

    public static string SaltKey => Settings.AES_SALT_KEY;

    public static string VIKey => Settings.AES_VI_KEY;

    /// <summary>Encrypts <paramref name="src"/> from its position to its end; returns the plain-text byte count.</summary>
    public static int Encrypt(Stream src, Stream dst, string password)
    {
        using var aes = Create(password, PaddingMode.Zeros);
        using var encryptor = aes.CreateEncryptor();
        using var crypto = new CryptoStream(dst, encryptor, CryptoStreamMode.Write, leaveOpen: true);
        var count = Copy(src, crypto);
        crypto.FlushFinalBlock();
        return count;
    }

    /// <summary>Decrypts <paramref name="src"/> to its end; returns the decrypted byte count, padding included.</summary>
    public static int Decrypt(Stream src, Stream dst, string password)
    {
        using var aes = Create(password, PaddingMode.None);
        using var decryptor = aes.CreateDecryptor();
        using var crypto = new CryptoStream(src, decryptor, CryptoStreamMode.Read, leaveOpen: true);
        return Copy(crypto, dst);
    }

    private static Aes Create(string password, PaddingMode padding)
    {
        var aes = Aes.Create();
        aes.KeySize = KeyLength;
        aes.Mode = CipherMode.CBC;
        aes.Padding = padding;
        aes.Key = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), Encoding.UTF8.GetBytes(SaltKey), Iterations, HashAlgorithmName.SHA1, KeyLength / 8);
        aes.IV = Encoding.UTF8.GetBytes(VIKey);
        return aes;
    }

    private static int Copy(Stream from, Stream to)
    {
        var chunk = new byte[ChunkSize];
        var total = 0;
        int read;
        while ((read = from.Read(chunk, 0, chunk.Length)) > 0)
        {
            to.Write(chunk, 0, read);
            total += read;
        }
        return total;
    }
}

using System.Security.Cryptography;
using System.Text;

namespace Engine.Platform;

/// <summary>A device identifier that stays the same across runs of the same application on one machine.</summary>
public static class DeviceIdentity
{
    private const string FallbackFileName = "device_id";

    private static readonly string[] _machineIdPaths = ["/etc/machine-id", "/var/lib/dbus/machine-id"];

    /// <summary>
    /// SHA-256 of the machine id and the application id, as 32 lowercase hex digits. Without a
    /// machine id, a random one is made once and kept in <paramref name="dataFolder"/>.
    /// </summary>
    public static string Get(string dataFolder, string applicationId) => Get(dataFolder, applicationId, _machineIdPaths);

    internal static string Get(string dataFolder, string applicationId, IReadOnlyList<string> machineIdPaths)
    {
        string machineId = ReadMachineId(machineIdPaths) ?? FallbackId(dataFolder);
        byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes(machineId + "/" + applicationId));
        return Convert.ToHexStringLower(hash)[..32];
    }

    private static string? ReadMachineId(IReadOnlyList<string> paths)
    {
        foreach (string path in paths)
        {
            string? id = ReadTrimmed(path);
            if (id is not null)
            {
                return id;
            }
        }

        return null;
    }

    private static string FallbackId(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FallbackFileName);
        string? kept = ReadTrimmed(path);
        if (kept is not null)
        {
            return kept;
        }

        string id = RandomNumberGenerator.GetHexString(32, lowercase: true);
        try
        {
            Directory.CreateDirectory(dataFolder);
            File.WriteAllText(path, id + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Could not keep the device id in '{path}', it will change next run: {e.Message}");
        }

        return id;
    }

    private static string? ReadTrimmed(string path)
    {
        try
        {
            string text = File.ReadAllText(path).Trim();
            return text.Length == 0 ? null : text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

using System.Globalization;
using Engine.Platform;
using game;
using metagen;

/// <summary>
/// Writes the player's state to its encrypted save file and reads it back. A save is written to a
/// temporary file first and replaces the save file only once it is complete.
/// </summary>
public static class Persister
{
    private const int ErrorHandleDiskFull = 39;
    private const int ErrorDiskFull = 112;
    private const int Enospc = 28;

    /// <summary>Held by every save, so that only one writes at a time.</summary>
    public static readonly Lock SaveLock = new();

    public static PersistError SaveToFile(DataSave data, string file_path, string secret) =>
        SaveToFile(data, file_path, secret, CreateTempFile);

    /// <summary>Writes through <paramref name="createTempFile"/>, which opens the temporary file for writing.</summary>
    internal static PersistError SaveToFile(DataSave data, string file_path, string secret, Func<string, FileStream> createTempFile)
    {
        var file_path_tmp = file_path + ".~" + Random.Shared.NextDouble().ToString(CultureInfo.InvariantCulture);
        var result = DoSaveToFile(data, file_path, file_path_tmp, secret, createTempFile);
        EngineLog.Info("Saved to file: " + file_path + ", " + result);
        return result;
    }

    /// <summary>Reads the save; on success <paramref name="data"/> holds it, otherwise it must not be used.</summary>
    public static PersistError LoadFromFile(ref DataSave data, string file_path, string secret)
    {
        var result = File.Exists(file_path) || RestoreInterruptedSave(file_path)
            ? DoLoadFromFile(ref data, file_path, secret)
            : new PersistError(PersistCode.NO_FILE);
        EngineLog.Info("Loading from file: " + file_path + "(" + result + ")");
        return result;
    }

    /// <summary>Whether the failure is a full storage, from the platform's error code.</summary>
    internal static bool IsDiskFull(Exception e)
    {
        var code = e.HResult & 0xFFFF;
        // Unix reports the errno itself rather than a Windows error result.
        return code is ErrorHandleDiskFull or ErrorDiskFull || (e is IOException && e.HResult == Enospc);
    }

    private static FileStream CreateTempFile(string path) => new(path, FileMode.Create, FileAccess.Write, FileShare.None);

    private static PersistError DoSaveToFile(DataSave data, string file_path, string file_path_tmp, string secret, Func<string, FileStream> createTempFile)
    {
        if (string.IsNullOrEmpty(secret))
            return new PersistError(PersistCode.NO_SECRET, "secret is empty");

        lock (SaveLock)
        {
            try
            {
                // The temporary file sits beside the save file, so one folder serves both.
                var dir = Path.GetDirectoryName(file_path);
                if (!string.IsNullOrEmpty(dir))
                    Directory.CreateDirectory(dir);

                using var plain = new MemoryStream();
                var ctx = MetaSyncContext.NewForWrite(new MsgPackDataWriter(plain), MetaSyncContextOpts.NONE);
                var err = Meta.SyncSafe(ctx, ref data, MetaSyncFieldOpts.NONE);
                if (err != MetaIoError.NONE)
                    return new PersistError(PersistCode.DATA_ERR, "Data write error: " + err);

                FileStream file;
                try
                {
                    file = createTempFile(file_path_tmp);
                }
                catch (Exception e)
                {
                    return WriteError("Can't create file: " + file_path_tmp, e);
                }

                PersistError result;
                using (file)
                {
                    plain.Position = 0;
                    var count = AES.Encrypt(plain, file, secret);
                    result = count == 0
                        ? new PersistError(PersistCode.DATA_ERR, "Data error: empty data")
                        : new PersistError(PersistCode.OK, null, count);

                    // The moves below are only safe once the new content is really on the disk.
                    file.Flush(flushToDisk: true);
                }

                if (result.IsOk())
                    Replace(file_path, file_path_tmp);
                return result;
            }
            catch (Exception e)
            {
                return WriteError(e.Message, e);
            }
        }
    }

    private static PersistError WriteError(string message, Exception cause) =>
        new(IsDiskFull(cause) ? PersistCode.IO_ERR_DISK_FULL : PersistCode.IO_ERR, "IO write error: " + message);

    private static void Replace(string file_path, string file_path_tmp)
    {
        var backup = file_path_tmp + ".bak";
        if (File.Exists(backup))
            File.Delete(backup);
        if (File.Exists(file_path))
            File.Move(file_path, backup);
        File.Move(file_path_tmp, file_path);
        if (File.Exists(backup))
            File.Delete(backup);
    }

    private static PersistError DoLoadFromFile(ref DataSave data, string file_path, string secret)
    {
        try
        {
            FileStream file;
            try
            {
                file = new FileStream(file_path, FileMode.Open, FileAccess.Read, FileShare.Read);
            }
            catch (Exception)
            {
                return new PersistError(PersistCode.IO_ERR, "Can't open file for read: " + file_path);
            }

            using (file)
            {
                if (string.IsNullOrEmpty(secret))
                    return new PersistError(PersistCode.NO_SECRET, "Sekret is empty");

                using var plain = new MemoryStream();
                AES.Decrypt(file, plain, secret);
                plain.Position = 0;
                var ctx = MetaSyncContext.NewForRead(AutogenBundle.createById, new MsgPackDataReader(plain), MetaSyncContextOpts.NONE);
                var err = Meta.SyncSafe(ctx, ref data, MetaSyncFieldOpts.NONE);
                return err != MetaIoError.NONE
                    ? new PersistError(PersistCode.DATA_ERR, "MsgPackDataReader read error: " + err)
                    : new PersistError(PersistCode.OK, null, plain.Position);
            }
        }
        catch (Exception e)
        {
            return new PersistError(PersistCode.IO_ERR, e.Message);
        }
    }

    /// <summary>
    /// A save stopped between its two moves leaves the previous save file only as a backup; puts the
    /// newest such backup back in place. True when there is a save file to load now.
    /// </summary>
    private static bool RestoreInterruptedSave(string file_path)
    {
        // A save running meanwhile would otherwise find its own backup moved away.
        lock (SaveLock)
        {
            if (File.Exists(file_path))
                return true;

            string? backup;
            try
            {
                backup = NewestBackup(file_path);
                if (backup is null)
                    return false;
                File.Move(backup, file_path);
            }
            catch (Exception e)
            {
                EngineLog.Error("Can't restore a backup of " + file_path + ": " + e.Message);
                return false;
            }

            EngineLog.Warning("Restored " + backup + " to " + file_path + ": the last save stopped before it replaced the file.");
            return true;
        }
    }

    private static string? NewestBackup(string file_path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(file_path))!;
        if (!Directory.Exists(dir))
            return null;
        return Directory.EnumerateFiles(dir, Path.GetFileName(file_path) + ".~*.bak")
            .Where(path => path.EndsWith(".bak", StringComparison.Ordinal))
            .OrderByDescending(File.GetLastWriteTimeUtc)
            .ThenByDescending(path => path, StringComparer.Ordinal)
            .FirstOrDefault();
    }
}

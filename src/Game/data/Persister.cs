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

    // Far above any player's state; a larger file is not decoded at all.
    private const long MAX_SAVE_BYTES = 16L * 1024 * 1024;

    /// <summary>Held by every save, so that only one writes at a time.</summary>
    public static readonly Lock SaveLock = new();

    public static PersistError SaveToFile(DataSave data, string file_path, string secret) =>
        SaveToFile(data, file_path, secret, CreateTempFile);

    /// <summary>Writes through <paramref name="createTempFile"/>, which opens the temporary file for writing.</summary>
    internal static PersistError SaveToFile(DataSave data, string file_path, string secret, Func<string, FileStream> createTempFile)
    {
        var file_path_tmp = file_path + ".~" + Random.Shared.NextDouble().ToString(CultureInfo.InvariantCulture);
        var result = DoSaveToFile(data, file_path, file_path_tmp, secret, createTempFile);
        if (result.IsOk())
            EngineLog.Info("Saved to file: " + file_path + ", " + result);
        else
            EngineLog.Warning("Saved to file: " + file_path + ", " + result);
        return result;
    }

    /// <summary>Reads the save; on success <paramref name="data"/> holds it, otherwise it must not be used.</summary>
    public static PersistError LoadFromFile(ref DataSave data, string file_path, string secret)
    {
        var result = RestoreNewestState(file_path, secret)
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
                var err = RecordCodec.Write(new MsgPackDataWriter(plain), ref data);
                if (err != MetaIoError.NONE)
                    return new PersistError(PersistCode.DATA_ERR, "Data write error: " + err);

                FileStream file;
                try
                {
                    file = createTempFile(file_path_tmp);
                }
                catch (Exception e)
                {
                    return WriteError("Can't create file: " + file_path_tmp + ": " + e.Message, e);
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
        CleanLeftovers(file_path);
    }

    /// <summary>Once a save has landed, the temporary files and backups of earlier interrupted saves are of no more use.</summary>
    private static void CleanLeftovers(string file_path)
    {
        foreach (var leftover in Leftovers(file_path))
        {
            try
            {
                File.Delete(leftover);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.Warning("Can't remove " + leftover + " left by an interrupted save: " + e.Message);
            }
        }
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
            catch (Exception e)
            {
                return new PersistError(PersistCode.IO_ERR, "Can't open file for read: " + file_path + ": " + e.Message);
            }

            using (file)
            {
                if (string.IsNullOrEmpty(secret))
                    return new PersistError(PersistCode.NO_SECRET, "Sekret is empty");
                if (file.Length > MAX_SAVE_BYTES)
                    return new PersistError(PersistCode.DATA_ERR, "The save file is larger than " + (MAX_SAVE_BYTES / 1024 / 1024) + " MB: " + file_path);

                using var plain = new MemoryStream();
                AES.Decrypt(file, plain, secret);
                plain.Position = 0;
                var err = RecordCodec.Read(new MsgPackDataReader(plain), ref data, AutogenBundle.createById);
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
    /// A save stopped part-way leaves its complete temporary file, or the previous save only as a backup, beside
    /// (or instead of) the save file. Of the save file and every leftover that decodes, the state with the most
    /// completed levels (then the latest written; a clock set back cannot hide more progress) is put in place. True when there is a save file to load now.
    /// </summary>
    private static bool RestoreNewestState(string file_path, string secret)
    {
        // A save running meanwhile would otherwise find its own files moved away.
        lock (SaveLock)
        {
            var leftovers = Leftovers(file_path);
            if (leftovers.Count == 0)
                return File.Exists(file_path);

            string? newest = null;
            (uint Completed, DateTime Written, bool IsSaveFile) newestKey = default;
            foreach (var candidate in leftovers.Prepend(file_path))
            {
                var state = new DataSave();
                if (!File.Exists(candidate) || !DoLoadFromFile(ref state, candidate, secret).IsOk())
                    continue;
                var key = (state.local.progress.completed, File.GetLastWriteTimeUtc(candidate), candidate == file_path);
                if (newest is null || key.CompareTo(newestKey) > 0)
                    (newest, newestKey) = (candidate, key);
            }
            if (newest is null || newest == file_path)
                return File.Exists(file_path);
            try
            {
                File.Move(newest, file_path, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.Error("Can't restore " + newest + " to " + file_path + ": " + e.Message);
                return File.Exists(file_path);
            }

            EngineLog.Warning("Restored " + newest + " to " + file_path + ": the last save stopped before it replaced the file.");
            return true;
        }
    }

    /// <summary>The temporary files and backups that saves to <paramref name="file_path"/> left behind.</summary>
    private static List<string> Leftovers(string file_path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(file_path))!;
        return Directory.Exists(dir)
            ? [.. Directory.EnumerateFiles(dir, Path.GetFileName(file_path) + ".~*").Order(StringComparer.Ordinal)]
            : [];
    }
}

using System.Globalization;
using Engine.Platform;

public partial class GameData
{
    /// <summary>Facts about the save file and the last successful save, gathered when a save fails.</summary>
    public readonly struct SaveDiagnostics
    {
        public string LastSaveFile { get; init; }

        public string LastSaveDeviceID { get; init; }

        public string LastSaveAppVersion { get; init; }

        public string SaveDir { get; init; }

        public string SaveFile { get; init; }

        public bool IsDirWritable { get; init; }

        public PersistError PersistError { get; init; }

        /// <summary>A failure after an earlier success is a real problem; otherwise it all hangs on the folder.</summary>
        public bool IsOk()
        {
            if (!string.IsNullOrEmpty(LastSaveFile) && !PersistError.IsOk())
                return false;
            return IsDirWritable;
        }

        public override string ToString() =>
            "last version: " + LastSaveAppVersion + ", "
            + "file: " + SaveFile + ", "
            + string.Format(CultureInfo.InvariantCulture, "exists: {0}, ", File.Exists(SaveFile))
            + string.Format(CultureInfo.InvariantCulture, "dir writable: {0}, ", IsDirWritable)
            + "last file: " + LastSaveFile + ", "
            + string.Format(CultureInfo.InvariantCulture, "persist.error: {0}, ", PersistError)
            + "device ids: " + LastSaveDeviceID + " vs " + Application.DeviceId + ".";
    }
}

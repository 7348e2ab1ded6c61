using System.Globalization;
using Engine.Platform;
using game;

/// <summary>
/// The player's saved state at run time: loads it from the save file into the registered persistent
/// structures, and writes their state back.
/// </summary>
public partial class GameData
{
    public const string StateFileExt = ".dat";

    private const string LastSaveExtIdKey = "last_save_ext_id";
    private const string LastSaveFileKey = "last_save_file";
    private const string LastSaveDeviceIdKey = "last_save_device_id";
    private const string LastSaveAppVersionKey = "last_save_app_version";

    private readonly List<IPersistent> _persistentStructures = [];
    private int _forbidSaves;
    private DataSave _lastSave;

    public GameData(string clientVersion)
        : this(DefaultDataFile, clientVersion)
    {
    }

    public GameData(string dataFile, string clientVersion)
    {
        DataFile = dataFile;
        ClientVersion = clientVersion;
        AesSecret = Reversed(Application.DeviceId);
        _lastSave = new DataSave();
        _lastSave.reset();
    }

    public static string StateFileDir => Application.DataPath;

    public static string DefaultDataFile => StateFileDir + "/" + Settings.DATA_FILE;

    public string DataFile { get; }

    public string AesSecret { get; }

    public string ClientVersion { get; }

    public bool SaveInProgress { get; set; }

    public string ExtID => _lastSave.local.extId;

    public uint PlayerID => _lastSave.local.player.id;

    /// <summary>A new game state with every field at its reset value.</summary>
    public static DataGame CreateInitial()
    {
        var data = new DataGame();
        data.reset();
        return data;
    }

    /// <summary>Both states come from this device's own file, so there is nothing to reconcile.</summary>
    public static bool ValidateSave(DataGame local, DataGame remote) => true;

    public void RegisterPersistentStructure(IPersistent structure) => _persistentStructures.Add(structure);

    public void RegisterPersistentStructures(params IPersistent[] structures) => _persistentStructures.AddRange(structures);

    public void UnregisterPersistentStructures() => _persistentStructures.Clear();

    /// <summary>Loads the save file, or starts a fresh state when it cannot, and hands the state to the structures.</summary>
    public LoadOrCreateResult TryLoadOrCreateNew()
    {
        var save = new DataSave();
        var result = Persister.LoadFromFile(ref save, DataFile, AesSecret);
        if (result.IsOk())
        {
            Load(save);
            return new LoadOrCreateResult(LoadOrCreateStatus.LOAD, result);
        }

        // The next save would overwrite the only copy of a file this device cannot read now: it is kept aside,
        // or, when it cannot be moved (or is a folder), this session saves nothing.
        if (Directory.Exists(DataFile))
        {
            EngineLog.Error("The save file " + DataFile + " is a folder; progress is not saved this session.");
            ForbidSaves();
        }
        else if (result.Code != PersistCode.NO_FILE && !KeepUnreadableFileAside(result))
        {
            ForbidSaves();
        }

        var local = CreateInitial();
        Load(new DataSave { local = local, remote = local.clone() });
        return new LoadOrCreateResult(LoadOrCreateStatus.NEW, result);
    }

    /// <summary>Loads the save file into the structures; a failed load changes nothing.</summary>
    public void Load()
    {
        var save = new DataSave();
        if (Persister.LoadFromFile(ref save, DataFile, AesSecret).IsOk())
            Load(save);
    }

    /// <summary>Writes the structures' state; succeeds without writing while saves are forbidden or nothing is registered.</summary>
    public PersistError SaveLocal() => Snapshot() is { } save ? Write(save) : new PersistError(PersistCode.OK);

    /// <summary>The structures' state as it is now, to be written later; none while saves are forbidden or nothing is registered.</summary>
    public DataSave? Snapshot()
    {
        if (!CanSave())
            return null;

        var local = CreateInitial();
        foreach (var structure in _persistentStructures)
            structure.Save(local);

        // No structure owns the identity: it stays what the loaded state had.
        local.extId = _lastSave.local.extId;
        local.player.id = _lastSave.local.player.id;
        return new DataSave { local = local, remote = _lastSave.remote };
    }

    /// <summary>Writes a snapshot to the save file; any thread may call it, writes take turns.</summary>
    public PersistError Write(DataSave save) => Persister.SaveToFile(save, DataFile, AesSecret);

    public bool CanSave() => _forbidSaves == 0 && _persistentStructures.Count > 0;

    /// <summary>Whether saving is forbidden, for this session or until allowed again.</summary>
    public bool SavesForbidden => _forbidSaves > 0;

    public void ForbidSaves() => _forbidSaves++;

    public void AllowSaves()
    {
        if (_forbidSaves > 0)
            _forbidSaves--;
    }

    public void ResetForbidSaves() => _forbidSaves = 0;

    public void RememberSuccessfulSave()
    {
        Prefs.SetString(LastSaveExtIdKey, _lastSave.local.extId);
        Prefs.SetString(LastSaveFileKey, DataFile);
        Prefs.SetString(LastSaveDeviceIdKey, Application.DeviceId);
        Prefs.SetString(LastSaveAppVersionKey, Settings.VERSION);
    }

    public string GetLastSuccessfulSaveExtId() => Prefs.GetString(LastSaveExtIdKey, "");

    public bool IsAttachedToServer() => !string.IsNullOrEmpty(_lastSave.local.extId);

    public bool IsRemoteStateSynced() => !string.IsNullOrEmpty(_lastSave.remote.extId);

    /// <summary>Saves a fresh state and detaches the structures, so that nothing overwrites it until the next start.</summary>
    public void ResetProgress(bool preserve_identity)
    {
        var extId = _lastSave.local.extId;
        var playerId = _lastSave.local.player.id;
        _lastSave.local = CreateInitial();
        if (preserve_identity)
        {
            _lastSave.local.extId = extId;
            _lastSave.local.player.id = playerId;
        }
        else
        {
            Prefs.DeleteKey(LastSaveExtIdKey);
            Prefs.DeleteKey(LastSaveFileKey);
            Prefs.DeleteKey(LastSaveDeviceIdKey);
            Prefs.DeleteKey(LastSaveAppVersionKey);
        }

        _lastSave.remote.reset();
        _ = Persister.SaveToFile(_lastSave, DataFile, AesSecret);
        UnregisterPersistentStructures();
    }

    /// <summary>What is known about the save file and the last successful save, for reporting a failed one.</summary>
    public SaveDiagnostics CollectSaveDiagnostics(PersistError error)
    {
        var dir = Path.GetDirectoryName(DataFile) ?? "";
        return new SaveDiagnostics
        {
            LastSaveAppVersion = Prefs.GetString(LastSaveAppVersionKey, ""),
            LastSaveFile = Prefs.GetString(LastSaveFileKey, ""),
            LastSaveDeviceID = Prefs.GetString(LastSaveDeviceIdKey, ""),
            SaveDir = dir,
            SaveFile = DataFile,
            IsDirWritable = CanCreateFileIn(dir),
            PersistError = error,
        };
    }

    private static string Reversed(string text)
    {
        var chars = text.ToCharArray();
        Array.Reverse(chars);
        return new string(chars);
    }

    private static bool CanCreateFileIn(string dir)
    {
        try
        {
            using var probe = new FileStream(Path.Combine(dir, Path.GetRandomFileName()), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning("Can't create a file in " + dir + ": " + e.Message);
            return false;
        }
    }

    private void Load(DataSave save)
    {
        _lastSave.local = save.local;
        _lastSave.remote = save.remote;
        foreach (var structure in _persistentStructures)
            structure.Load(_lastSave.local);
    }

    private bool KeepUnreadableFileAside(PersistError result)
    {
        var aside = DataFile + ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        try
        {
            File.Move(DataFile, aside);
        }
        catch (Exception e)
        {
            EngineLog.Error("Can't keep the unreadable save file " + DataFile + " aside as " + aside + ": " + e.Message + "; progress is not saved this session.");
            return false;
        }

        EngineLog.Warning("Save file " + DataFile + " is unreadable (" + result + "); kept it as " + aside + " and starting a fresh state.");
        return true;
    }
}

using System.Collections;
using System.Diagnostics;
using Content;
using Engine.Core;
using Engine.Resources;
using Engine.Scenes;
using Engine.Timing;
using game;

/// <summary>
/// The root object: boots the game in a fixed order once the game scene is active, then holds the
/// services every part reaches, and saves the player's state when the application pauses or quits.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "The config registry lives as long as the game runs.")]
public sealed class G : Singleton<G>
{
    [Authored] private LocationsSet? _locations;

    private WindowsController? _windows;
    private GameLoop? _game;
    private Configs? _configs;
    private GameData? _gameData;
    private readonly OrderedSaves _saves = new();
    private readonly SDK _sdk = new();
    private readonly TimeRewards _timeRewards = new(Settings.OFFLINE_REWARD_ENABLE, Settings.DAILY_REWARD_ENABLE);

    /// <summary>The root in the loaded scenes; there is always one while the game runs.</summary>
    public static new G Instance => Singleton<G>.Instance ?? throw new InvalidOperationException("There is no G in the loaded scenes.");

    public WindowsController Windows => _windows ?? throw NotBooted(nameof(Windows));

    public GameLoop Game => _game ?? throw NotBooted(nameof(Game));

    /// <summary>The sceneries of the levels, set with the game scene.</summary>
    public LocationsSet Locations => _locations ?? throw new InvalidOperationException("G has no locations: the game scene sets them.");

    public Configs Configs => _configs ?? throw NotBooted(nameof(Configs));

    /// <summary>The daily and offline rewards; stand-ins that give nothing until the boot has built them.</summary>
    public TimeRewards TimeRewards => _timeRewards;

    /// <summary>Raised once, when the boot has built the first level and closed the loading screen.</summary>
    public event Action? Booted;

    public bool IsBooted { get; private set; }

    /// <summary>Why the game cannot go on (the boot stopped, or the next level could not be built); none while it can.</summary>
    public string? Failure { get; private set; }

    /// <summary>Whether the player's saved state has been loaded (or made fresh) by the boot.</summary>
    public bool HasGameState => _gameData is not null;

    /// <summary>Saves the player's state now; true when it was written or there was nothing to save yet.</summary>
    public bool SaveGameState()
    {
        // Before the state is loaded there is nothing of the player's to write.
        if (_gameData?.Snapshot() is not { } save)
            return true;
        return Report(_gameData, _saves.Write(save, _gameData.Write));
    }

    /// <summary>
    /// Saves the player's state as it is now, writing it off the main thread so no frame waits for the disk; the
    /// result is reported back on the main thread.
    /// </summary>
    public void SaveGameStateInBackground()
    {
        if (_gameData?.Snapshot() is not { } save)
            return;
        var data = _gameData;
        var write = _saves.Queue(save, data.Write);
        _ = ReportWhenWritten(data, write);
    }

    private async Task ReportWhenWritten(GameData data, Task<PersistError?> write)
    {
        var result = await write;
        if (this.IsAlive())
            Report(data, result);
    }

    // A save that a newer one overtook wrote nothing and reports nothing.
    private bool Report(GameData data, PersistError? result)
    {
        if (result is not { } written)
            return true;
        if (written.IsOk())
        {
            data.RememberSuccessfulSave();
            return true;
        }
        Log.Error("G.SaveGameState: Save game state ended with error.");
        Log.Info(data.CollectSaveDiagnostics(written).ToString());
        ShowSaveNotice(SaveNotice.NOT_SAVED);
        return false;
    }

    private void ShowSaveNotice(SaveNotice notice)
    {
        if (_windows.IsAlive())
            _windows.ShowWindow<SaveNoticeWindow, SaveNotice>(notice);
    }

    /// <summary>Wires a root built in code.</summary>
    internal void Setup(LocationsSet locations) => _locations = locations;

    /// <summary>Gives a root built in code the config registry the boot would load.</summary>
    internal void Setup(Configs configs) => _configs = configs;

    /// <summary>Wires a root built in code with the services the boot would create.</summary>
    internal void Setup(LocationsSet locations, WindowsController windows, GameLoop game)
    {
        _locations = locations;
        _windows = windows;
        _game = game;
    }

    protected override void Awake() => StartRoutine(BootWhenGameSceneIsActive());

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            SaveGameState();
        else
            _sdk.OnApplicationPause();
    }

    protected override void OnApplicationQuit()
    {
        if (_windows is not null)
        {
            foreach (var window in _windows.GetVisibleStack().OfType<WinWindow>().ToArray())
                window.SettleBeforeQuit();
            foreach (var window in _windows.GetVisibleStack().OfType<ChestsWindow>().ToArray())
                window.SettleBeforeQuit();
        }
        SaveGameState();
    }

    /// <summary>Notes that the game cannot go on, and why (the caller has logged the cause); the first reason is kept.</summary>
    internal void Fail(string reason) => Failure ??= reason;

    private static InvalidOperationException NotBooted(string service) => new($"G.{service} is not there yet: the boot creates it.");

    private IEnumerator BootWhenGameSceneIsActive()
    {
        // The boot starts inside a frame even when the game scene is already active, so that it awaits on the engine's main thread.
        do
            yield return null;
        while (SceneManager.GetActiveScene().Name != Loader.GAME_SCENE);
        _ = Boot();
    }

    private async Task Boot()
    {
        var loader = (ILoader?)Singleton<Loader>.Instance ?? new NullLoader();
        try
        {
            await RunBoot(loader);
        }
        catch (Exception e)
        {
            // The loading screen stays up; it says why instead of standing still.
            Log.Error("G: the boot stopped: " + e);
            Fail("Loading failed: " + e.Message);
            loader.ShowError(Failure!);
        }
    }

    private async Task RunBoot(ILoader loader)
    {
        BootSteps.Mark("game scene");
        loader.SetProgress(0f);
        await LoadConfigs();
        BootSteps.Mark("configs");
        loader.SetProgress(0.1f);

        // The network clock answers in the background: until it does, the device clock stands in.
        TimeRewards.Init(Configs, RunSettings.Clock ?? NetTime.Instance, static id => Save.Inventory.IsPurchasedItem(id), static () => BuffEffects.OfflineCoinsPerHour);
        LoadGameState();
        if (RunSettings.TakeFirstLevel() is { } first)
            Save.Progress.StartWith(first);
        BootSteps.Mark("saved state");

        var game = Assets.CreateImmortalAsync<GameLoop>(ResourceCatalogue.System.GAME_LOOP);
        var windows = Assets.CreateImmortalAsync<WindowsController>(ResourceCatalogue.System.WINDOWS);
        await Task.WhenAll(game, windows);
        _game = await game;
        _windows = await windows;
        BootSteps.Mark("game loop and windows");
        loader.SetProgress(0.2f);

        Windows.Init();
        await Frames.Next();
        await PreCreate<WinWindow>();
        await PreCreate<LevelProgressWindow>();
        await PreCreate<LoseWindow>();
        await PreCreate<TutorialWindow>();
        BootSteps.Mark("windows made ahead");

        await CameraManager.Init();
        BootSteps.Mark("camera");
        loader.SetProgress(0.3f);

        await Sound.Init();
        Vibration.Init();
        BootSteps.Mark("sound");
        loader.SetProgress(0.5f);

        Ads.Init();
        await Frames.Next();
        BootSteps.Mark("ads");

        await RunToEnd(loader.Load(_sdk, 0.7f));
        BootSteps.Mark("analytics");

        Game.Init();
        await Frames.Next();
        await Game.CreateLevel(false);
        BootSteps.Mark("first level");
        Game.OnLaunch += static () => ProductStatistics.LocationEvent(EnumProductProgressStatus.START, (int)Save.Progress.LevelId);
        Game.OnComplete += static (result, description) => ProductStatistics.LocationEvent(
            result == EnumLevelResult.WIN ? EnumProductProgressStatus.COMPLETE : EnumProductProgressStatus.FAIL, (int)Save.Progress.Level, description);
        Game.Session.Level?.InstantiateParticles();

        loader.SetProgress(1f);
        loader.Close();
        IsBooted = true;
        BootSteps.Mark(BootSteps.BOOTED);
        Booted?.Invoke();
        if (_gameData!.SavesForbidden)
            ShowSaveNotice(SaveNotice.SAVES_OFF);
        Log.Info($"Boot finished at frame {Time.FrameCount}, {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms after the process started.");
    }

    private async Task LoadConfigs()
    {
        var bundle = await Assets.LoadAsync<TextAsset>(ResourceCatalogue.System.CONFIGS_BUNDLE) ?? throw new NullResourcesLoadException("File " + ResourceCatalogue.System.CONFIGS_BUNDLE + " not found.");
        _configs = new Configs();
        try
        {
            _configs.Load(new MemoryStream(bundle.Bytes, false));
            GameSettings.Load(Configs.Get<ConfGameLevels>("@game_levels"), Configs.Get<ConfGameBuffs>("@game_buffs"));
        }
        catch (ConfigsException e)
        {
            throw new ConfigsException($"The config bundle {ResourceCatalogue.System.CONFIGS_BUNDLE} is damaged: {e.Message}", e);
        }
    }

    private void LoadGameState()
    {
        _gameData = new GameData(Settings.VERSION);
        _gameData.UnregisterPersistentStructures();
        _gameData.RegisterPersistentStructure(TimeRewards.Offline);
        _gameData.RegisterPersistentStructure(TimeRewards.Daily);
        _gameData.RegisterPersistentStructure(Save.Progress);
        _gameData.RegisterPersistentStructure(Save.Inventory);
        _gameData.RegisterPersistentStructure(Save.Buffs);
        _gameData.TryLoadOrCreateNew();
    }

    private async Task PreCreate<T>()
        where T : Window
    {
        Windows.GetOrCreateWindow<T>();
        await Frames.Next();
    }

    private async Task RunToEnd(IEnumerator steps)
    {
        var routine = StartRoutine(steps);
        await Frames.Until(() => !routine.IsRunning);
    }
}

using Engine.Platform;

/// <summary>
/// The product-analytics service, kept on the device: events go as JSON lines to
/// <see cref="AnalyticsEventLog.FILE_NAME"/> in the data folder, and the remote configuration comes from
/// <see cref="RemoteConfig.FILE_NAME"/>. Events sent before it starts are dropped.
/// </summary>
public static class AnalyticsService
{
    private static bool _isInitialized;
    private static AnalyticsEventLog? _events;
    private static RemoteConfig _remoteConfig = new();

    public static bool IsInitialized => _isInitialized;

    /// <summary>The configuration shipped with the game, in the content folder next to the program.</summary>
    public static string ShippedRemoteConfigFile => Path.Combine(AppContext.BaseDirectory, "content", RemoteConfig.FILE_NAME);

    /// <summary>Starts the service for <paramref name="build"/> and begins reading the remote configuration.</summary>
    public static void Initialize(string build) => Initialize(build, ShippedRemoteConfigFile);

    /// <summary>
    /// Starts the service, reading the shipped configuration from <paramref name="shippedRemoteConfig"/>; a second
    /// start does nothing. An event file that cannot be opened is a warning: the events are dropped, the switches still read.
    /// </summary>
    public static void Initialize(string build, string shippedRemoteConfig)
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        Application.Quitting += Shutdown;
        try
        {
            _events = new AnalyticsEventLog(Path.Combine(Application.DataPath, AnalyticsEventLog.FILE_NAME));
            var json = _events.Begin("start");
            json.WriteString("build", build);
            _events.End();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _events?.Dispose();
            _events = null;
            EngineLog.Warning("AnalyticsService: the events are not recorded: " + e.Message);
        }
        _remoteConfig = new RemoteConfig();
        _ = _remoteConfig.LoadAsync(shippedRemoteConfig, Path.Combine(Application.DataPath, RemoteConfig.FILE_NAME));
    }

    /// <summary>Closes the event file and forgets the remote configuration.</summary>
    public static void Shutdown()
    {
        if (!_isInitialized)
            return;
        _isInitialized = false;
        Application.Quitting -= Shutdown;
        _events?.Dispose();
        _events = null;
        _remoteConfig = new RemoteConfig();
    }

    public static bool IsRemoteConfigsReady() => _remoteConfig.IsReady;

    /// <summary>The remote value of <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public static string GetRemoteConfigsValueAsString(string key, string defaultValue) => _remoteConfig.GetValue(key, defaultValue);

    public static void NewDesignEvent(string eventName)
    {
        if (_events is null)
            return;
        _events.Begin("design").WriteString("name", eventName);
        _events.End();
    }

    public static void NewDesignEvent(string eventName, float value)
    {
        if (_events is null)
            return;
        var json = _events.Begin("design");
        json.WriteString("name", eventName);
        json.WriteNumber("value", value);
        _events.End();
    }

    public static void AddProgressionEvent(AnalyticsProgressionStatus status, string progression)
    {
        if (_events is null)
            return;
        var json = _events.Begin("progression");
        json.WriteString("status", status.ToString());
        json.WriteString("progression", progression);
        _events.End();
    }

    public static void AddResourceEvent(AnalyticsResourceFlow flow, string currency, float amount, string itemType, string itemId)
    {
        if (_events is null)
            return;
        var json = _events.Begin("resource");
        json.WriteString("flow", flow.ToString());
        json.WriteString("currency", currency);
        json.WriteNumber("amount", amount);
        json.WriteString("itemType", itemType);
        json.WriteString("itemId", itemId);
        _events.End();
    }

    public static void AddAdEvent(AnalyticsAdAction action, AnalyticsAdType type, string sdkName, string placement)
    {
        if (_events is null)
            return;
        var json = _events.Begin("ad");
        json.WriteString("action", action.ToString());
        json.WriteString("adType", type.ToString());
        json.WriteString("sdk", sdkName);
        json.WriteString("placement", placement);
        _events.End();
    }
}

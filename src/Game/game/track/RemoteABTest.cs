using System.Collections;

/// <summary>
/// A switch of the game scene taken from the analytics remote configuration: it holds its default until the
/// configuration is ready, then reads the config key and the A/B-test key and raises <see cref="OnConfigLoad"/>.
/// </summary>
public abstract class RemoteABTest<T> : Singleton<T>
    where T : RemoteABTest<T>
{
    /// <summary>Raised once the switch has been read from the remote configuration.</summary>
    public event Action OnConfigLoad = static () => { };

    protected bool Value { get; private set; }

    protected abstract bool DefaultValue { get; }

    protected abstract string ConfigKey { get; }

    protected abstract string ABTestKey { get; }

    protected override void Awake()
    {
        Value = DefaultValue;
        StartRoutine(ReadWhenConfigIsReady());
    }

    private IEnumerator ReadWhenConfigIsReady()
    {
        while (!AnalyticsService.IsRemoteConfigsReady())
            yield return null;
        var config = AnalyticsService.GetRemoteConfigsValueAsString(ConfigKey, DefaultValue ? "1" : "0");
        Log.Info("Config: " + ConfigKey + "; value: " + LogText.Value(config));
        var test = AnalyticsService.GetRemoteConfigsValueAsString(ABTestKey, config);
        Log.Info("A/B Test: " + ABTestKey + "; value: " + LogText.Value(test));
        Value = test == "1";
        OnConfigLoad();
    }
}

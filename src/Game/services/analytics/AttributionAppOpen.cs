using Engine.Core;

/// <summary>Reports the app-open event to the attribution service once, when it is created, and stays across scene loads.</summary>
public sealed class AttributionAppOpen : Behaviour
{
    protected override void Awake()
    {
        DontDestroyOnLoad(SceneObject);
        UserAcquisition.SendEvent(AnalyticsSettings.APP_OPEN_EVENT_TOKEN);
    }
}

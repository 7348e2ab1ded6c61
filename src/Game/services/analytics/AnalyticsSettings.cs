/// <summary>Build settings of the analytics and attribution services.</summary>
public static class AnalyticsSettings
{
    /// <summary>The attribution service's token of the app-open event: six lower-case letters.</summary>
    public static readonly string APP_OPEN_EVENT_TOKEN = "appopn";
}

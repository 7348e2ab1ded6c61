/// <summary>The analytics service's currency flow.</summary>
public enum AnalyticsResourceFlow
{
    Undefined = 0,
    Sink = 1,
    Sources = 2,
}

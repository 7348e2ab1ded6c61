/// <summary>The analytics service's progression status.</summary>
public enum AnalyticsProgressionStatus
{
    Undefined = 0,
    Start = 1,
    Complete = 2,
    Fail = 3,
}

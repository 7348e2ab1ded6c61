/// <summary>The analytics service's ad action.</summary>
public enum AnalyticsAdAction
{
    Undefined = 0,
    Clicked = 1,
    Loaded = 2,
    Request = 3,
    Show = 4,
    FailedShow = 5,
    RewardReceived = 6,
}

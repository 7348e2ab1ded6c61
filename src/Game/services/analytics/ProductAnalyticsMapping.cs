/// <summary>The game's analytics enumerations in the analytics service's terms, member for member.</summary>
public static class ProductAnalyticsMapping
{
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="status"/> is none of the members.</exception>
    public static AnalyticsProgressionStatus ToService(EnumProductProgressStatus status) => status switch
    {
        EnumProductProgressStatus.START => AnalyticsProgressionStatus.Start,
        EnumProductProgressStatus.COMPLETE => AnalyticsProgressionStatus.Complete,
        EnumProductProgressStatus.FAIL => AnalyticsProgressionStatus.Fail,
        EnumProductProgressStatus.UNDEFINED => AnalyticsProgressionStatus.Undefined,
        _ => throw new ArgumentOutOfRangeException(nameof(status), status, null),
    };

    /// <exception cref="ArgumentOutOfRangeException"><paramref name="flow"/> is none of the members.</exception>
    public static AnalyticsResourceFlow ToService(EnumProductResourcesFlow flow) => flow switch
    {
        EnumProductResourcesFlow.SINK => AnalyticsResourceFlow.Sink,
        EnumProductResourcesFlow.SOURCES => AnalyticsResourceFlow.Sources,
        EnumProductResourcesFlow.UNDEFINED => AnalyticsResourceFlow.Undefined,
        _ => throw new ArgumentOutOfRangeException(nameof(flow), flow, null),
    };

    /// <exception cref="ArgumentOutOfRangeException"><paramref name="action"/> is none of the members.</exception>
    public static AnalyticsAdAction ToService(EnumProductAdAction action) => action switch
    {
        EnumProductAdAction.CLICKED => AnalyticsAdAction.Clicked,
        EnumProductAdAction.LOADED => AnalyticsAdAction.Loaded,
        EnumProductAdAction.REQUEST => AnalyticsAdAction.Request,
        EnumProductAdAction.SHOW => AnalyticsAdAction.Show,
        EnumProductAdAction.FAILED_SHOW => AnalyticsAdAction.FailedShow,
        EnumProductAdAction.REWARD_RECEIVED => AnalyticsAdAction.RewardReceived,
        EnumProductAdAction.UNDEFINED => AnalyticsAdAction.Undefined,
        _ => throw new ArgumentOutOfRangeException(nameof(action), action, null),
    };

    /// <exception cref="ArgumentOutOfRangeException"><paramref name="type"/> is none of the members.</exception>
    public static AnalyticsAdType ToService(EnumProductAdType type) => type switch
    {
        EnumProductAdType.BANNER => AnalyticsAdType.Banner,
        EnumProductAdType.INTERSTITIAL => AnalyticsAdType.Interstitial,
        EnumProductAdType.PLAYABLE => AnalyticsAdType.Playable,
        EnumProductAdType.VIDEO => AnalyticsAdType.Video,
        EnumProductAdType.OFFER_WALL => AnalyticsAdType.OfferWall,
        EnumProductAdType.REWARDED_VIDEO => AnalyticsAdType.RewardedVideo,
        EnumProductAdType.UNDEFINED => AnalyticsAdType.Undefined,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };
}

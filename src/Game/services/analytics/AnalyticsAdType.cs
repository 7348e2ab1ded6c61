/// <summary>The analytics service's ad type.</summary>
public enum AnalyticsAdType
{
    Undefined = 0,
    Banner = 1,
    Interstitial = 2,
    Playable = 3,
    Video = 4,
    OfferWall = 5,
    RewardedVideo = 6,
}

/// <summary>The game's backend: every event goes to the analytics service in the service's terms.</summary>
public sealed class ProductAnalyticsSDK : IProductSDK
{
    /// <summary>
    /// A repeated call does nothing while the service runs; the version is written as the build of
    /// its start event.
    /// </summary>
    public void Init() => AnalyticsService.Initialize(Settings.VERSION);

    /// <summary>
    /// The status is mapped before the service is called, so a value outside the enumeration throws
    /// even while the service is dropping events.
    /// </summary>
    public void AddProgressionEvent(EnumProductProgressStatus status, string progression)
        => AnalyticsService.AddProgressionEvent(ProductAnalyticsMapping.ToService(status), progression);

    public void AddResourcesEvent(EnumProductResourcesFlow flow, string currency, float amount, string itemType, string itemId)
        => AnalyticsService.AddResourceEvent(ProductAnalyticsMapping.ToService(flow), currency, amount, itemType, itemId);

    public void AddAdEvent(EnumProductAdAction adAction, EnumProductAdType adType, string adSdkName, string adPlacement)
        => AnalyticsService.AddAdEvent(ProductAnalyticsMapping.ToService(adAction), ProductAnalyticsMapping.ToService(adType), adSdkName, adPlacement);
}

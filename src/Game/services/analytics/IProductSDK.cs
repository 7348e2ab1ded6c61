/// <summary>A backend of <see cref="ProductStatistics"/>.</summary>
public interface IProductSDK
{
    /// <summary>
    /// ProductStatistics.Init puts the backend in place before calling this, so events sent from
    /// then on go to it.
    /// </summary>
    void Init();

    void AddProgressionEvent(EnumProductProgressStatus status, string progression);

    void AddResourcesEvent(EnumProductResourcesFlow flow, string currency, float amount, string itemType, string itemId);

    void AddAdEvent(EnumProductAdAction adAction, EnumProductAdType adType, string adSdkName, string adPlacement);
}

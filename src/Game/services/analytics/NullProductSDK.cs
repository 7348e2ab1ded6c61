/// <summary>The backend that drops every event; in place until the analytics start.</summary>
public sealed class NullProductSDK : IProductSDK
{
    public void Init()
    {
    }

    public void AddProgressionEvent(EnumProductProgressStatus status, string progression)
    {
    }

    public void AddResourcesEvent(EnumProductResourcesFlow flow, string currency, float amount, string itemType, string itemId)
    {
    }

    public void AddAdEvent(EnumProductAdAction adAction, EnumProductAdType adType, string adSdkName, string adPlacement)
    {
    }
}

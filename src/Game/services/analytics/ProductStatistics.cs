using System.Globalization;

/// <summary>The game's progress, currency and ad events, over a backend that does nothing until <see cref="Init"/>.</summary>
public static class ProductStatistics
{
    public static IProductSDK sdk { get; private set; } = new NullProductSDK();

    /// <summary>Installs the game's backend and starts it.</summary>
    public static void Init()
    {
        sdk = new ProductAnalyticsSDK();
        sdk.Init();
    }

    /// <summary>A progression event named after the level, "Level_007" for level 7.</summary>
    public static void LocationEvent(EnumProductProgressStatus status, int id) => sdk.AddProgressionEvent(status, LocationName(id));

    /// <summary>A progression event named after the level and, when there is one, " - " and the description.</summary>
    public static void LocationEvent(EnumProductProgressStatus status, int id, string? description)
        => sdk.AddProgressionEvent(status, string.IsNullOrEmpty(description) ? LocationName(id) : LocationName(id) + " - " + description);

    public static void ResourcesEvent(EnumProductResourcesFlow flow, string currency, float amount, string itemType, string itemId)
        => sdk.AddResourcesEvent(flow, currency, amount, itemType, itemId);

    public static void AdEvent(EnumProductAdAction adAction, EnumProductAdType adType, string adSdkName, string adPlacement)
        => sdk.AddAdEvent(adAction, adType, adSdkName, adPlacement);

    private static string LocationName(int id) => string.Format(CultureInfo.InvariantCulture, "Level_{0:D3}", id);
}

public sealed partial class Market
{
    /// <summary>One tab of the market: its icon and its shop.</summary>
    public sealed class MarketSection(string previewPath, BaseShop shop)
    {
        /// <summary>The tab icon's sprite path.</summary>
        public string PreviewPath { get; } = previewPath;

        public BaseShop Shop { get; } = shop;
    }
}

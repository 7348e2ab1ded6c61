using game;

/// <summary>The market of one config: its sections in order, each a shop with a tab icon.</summary>
public sealed partial class Market
{
    public const string MARKET = "@market/market";

    private readonly ConfBaseMarket _conf;
    private readonly List<MarketSection> _sections = [];

    /// <exception cref="ConfigsException">There is no market config at <paramref name="confPath"/>, or a section names no config.</exception>
    /// <exception cref="InvalidOperationException">A section names a config that is not a shop.</exception>
    public Market(string confPath)
    {
        _conf = G.Instance.Configs.Get<ConfBaseMarket>(confPath);
        foreach (var section in _conf.sections)
            _sections.Add(new MarketSection(section.previewPath, ShopFactory.CreateShop(section.shopProto)));
    }

    /// <summary>Every purchase asks the player first.</summary>
    public bool ConfirmationForPurchase => _conf.needPurchaseConfirmation;

    public IReadOnlyList<MarketSection> Sections => _sections;

    /// <summary>Some shop has an item the player does not own and can pay for.</summary>
    public bool CanBuyAnyItemInShops() => _sections.Exists(static section => section.Shop.CanBuyAnyItem());
}

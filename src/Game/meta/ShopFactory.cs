using game;

/// <summary>Builds the shop of a shop config.</summary>
public static class ShopFactory
{
    /// <exception cref="ConfigsException">There is no config with this id.</exception>
    /// <exception cref="InvalidOperationException">The config is not a shop.</exception>
    public static BaseShop CreateShop(uint confId)
    {
        var conf = G.Instance.Configs.Get<ConfBase>(confId);
        return conf is ConfBaseShop shop ? new BaseShop(shop) : throw new InvalidOperationException("Doesn't have shop for config " + conf);
    }
}

using Engine.Resources;

/// <summary>Registers the coin counter window and the flying coin.</summary>
public static class InventoryResources
{
    public static void Register(ResourceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var code = new CodeResourceProvider();
        code.Register(CoinsCounterWindowTemplate.PATH, CoinsCounterWindowTemplate.Build);
        code.Register(CoinTemplate.PATH, CoinTemplate.Build);
        store.AddProvider(code);
    }
}

/*
 * Maps three template paths to their Build methods in a new provider, then adds that provider to
 * the store. The methods are passed as delegates, and a null store throws first.
 */
using Engine.Resources;

/// <summary>Registers the remotely switched track items and the switches' object.</summary>
public static class AnalyticsResources
{
    public static void Register(ResourceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var code = new CodeResourceProvider();
        code.Register(GoodMultiItemTemplate.PATH, GoodMultiItemTemplate.Build);
        code.Register(MultiItemTemplate.PATH, MultiItemTemplate.Build);
        code.Register(ABTestsTemplate.PATH, ABTestsTemplate.Build);
        store.AddProvider(code);
    }
}

using Engine.Resources;

/// <summary>Registers the local mediation service's ad overlay and banner templates.</summary>
public static class AdsResources
{
    public static void Register(ResourceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var code = new CodeResourceProvider();
        code.Register(AdOverlayTemplate.PATH, AdOverlayTemplate.Build);
        code.Register(AdBannerTemplate.PATH, AdBannerTemplate.Build);
        store.AddProvider(code);
    }
}

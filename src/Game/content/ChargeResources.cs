using Engine.Resources;

/// <summary>Registers the pole, the charge zone, the target doll, the landing bands and the push meter window.</summary>
public static class ChargeResources
{
    public static void Register(ResourceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var code = new CodeResourceProvider();
        code.Register(PoleTemplate.PATH, PoleTemplate.Build);
        code.Register(ChargeZoneTemplate.PATH, ChargeZoneTemplate.Build);
        code.Register(DollTargetTemplate.PATH, DollTargetTemplate.Build);
        code.Register(LandingBandsTemplate.PATH, LandingBandsTemplate.Build);
        code.Register(FinalSequenceMeterWindowTemplate.PATH, FinalSequenceMeterWindowTemplate.Build);
        store.AddProvider(code);
    }
}

using Engine.Resources;

/// <summary>Registers the resources the game builds in code.</summary>
public static class GameResources
{
    public static void Register(ResourceStore store)
    {
        var code = new CodeResourceProvider();
        code.Register("Main/Windows", WindowsControllerTemplate.Build);
        code.Register("UI/Windows/FPSCountWindow", FPSCountWindowTemplate.Build);
        store.AddProvider(code);
    }
}

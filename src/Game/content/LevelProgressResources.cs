/*
 * Makes the progress window loadable by its path: the template's Build method is registered as a
 * code-built resource in the given store.
 */
using Engine.Resources;

/// <summary>Registers the in-run level progress window.</summary>
public static class LevelProgressResources
{
    public static void Register(ResourceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var code = new CodeResourceProvider();
        code.Register(LevelProgressWindowTemplate.PATH, LevelProgressWindowTemplate.Build);
        store.AddProvider(code);
    }
}

/*
 * Fills one provider with path and builder pairs for the props and turn trigger, then hands it to
 * the store.
 */
using Engine.Resources;

/// <summary>Registers the scenery props that runways are dressed with.</summary>
public static class SceneryResources
{
    public static void Register(ResourceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var code = new CodeResourceProvider();
        foreach (var (path, build) in SceneryProps.Builders)
            code.Register(path, build);
        code.Register("Track/TurnTrigger", TempTurn.Build);
        // Added last, so an exception while registering leaves the store unchanged.
        store.AddProvider(code);
    }
}

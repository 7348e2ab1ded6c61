/*
 * Maps each window's path to the method that builds it, collecting the pairs in one provider that
 * is then added to the store.
 */
using Engine.Resources;

/// <summary>Registers the menu, result, settings, tutorial and legal windows built in code.</summary>
public static class WindowResources
{
    public static void Register(ResourceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var code = new CodeResourceProvider();
        // Build methods are passed as delegates, not called here, so registering a window does not
        // itself build it.
        code.Register(MainWindowTemplate.PATH, MainWindowTemplate.Build);
        code.Register(SettingsWindowTemplate.PATH, SettingsWindowTemplate.Build);
        code.Register(GDPRWindowTemplate.PATH, GDPRWindowTemplate.Build);
        code.Register(TutorialWindowTemplate.PATH, TutorialWindowTemplate.Build);
        code.Register(ResultWindowTemplates.WIN_PATH, ResultWindowTemplates.BuildWin);
        code.Register(ResultWindowTemplates.TRY_AGAIN_PATH, ResultWindowTemplates.BuildTryAgain);
        code.Register(ResultWindowTemplates.LOSE_PATH, ResultWindowTemplates.BuildLose);
        store.AddProvider(code);
    }
}

using Engine.Resources;

/// <summary>Registers the sound resources the game builds in code.</summary>
public static class SoundResources
{
    public static void Register(ResourceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var code = new CodeResourceProvider();
        code.Register(Sound.SOUNDS_MANAGER_PATH, SoundsManagerTemplate.Build);
        store.AddProvider(code);
    }
}

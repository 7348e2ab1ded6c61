using Content;
using Engine.Resources;
using Engine.Scenes;
using Engine.Testing;

namespace Game.Tests.Boot;

/// <summary>A test world with the game's scenes and resources registered; resources given here win over the game's own.</summary>
internal sealed class BootWorld : IDisposable
{
    /// <param name="overrides">Resources that win over the game's own.</param>
    /// <param name="dataFolder">Reuse a data folder; a new temporary one otherwise.</param>
    /// <param name="content">Adds more resources that win over the game's own.</param>
    /// <param name="clock">The clock of the time rewards; the device clock otherwise, so no boot asks the network.</param>
    /// <param name="screenWidth">The headless screen's width in pixels.</param>
    /// <param name="screenHeight">The headless screen's height in pixels.</param>
    public BootWorld(
        CodeResourceProvider? overrides = null,
        string? dataFolder = null,
        Action<ResourceStore>? content = null,
        TestClock? clock = null,
        int screenWidth = Engine.Hosting.HeadlessBackend.DefaultWidth,
        int screenHeight = Engine.Hosting.HeadlessBackend.DefaultHeight)
    {
        Clock = clock ?? new TestClock();
        RunSettings.Clock = Clock;
        World = new TestWorld(dataFolder: dataFolder, screenWidth: screenWidth, screenHeight: screenHeight);
        if (overrides is not null)
            World.Context.Resources.AddProvider(overrides);
        content?.Invoke(World.Context.Resources);
        GameScenes.Register();
    }

    public TestWorld World { get; }

    public TestClock Clock { get; }

    public LoaderView View => Assert.Single(Engine.Core.EngineObject.FindObjectsOfType<LoaderView>());

    public bool LoaderSceneLoaded => SceneManager.GetSceneByName(GameScenes.LOADER) is not null;

    /// <summary>Starts the game the way the executable does: the loader scene alone.</summary>
    public void StartFromLoader() => SceneManager.LoadScene(GameScenes.LOADER);

    /// <summary>Opens the game scene directly, without the loader.</summary>
    public void StartGameSceneOnly() => SceneManager.LoadScene(GameScenes.GAME);

    /// <summary>Resources standing in for the game's bundle.</summary>
    public static CodeResourceProvider Bundle(byte[] bytes)
    {
        var code = new CodeResourceProvider();
        code.Register(ResourceCatalogue.System.CONFIGS_BUNDLE, () => new TextAsset("packed_bundle", bytes));
        return code;
    }

    public void Dispose()
    {
        World.Dispose();
        RunSettings.Clock = null;
    }
}

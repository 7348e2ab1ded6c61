using Engine.Resources;
using game;

namespace Game.Autoplay;

/// <summary>The level catalogue of the config bundle the game boots from, read before the boot.</summary>
public static class LevelCatalogue
{
    private const string GAME_LEVELS = "@game_levels";

    /// <summary>Every catalogue level, in catalogue order; the game's resources must be registered with the running engine.</summary>
    public static IReadOnlyList<LevelData> Read()
    {
        var bundle = Assets.Load<TextAsset>(G.CONFIGS_BUNDLE);
        using var configs = new Configs();
        configs.Load(new MemoryStream(bundle.Bytes, false));
        return new LevelSettings(configs.Get<ConfGameLevels>(GAME_LEVELS)).GetAll;
    }
}

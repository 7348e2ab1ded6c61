using Content;
using Engine.Resources;
using game;

namespace Game.Autoplay;

/// <summary>The level catalogue of the config bundle the game boots from, read before any game runs.</summary>
public static class LevelCatalogue
{
    private const string GAME_LEVELS = "@game_levels";

    /// <summary>Every catalogue level, in catalogue order, read in an engine of its own; no other engine may be running.</summary>
    /// <param name="content">Resources that win over the game's own, as the game would be run with.</param>
    public static IReadOnlyList<LevelData> Read(Action<ResourceStore>? content = null)
    {
        using var engine = new FreshEngine();
        engine.Register(content);
        var bundle = Assets.Load<TextAsset>(ResourceCatalogue.System.CONFIGS_BUNDLE);
        using var configs = new Configs();
        configs.Load(new MemoryStream(bundle.Bytes, false));
        return new LevelSettings(configs.Get<ConfGameLevels>(GAME_LEVELS)).GetAll;
    }
}

using Engine.Core;
using Game.FinishLevels;
using game;

namespace Content.Templates;

/// <summary>"Finishes/Generator": the end of a common level, which puts there the finish the level rules choose for the player's progress.</summary>
public static class FinishGeneratorTemplate
{
    private static readonly (EnumLevelFinish Kind, string Path)[] Kinds =
    [
        (EnumLevelFinish.DANCE, ResourceCatalogue.Finishes.DANCE),
        (EnumLevelFinish.POOL, ResourceCatalogue.Finishes.POOL),
        (EnumLevelFinish.BED, ResourceCatalogue.Finishes.BED),
        (EnumLevelFinish.TAP, ResourceCatalogue.Finishes.TAP),
    ];

    /// <summary>The finish templates the generator holds, which building it loads.</summary>
    public static IEnumerable<string> FinishPaths => Kinds.Select(static kind => kind.Path);

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("FinishGenerator");
        var generator = root.AddComponent<FinishGenerator>();
        foreach (var (kind, path) in Kinds)
            generator.Finishes[kind] = Assets.Load<SceneObject>(path) ?? throw new InvalidOperationException($"The finish template {path} is missing.");
        return root;
    }
}

using System.Text.Json;
using Engine.Resources;
using Game.Tests.Boot;
using Game.Tests.Bundler;
using Game.Tests.Data;

namespace Game.Tests.Autoplay;

/// <summary>
/// The game's own content with a level catalogue of fixture levels only (all common, played in the order given):
/// the config bundle with its catalogue replaced, and the level files of the fixture folders beside these tests.
/// </summary>
internal sealed class FixtureContent
{
    private readonly byte[] _bundle;
    private readonly string[] _folders;

    /// <param name="levels">Each level's id and the fixture folder that holds its file levels/Level{id}.json.</param>
    public FixtureContent(params (uint Id, string Folder)[] levels)
    {
        var root = RecordFixtures.RepoRoot();
        var configs = Path.Combine(root, "content", "configs");
        using var sources = new SourceFolder();
        foreach (var file in Directory.EnumerateFiles(configs, "*.conf.json", SearchOption.AllDirectories))
            sources.Write(Path.GetRelativePath(configs, file), File.ReadAllText(file));
        sources.Write("game_levels.conf.json", Catalogue([.. levels.Select(static level => level.Id)]));
        _bundle = sources.BuildValid();
        _folders = [.. levels.Select(level => Path.Combine(root, "tests", "Game.Tests", "Autoplay", level.Folder)).Distinct()];
    }

    /// <summary>Adds the bundle and the fixture levels to <paramref name="store"/>, ahead of the game's own resources.</summary>
    public void Register(ResourceStore store)
    {
        store.AddProvider(BootWorld.Bundle(_bundle));
        foreach (var folder in _folders)
            store.AddProvider(new LevelTemplateProvider(folder, store));
    }

    private static string Catalogue(uint[] ids)
    {
        string[] pattern = [.. Enumerable.Repeat("COMMON", PlayerProgress.LEVEL_COUNT_IN_MINI_SEQUENCE)];
        return JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["$class"] = "ConfGameLevels",
            ["levels"] = ids.Select(static id => new Dictionary<string, object> { ["levelID"] = id, ["levelType"] = "COMMON", ["skinSet"] = "SkinSets/Casual" }),
            // The main menu's level strip shows the first ten levels of the sequence, so it holds ten: the ids again and again.
            ["original"] = Enumerable.Range(0, Math.Max(ids.Length, PlayerProgress.LEVEL_COUNT_IN_MINI_SEQUENCE)).Select(i => ids[i % ids.Length]),
            ["originalPattern"] = new Dictionary<string, object> { ["sequence"] = pattern },
            ["customPatterns"] = new[] { new Dictionary<string, object> { ["sequence"] = pattern } },
            ["finishPattern"] = new[] { "DANCE" },
        });
    }
}

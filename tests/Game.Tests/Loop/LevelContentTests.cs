using System.Text.Json;
using Content;
using Engine.Core;
using Engine.Rendering;
using Engine.Resources;
using Engine.Testing;
using Game.Tests.Content;
using Game.Tests.Data;
using game;

namespace Game.Tests.Loop;

public sealed class LevelContentTests
{
    private static readonly string LevelsFolder = Path.Combine(RecordFixtures.RepoRoot(), "content", "levels");

    public static TheoryData<string> LevelFiles => [.. Directory.EnumerateFiles(LevelsFolder, "*.json").Select(static f => Path.GetFileName(f)).Order()];

    [Fact]
    public void Every_catalogue_level_has_a_file_that_builds_a_level_looking_at_its_figure_with_good_items_to_take()
    {
        using var world = new TestWorld();
        Register(world.Context.Resources);
        using var configs = ContentConfigs.Load();
        var catalogue = configs.Get<ConfGameLevels>("@game_levels").levels;

        Assert.NotEmpty(catalogue);
        foreach (var entry in catalogue)
        {
            var level = EngineObject.Instantiate(global::Assets.Load<Level>(ResourceCatalogue.Levels.PathOf(entry.levelID)));

            Assert.NotNull(level.Character);
            Assert.True(level.Character.Transform.IsChildOf(level.Transform));
            Assert.Equal(TrackLayers.Ground, level.Transform.Find("Runway")!.SceneObject.Layer);
            Assert.NotNull(level.Transform.Find("Runway")?.SceneObject.GetComponent<MeshRenderer>());
            Assert.Contains(
                level.GetComponentsInChildren<ProgressItemAutoScore>(true),
                static item => item.ScoreType == ProgressItemAutoScore.Type.GOOD);
        }
    }

    [Theory]
    [MemberData(nameof(LevelFiles))]
    public void A_level_file_places_only_templates_the_game_registers(string file)
    {
        using var world = new TestWorld();
        var resources = world.Context.Resources;
        Register(resources);
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(LevelsFolder, file)));

        var templates = Templates(document.RootElement).Distinct().ToList();

        Assert.Contains(ResourceCatalogue.Heroine.CHARACTER, templates);
        Assert.All(templates, path => Assert.True(resources.Exists(path), $"{file} places \"{path}\", which nothing registers."));
    }

    [Theory]
    [MemberData(nameof(LevelFiles))]
    public void A_level_file_never_turns_a_choice_gate_round_so_its_words_read_forwards(string file)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(LevelsFolder, file)));

        foreach (var gate in document.RootElement.GetProperty("children").EnumerateArray()
            .Where(static child => child.TryGetProperty("template", out var t) && t.GetString() == ResourceCatalogue.TrackItems.CHOICE_GATE))
        {
            var yaw = gate.TryGetProperty("rotation", out var rotation) ? rotation[1].GetSingle() : 0f;
            Assert.True(yaw == 0f, $"{file}: {gate.GetProperty("name").GetString()} is turned by {yaw}°; the gate picks its good side itself.");
        }
    }

    private static void Register(ResourceStore resources)
        => GameScenes.RegisterResources(resources, Path.Combine(RecordFixtures.RepoRoot(), "content"));

    private static IEnumerable<string> Templates(JsonElement node)
    {
        if (node.TryGetProperty("template", out var template))
            yield return template.GetString()!;
        if (!node.TryGetProperty("children", out var children))
            yield break;
        foreach (var child in children.EnumerateArray())
        {
            foreach (var path in Templates(child))
                yield return path;
        }
    }
}

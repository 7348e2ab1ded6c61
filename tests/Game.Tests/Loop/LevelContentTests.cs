/*
 * Checks the shipped level files: that catalogue levels build, that they place only track
 * templates and end in one finish, that the templates in each file are registered, and that choice
 * gates are not turned. Some tests load levels through the resource store, for which Register has
 * to run first; others read the raw JSON, which still tells which template an object came from.
 * The ending test needs both: templates and names come from the JSON, distances from the runway of
 * the built level.
 */
using System.Numerics;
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

    // What ends a level, each a template placed by hand: the cycled finish, the finish shows, the battle, the boss's
    // gates and the charge's target doll.
    private static readonly HashSet<string> Endings =
    [
        ResourceCatalogue.Finishes.GENERATOR, ResourceCatalogue.Finishes.DANCE, ResourceCatalogue.Finishes.POOL,
        ResourceCatalogue.Finishes.TAP, ResourceCatalogue.Finishes.BED, ResourceCatalogue.Finishes.POSE,
        ResourceCatalogue.Finishes.BATTLE, ResourceCatalogue.Finishes.BOSS_GATES, ResourceCatalogue.Finishes.DOLL_TARGET,
    ];

    // The one thing that lies beyond an ending: the bands the punched doll lands on.
    private static readonly HashSet<string> AfterEnding = [ResourceCatalogue.Finishes.LANDING_BANDS];

    // Windows, sounds and the persistent objects are catalogued too, but nothing on a track.
    private static readonly HashSet<string> TrackTemplates =
    [
        ResourceCatalogue.Heroine.CHARACTER,
        .. new[] { ResourceCatalogue.TrackItems.Kind, ResourceCatalogue.Looks.Kind, ResourceCatalogue.Obstacles.Kind, ResourceCatalogue.Props.Kind, ResourceCatalogue.Finishes.Kind }
            .SelectMany(static kind => kind.Paths),
    ];

    /// <summary>
    /// Bare file names, sorted, because the folder's own listing order is not guaranteed. A new
    /// level file becomes a new test case without a change here, even if the catalogue does not
    /// list it.
    /// </summary>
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
            // The catalogue id picks the file, so an entry without a loadable level file fails
            // here.
            var level = EngineObject.Instantiate(global::Assets.Load<Level>(ResourceCatalogue.Levels.PathOf(entry.levelID)));

            Assert.NotNull(level.Character);
            Assert.True(level.Character.Transform.IsChildOf(level.Transform));
            Assert.Equal(TrackLayers.Ground, level.Transform.Find("Runway")!.SceneObject.Layer);
            Assert.NotNull(level.Transform.Find("Runway")?.SceneObject.GetComponent<MeshRenderer>());
            // A level that shares its item score among its good items needs some.
            if (AutoItemScore(level))
            {
                Assert.Contains(
                    level.GetComponentsInChildren<ProgressItemAutoScore>(true),
                    static item => item.ScoreType == ProgressItemAutoScore.Type.GOOD);
            }
        }
    }

    [Fact]
    public void Every_catalogue_level_places_only_track_templates_and_ends_in_one_finish_with_nothing_after_it()
    {
        using var world = new TestWorld();
        Register(world.Context.Resources);
        using var configs = ContentConfigs.Load();
        // Findings are collected over the whole catalogue and asserted at the end, so one run
        // names the problems of all levels and not just the first.
        var problems = new List<string>();

        foreach (var entry in configs.Get<ConfGameLevels>("@game_levels").levels)
        {
            var file = $"Level{entry.levelID}.json";
            // The built level is needed for its RunwayPath, which turns positions into distances
            // along the track and knows where the track ends.
            var path = EngineObject.Instantiate(global::Assets.Load<Level>(ResourceCatalogue.Levels.PathOf(entry.levelID))).GetComponent<RunwayPath>()!;
            using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(LevelsFolder, file)));
            // Only direct children of the root that name a template are looked at; objects
            // described in place are skipped.
            var placed = document.RootElement.GetProperty("children").EnumerateArray()
                .Where(static child => child.TryGetProperty("template", out _))
                .Select(child => (Template: child.GetProperty("template").GetString()!, Name: child.GetProperty("name").GetString()!, Distance: Distance(child, path)))
                .ToList();

            problems.AddRange(placed.Where(static p => !TrackTemplates.Contains(p.Template)).Select(p => $"{file}: {p.Name} places {p.Template}, which is no track template"));
            // The checks that follow measure against a single ending, so a level with none or
            // several is reported and then left.
            var endings = placed.Where(static p => Endings.Contains(p.Template)).ToList();
            if (endings.Count != 1)
            {
                problems.Add($"{file}: {endings.Count} endings ({string.Join(", ", endings.Select(static e => e.Template))})");
                continue;
            }
            var ending = endings[0];
            // An ending exactly at the runway's end is allowed; only one further on is reported.
            if (ending.Distance > path.EndDistance)
                problems.Add($"{file}: {ending.Template} stands at {ending.Distance}, past the runway's end at {path.EndDistance}");
            // The comparison is strict: with an ending at 100, an item at 100 passes and one at
            // 101 is reported, unless it is a template allowed after an ending.
            problems.AddRange(placed.Where(p => p.Distance > ending.Distance && !AfterEnding.Contains(p.Template))
                .Select(p => $"{file}: {p.Name} ({p.Template}) at {p.Distance} lies beyond the ending at {ending.Distance}"));
        }

        Assert.Empty(problems);
    }

    /// <summary>
    /// Goes through the files on disk, not the catalogue, and searches nested children too, so it
    /// reaches templates that the track test does not look at.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelFiles))]
    public void A_level_file_places_only_templates_the_game_registers(string file)
    {
        using var world = new TestWorld();
        var resources = world.Context.Resources;
        Register(resources);
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(LevelsFolder, file)));

        var templates = Templates(document.RootElement).Distinct().ToList();

        // Each file has to place the heroine herself. This also keeps the check below from passing
        // on an empty list.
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
            // The rotation holds three angles and the second is the turn about the vertical axis.
            // A gate without a rotation counts as 0, while [0, 90, 0] gives 90 and fails.
            var yaw = gate.TryGetProperty("rotation", out var rotation) ? rotation[1].GetSingle() : 0f;
            // Compared exactly with 0, so even a full turn written as 360 is refused.
            Assert.True(yaw == 0f, $"{file}: {gate.GetProperty("name").GetString()} is turned by {yaw}°; the gate picks its good side itself.");
        }
    }

    /// <summary>
    /// Reads the authored field by name from the built level. Single throws if no field has that
    /// name, so a rename breaks the test loudly instead of quietly skipping the good item check.
    /// </summary>
    private static bool AutoItemScore(Level level)
        => (bool)AuthoredFields.Of(typeof(Level)).Single(static f => f.Name == "_autoCalculateItemScore").GetValue(level)!;

    // How far along the track a child stands: its `at` says so, a `position` is located on the runway.
    private static float Distance(JsonElement child, RunwayPath path)
    {
        // The first number of `at` is already the distance along the track. A `position` is a
        // point in space, so the runway has to locate it before it can be compared with the
        // others.
        if (child.TryGetProperty("at", out var at))
            return at[0].GetSingle();
        var p = child.GetProperty("position");
        return path.Locate(new Vector3(p[0].GetSingle(), p[1].GetSingle(), p[2].GetSingle())).Distance;
    }

    /// <summary>
    /// Registers the resources as the game's own scenes do, with the repository's content folder.
    /// It has to run before the first load or Exists query.
    /// </summary>
    private static void Register(ResourceStore resources)
        => GameScenes.RegisterResources(resources, Path.Combine(RecordFixtures.RepoRoot(), "content"));

    /// <summary>
    /// Walks the node and its children depth first. A node without a template is still searched for
    /// children that have one, and repeats are kept, so the caller removes duplicates.
    /// </summary>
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

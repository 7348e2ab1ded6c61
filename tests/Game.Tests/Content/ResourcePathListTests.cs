/*
 * Keeps two README lists, the resource catalogue and the resource store in step with each other.
 * The first test gathers path strings from the packed configs by reflection and compares them with
 * a table in the config README. The other three start from CataloguePaths, which joins the
 * code-built kinds with the level files on disk, and hold it against the content README, the
 * registered store and the catalogue's own constants. Most comparisons run in both directions, and
 * problems are collected in a list so that one run reports them together.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Content;
using Engine.Resources;
using Engine.Testing;
using Game.Tests.Data;
using game;

namespace Game.Tests.Content;

public sealed partial class ResourcePathListTests
{
    // Strings that are text or ids, not resource paths.
    private static readonly HashSet<(Type Record, string Field)> NotPaths =
    [
        (typeof(ConfBase), nameof(ConfBase.strid)),
        (typeof(ConfEnemyNames), nameof(ConfEnemyNames.names)),
        (typeof(ConfBuffPresenter), nameof(ConfBuffPresenter.title)),
    ];

    [Fact]
    public void The_readme_lists_exactly_the_resource_paths_the_configs_name()
    {
        using var configs = ContentConfigs.Load();
        var named = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var record in ContentConfigs.All<ConfBase>(configs).ToList())
        {
            foreach (var (field, value) in ContentConfigs.Values(record))
            {
                // The key uses the declaring type, so the one entry for strid covers the records
                // that inherit it. The pattern also drops null and empty strings.
                if (value is string { Length: > 0 } path && !NotPaths.Contains((field.DeclaringType!, field.Name)))
                    named.Add(path);
            }
        }
        // Level paths are not stored as strings in the configs but built from the id: levelID 3
        // gives Levels/Level3.
        foreach (var level in configs.Get<ConfGameLevels>("@game_levels").levels)
            named.Add($"Levels/Level{level.levelID}");

        var listed = Listed(File.ReadAllText(Path.Combine(ContentConfigs.SourcesDir, "README.md")));

        // Without this, two empty sets would pass both comparisons below.
        Assert.True(named.Count > 0);
        Assert.Empty(named.Except(listed));
        Assert.Empty(listed.Except(named));
    }

    [Fact]
    public void The_content_readme_lists_every_catalogue_path_under_its_kind_and_no_other()
    {
        var listed = CatalogueSection(File.ReadAllText(Path.Combine(ContentRoot, "README.md")));
        var problems = new List<string>();

        foreach (var (kind, paths) in CataloguePaths())
        {
            // A kind with no heading counts as an empty list, so each of its paths is reported as
            // lacking.
            var inReadme = listed.GetValueOrDefault(kind, []);
            problems.AddRange(paths.Except(inReadme).Select(path => $"{kind}: the README lacks {path}"));
            problems.AddRange(inReadme.Except(paths).Select(path => $"{kind}: the README lists {path}, which the catalogue does not"));
        }
        problems.AddRange(listed.Keys.Except(CataloguePaths().Select(static k => k.Kind)).Select(static kind => $"the README has a kind {kind} that the catalogue does not"));

        Assert.Empty(problems);
    }

    [Fact]
    public void Every_catalogue_path_loads_from_the_registered_store_and_the_store_holds_nothing_else()
    {
        using var world = new TestWorld();
        var store = world.Context.Resources;
        GameScenes.RegisterResources(store, ContentRoot);
        var paths = CataloguePaths().SelectMany(static k => k.Paths).ToList();
        // Compares by identity, so the last check passes only if LoadAll hands out the same
        // instances as Load did.
        var loaded = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var problems = new List<string>();

        // CataloguePaths has already made each kind a set, so a repeat found here is a path shared
        // by two entries.
        problems.AddRange(paths.GroupBy(static p => p).Where(static g => g.Count() > 1).Select(static g => $"{g.Key} is in the catalogue twice"));
        foreach (var path in paths)
        {
            if (store.Load<object>(path) is { } asset)
                loaded.Add(asset);
            else
                problems.Add($"nothing loads at {path}");
        }
        problems.AddRange(store.LoadAll<object>("").Where(asset => !loaded.Contains(asset)).Select(static asset => $"the store holds {Named(asset)} outside the catalogue"));

        Assert.True(paths.Count > 0);
        Assert.Empty(problems);
    }

    // A constant that is neither a path of its kind nor a folder of some of them names something nothing registers.
    [Fact]
    public void Every_catalogue_constant_names_a_path_or_a_folder_of_its_kind()
    {
        var kinds = CataloguePaths().ToDictionary(static k => k.Kind, static k => k.Paths);
        var problems = new List<string>();

        foreach (var group in typeof(ResourceCatalogue).GetNestedTypes())
        {
            // Throws if a nested class matches no kind, so a new group in the catalogue must also
            // appear in CataloguePaths.
            var paths = kinds[KindOf(group)];
            // IsLiteral keeps constants only; static readonly fields are passed over.
            foreach (var field in group.GetFields(BindingFlags.Public | BindingFlags.Static).Where(static f => f.IsLiteral && f.FieldType == typeof(string)))
            {
                var value = (string)field.GetRawConstantValue()!;
                // A value passes as a full path or as a strictly shorter beginning of one: with
                // the path a/b, both a/b and a/ are accepted.
                if (!paths.Contains(value) && !paths.Any(path => path.Length > value.Length && path.StartsWith(value, StringComparison.Ordinal)))
                    problems.Add($"{group.Name}.{field.Name} = {value}");
            }
        }

        Assert.Empty(problems);
    }

    private static string ContentRoot => Path.Combine(RecordFixtures.RepoRoot(), "content");

    // Each code-built kind by its name, and the level files of the repository's content.
    private static IEnumerable<(string Kind, HashSet<string> Paths)> CataloguePaths()
        => ResourceCatalogue.Kinds.Select(static kind => (kind.Name, kind.Paths.ToHashSet()))
            .Append((nameof(ResourceCatalogue.Levels), ResourceCatalogue.Levels.Paths(ContentRoot).ToHashSet()));

    /// <summary>
    /// A group without a static Kind property goes by its class name, which is also how
    /// CataloguePaths names the level files.
    /// </summary>
    private static string KindOf(Type group)
        => (group.GetProperty(nameof(ResourceCatalogue.Heroine.Kind))?.GetValue(null) as ResourceKind)?.Name ?? group.Name;

    private static string Named(object asset) => asset is TextAsset text ? text.Name : asset.ToString()!;

    // Every backticked path under each kind heading of the catalogue section.
    private static Dictionary<string, HashSet<string>> CatalogueSection(string readme)
    {
        var start = readme.IndexOf("## Resource catalogue", StringComparison.Ordinal);
        Assert.True(start >= 0, "the content README has no resource catalogue section");
        // The space after the two hashes keeps the ### kind headings from ending the section; with
        // no later heading it runs to the end of the text.
        var end = readme.IndexOf("\n## ", start + 1, StringComparison.Ordinal);
        var section = end < 0 ? readme[start..] : readme[start..end];
        var kinds = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        // Group 1 is the heading's name and group 2 the text below it. If a heading occurs twice,
        // the later one replaces the earlier.
        foreach (Match kind in KindHeading().Matches(section))
            kinds[kind.Groups[1].Value] = [.. Backticked().Matches(kind.Groups[2].Value).Select(static m => m.Groups[1].Value)];
        return kinds;
    }

    // The first cell of every table row under the resource path heading.
    private static HashSet<string> Listed(string readme)
    {
        var start = readme.IndexOf("## Resource paths the configs name", StringComparison.Ordinal);
        Assert.True(start >= 0, "README has no resource path section");
        return [.. PathRow().Matches(readme[start..]).Select(m => m.Groups[1].Value)];
    }

    /// <summary>
    /// Matches rows whose first cell is wholly in backticks, which passes over the table's header
    /// and separator rows.
    /// </summary>
    [GeneratedRegex(@"^\| `([^`]+)` \|", RegexOptions.Multiline)]
    private static partial Regex PathRow();

    /// <summary>
    /// The lookahead stops the body at the next line that opens with ###, so each match holds one
    /// kind.
    /// </summary>
    [GeneratedRegex(@"^### (.+)\n((?:(?!### ).*\n?)*)", RegexOptions.Multiline)]
    private static partial Regex KindHeading();

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Backticked();
}

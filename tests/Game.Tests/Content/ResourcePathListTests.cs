/*
 * Keeps the README's resource path table in step with the configs. The test collects non-empty
 * strings from the records through ContentConfigs.Values, leaves out the fields in NotPaths, adds
 * one path per level, and compares the set with what Listed reads from the README.
 */
using System.Text.RegularExpressions;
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
                if (value is string { Length: > 0 } path && !NotPaths.Contains((field.DeclaringType!, field.Name)))
                    named.Add(path);
            }
        }
        // Level paths are built from the id, so level 4 needs a README row for Levels/Level4.
        foreach (var level in configs.Get<ConfGameLevels>("@game_levels").levels)
            named.Add($"Levels/Level{level.levelID}");

        var listed = Listed(File.ReadAllText(Path.Combine(ContentConfigs.SourcesDir, "README.md")));

        Assert.True(named.Count > 0);
        // The first check finds paths missing from the README, the second finds rows that no
        // config uses.
        Assert.Empty(named.Except(listed));
        Assert.Empty(listed.Except(named));
    }

    // The first cell of every table row under the resource path heading.
    private static HashSet<string> Listed(string readme)
    {
        // Matching runs from this heading to the end of the text, so rows of the same shape in
        // later sections count too.
        var start = readme.IndexOf("## Resource paths the configs name", StringComparison.Ordinal);
        Assert.True(start >= 0, "README has no resource path section");
        return [.. PathRow().Matches(readme[start..]).Select(m => m.Groups[1].Value)];
    }

    [GeneratedRegex(@"^\| `([^`]+)` \|", RegexOptions.Multiline)]
    private static partial Regex PathRow();
}

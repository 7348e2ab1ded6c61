/*
 * Checks that CodeResourceProvider maps resource paths to builder functions, runs them lazily and
 * rejects bad registrations. Tests about caching and failing builders go through a ResourceStore,
 * while those about registration ask the provider directly.
 */
using Engine.Resources;

namespace Engine.Tests.Resources;

public sealed class CodeResourceProviderTests
{
    [Fact]
    public void A_builder_runs_on_the_first_request_only()
    {
        var builds = new Dictionary<string, int>();
        var code = new CodeResourceProvider();
        foreach (var path in new[] { "Track/BrickWall", "Track/Coin" })
        {
            code.Register(path, () =>
            {
                // The loop variable is new in each pass, so each builder counts under its own
                // path.
                builds[path] = builds.GetValueOrDefault(path) + 1;
                return new Named(path);
            });
        }
        var store = new ResourceStore();
        store.AddProvider(code);
        Assert.Empty(builds);

        var wall = store.Load<Named>("Track/BrickWall");
        Assert.Equal(1, builds["Track/BrickWall"]);
        Assert.False(builds.ContainsKey("Track/Coin"));

        Assert.Same(wall, store.Load<Named>("Track/BrickWall"));
        // The wall is already built as a Named, so asking for another type gives null; the final
        // count shows that this does not build it again.
        Assert.Null(store.Load<TextAsset>("Track/BrickWall"));
        var all = store.LoadAll<Named>("Track");

        // LoadAll builds the coin, which nobody had asked for yet, but hands back the existing
        // wall.
        Assert.Same(wall, all[0]);
        Assert.Equal(new Dictionary<string, int> { ["Track/BrickWall"] = 1, ["Track/Coin"] = 1 }, builds);
    }

    [Fact]
    public void Registering_a_path_twice_is_an_error_and_keeps_the_first_builder()
    {
        var code = new CodeResourceProvider();
        code.Register("Levels/Level3", () => new Named("Levels/Level3", "first"));

        var error = Assert.Throws<InvalidOperationException>(() => code.Register("Levels/Level3", () => new Named("Levels/Level3", "second")));

        Assert.Contains("Levels/Level3", error.Message, StringComparison.Ordinal);
        Assert.True(code.TryLoad("Levels/Level3", out var asset));
        // Both builders use the same path, so only Source tells which one survived the rejected
        // call.
        Assert.Equal("first", ((Named)asset).Source);
    }

    /// <summary>
    /// The cases cover an empty path, a leading or trailing slash, an empty segment, dot segments,
    /// a backslash and a drive prefix. Refusal must also leave nothing behind in Paths.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/Levels/Level3")]
    [InlineData("Levels/")]
    [InlineData("Levels//Level3")]
    [InlineData("Levels/../Level3")]
    [InlineData("./Levels")]
    [InlineData("Levels\\Level3")]
    [InlineData("C:/Levels")]
    public void Paths_that_are_not_plain_relative_ones_are_refused(string path)
    {
        var code = new CodeResourceProvider();

        Assert.ThrowsAny<ArgumentException>(() => code.Register(path, () => new Named(path)));
        Assert.Empty(code.Paths);
    }

    [Fact]
    public void A_builder_that_returns_nothing_is_an_error_naming_the_path()
    {
        var code = new CodeResourceProvider();
        // Registration cannot notice the null because the builder has not run yet; the error
        // appears on the first load.
        code.Register("Data/Skins", () => null!);
        var store = new ResourceStore();
        store.AddProvider(code);

        var error = Assert.Throws<InvalidOperationException>(() => store.Load<Named>("Data/Skins"));

        Assert.Contains("Data/Skins", error.Message, StringComparison.Ordinal);
    }
}

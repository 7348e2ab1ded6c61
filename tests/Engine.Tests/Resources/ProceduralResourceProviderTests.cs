/*
 * Checks ProceduralResourceProvider, which passes the part of a path below its folder to a
 * generator function. The tests record the names the generator receives, or mark assets with their
 * source, to show when it runs and when the ResourceStore moves on to another provider.
 */
using Engine.Resources;

namespace Engine.Tests.Resources;

public sealed class ProceduralResourceProviderTests
{
    [Fact]
    public void Any_name_under_the_folder_is_generated_once()
    {
        var asked = new List<string>();
        var store = new ResourceStore();
        store.AddProvider(new ProceduralResourceProvider("Sprites", name =>
        {
            asked.Add(name);
            return new Named("Sprites/" + name);
        }, []));

        var coin = store.Load<Named>("Sprites/coin");
        var nested = store.Load<Named>("Sprites/icons/gem");

        Assert.Equal("Sprites/coin", coin?.Path);
        Assert.Equal("Sprites/icons/gem", nested?.Path);
        Assert.Same(coin, store.Load<Named>("Sprites/coin"));
        // The name is everything after the folder, including further slashes, and the repeated
        // coin request adds no third entry.
        Assert.Equal(["coin", "icons/gem"], asked);
    }

    [Fact]
    public void Null_from_the_generator_means_not_found_so_later_providers_are_asked()
    {
        var code = new CodeResourceProvider();
        code.Register("Sprites/logo", () => new Named("Sprites/logo", "code"));
        var store = new ResourceStore();
        // This provider must be added before the code one. In the other order the logo would be
        // found without asking the generator, and the fall-through would go untested.
        store.AddProvider(new ProceduralResourceProvider("Sprites", name => name == "logo" ? null : new Named("Sprites/" + name, "generated"), []));
        store.AddProvider(code);

        Assert.Equal("code", store.Load<Named>("Sprites/logo")?.Source);
        Assert.Equal("generated", store.Load<Named>("Sprites/coin")?.Source);
    }

    /// <summary>
    /// The first two paths leave no name after the folder. "SpritesExtra" shares only the leading
    /// letters, and "UI/Sprites" has the folder in the wrong place.
    /// </summary>
    [Theory]
    [InlineData("Sprites")]
    [InlineData("Sprites/")]
    [InlineData("SpritesExtra/coin")]
    [InlineData("Sounds/coin")]
    [InlineData("UI/Sprites/coin")]
    public void Paths_outside_the_folder_never_reach_the_generator(string path)
    {
        var asked = new List<string>();
        var store = new ResourceStore();
        store.AddProvider(new ProceduralResourceProvider("Sprites", name =>
        {
            asked.Add(name);
            return new Named(name);
        }, []));

        Assert.Null(store.Load<Named>(path));
        Assert.Empty(asked);
    }
}

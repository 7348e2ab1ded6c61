/*
 * Checks how ResourceStore finds assets by path and type across the providers added to it. A test
 * registers factories under slash-separated paths in CodeResourceProvider or
 * ProceduralResourceProvider instances, adds them to a new store and reads back through Load or
 * LoadAll. The order of the AddProvider calls matters, because an earlier provider hides a later
 * one that has the same path.
 */
using Engine.Resources;

namespace Engine.Tests.Resources;

public sealed class ResourceStoreTests
{
    [Fact]
    public void Providers_are_asked_in_the_order_they_were_added()
    {
        var first = new CodeResourceProvider();
        var second = new CodeResourceProvider();
        // Counts runs of the second provider's factory for the shared path. It must stay at 0:
        // being hidden means the asset is not even built, not merely that it is built and dropped.
        var secondBuilds = 0;
        first.Register("Main/Game", () => new Named("Main/Game", "first"));
        second.Register("Main/Game", () =>
        {
            secondBuilds++;
            return new Named("Main/Game", "second");
        });
        second.Register("Main/Persistent", () => new Named("Main/Persistent", "second"));
        var store = new ResourceStore();
        store.AddProvider(first);
        store.AddProvider(second);

        Assert.Equal("first", store.Load<Named>("Main/Game")?.Source);
        Assert.Equal("second", store.Load<Named>("Main/Persistent")?.Source);
        Assert.Null(store.Load<Named>("Main/Missing"));
        Assert.Equal(0, secondBuilds);
    }

    [Fact]
    public void Loading_as_another_type_gives_null_and_a_base_type_gives_the_asset()
    {
        var code = new CodeResourceProvider();
        code.Register("Data/Poses", () => new Poses { Name = "Poses" });
        var store = new ResourceStore();
        store.AddProvider(code);

        Assert.Null(store.Load<TextAsset>("Data/Poses"));
        // Poses derives from DataAsset and not from Named, so a wrong type yields null instead of
        // a cast exception.
        Assert.Null(store.Load<Named>("Data/Poses"));
        Assert.IsType<Poses>(store.Load<DataAsset>("Data/Poses"));
        // The factory creates a new Poses per run, so getting the same instance twice shows that
        // the built asset is kept, whichever type it is asked for as.
        Assert.Same(store.Load<DataAsset>("Data/Poses"), store.Load<Poses>("Data/Poses"));
    }

    /// <summary>
    /// Matching goes by whole path segments: "UI/Win" finds nothing, "UI/Windows" skips
    /// "UI/WindowsExtra/Debug", and a trailing slash changes nothing. Sorting is ordinal, which
    /// puts lowercase "about" after "Shop".
    /// </summary>
    [Theory]
    [InlineData("UI/Windows", "UI/Windows/Ads|UI/Windows/Main|UI/Windows/Popups/Deep/Quit|UI/Windows/Popups/Rate|UI/Windows/Shop|UI/Windows/about")]
    [InlineData("UI/Windows/", "UI/Windows/Ads|UI/Windows/Main|UI/Windows/Popups/Deep/Quit|UI/Windows/Popups/Rate|UI/Windows/Shop|UI/Windows/about")]
    [InlineData("UI/Windows/Popups", "UI/Windows/Popups/Deep/Quit|UI/Windows/Popups/Rate")]
    [InlineData("UI/WindowsExtra", "UI/WindowsExtra/Debug")]
    [InlineData("UI/Win", "")]
    [InlineData("Sprites", "Sprites/coin|Sprites/gem")]
    [InlineData("Nowhere", "")]
    public void LoadAll_takes_every_asset_of_the_type_under_the_folder_ordered_by_path(string folder, string expected)
    {
        var early = new CodeResourceProvider();
        early.Register("UI/Windows/Shop", () => new Named("UI/Windows/Shop"));
        early.Register("UI/Windows/Popups/Rate", () => new Named("UI/Windows/Popups/Rate"));
        early.Register("UI/Windows/about", () => new Named("UI/Windows/about"));
        // An asset whose path equals the folder is not inside it, so no expected list contains it.
        early.Register("UI/Windows", () => new Named("UI/Windows"));
        early.Register("UI/WindowsExtra/Debug", () => new Named("UI/WindowsExtra/Debug"));
        early.Register("UI/Windows/Strings", () => "not a window");
        var late = new CodeResourceProvider();
        late.Register("UI/Windows/Main", () => new Named("UI/Windows/Main"));
        late.Register("UI/Windows/Ads", () => new Named("UI/Windows/Ads"));
        late.Register("UI/Windows/Popups/Deep/Quit", () => new Named("UI/Windows/Popups/Deep/Quit"));
        late.Register("UI/Windows/Shop", () => new Named("UI/Windows/Shop", "shadowed"));
        // The factory returns null for the listed name "missing", and LoadAll must leave that
        // entry out.
        var sprites = new ProceduralResourceProvider("Sprites", name => name == "missing" ? null : new Named("Sprites/" + name), ["gem", "missing", "coin"]);
        var store = new ResourceStore();
        store.AddProvider(early);
        store.AddProvider(late);
        store.AddProvider(sprites);

        var loaded = store.LoadAll<Named>(folder);

        Assert.Equal(expected, string.Join('|', loaded.Select(a => a.Path)));
        Assert.DoesNotContain(loaded, a => a.Source == "shadowed");
    }

    private sealed class Poses : DataAsset
    {
    }
}

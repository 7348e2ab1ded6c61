/*
 * Checks how ContentFileProvider turns files under a content root into resources addressed by
 * relative path without extension. Each test writes real files into a temporary ContentFolder,
 * wraps a provider in a ResourceStore through the Store helper and looks at what loads. Files
 * become TextAssets unless a loader is registered for their extension. The remaining tests fix
 * which files count as resources and which paths are refused.
 */
using Engine.Resources;

namespace Engine.Tests.Resources;

public sealed class ContentFileProviderTests
{
    [Fact]
    public void Files_load_by_path_without_extension_as_text_by_default()
    {
        using var folder = new ContentFolder();
        folder.Write("ext_config/configs/packed_bundle.bin", "bundle");
        folder.Write("Levels/Level3.json", "{\"name\":\"Level3\"}");
        var store = Store(new ContentFileProvider(folder.Root));

        var level = store.Load<TextAsset>("Levels/Level3");

        Assert.NotNull(level);
        Assert.Equal("Level3", level.Name);
        Assert.Equal("{\"name\":\"Level3\"}", level.Text);
        Assert.Same(level, store.Load<TextAsset>("Levels/Level3"));
        Assert.Equal("bundle"u8.ToArray(), store.Load<TextAsset>("ext_config/configs/packed_bundle")?.Bytes);
        // The extension is not part of the resource path, so adding it finds nothing even though
        // the file exists.
        Assert.Null(store.Load<TextAsset>("Levels/Level3.json"));
        Assert.Null(store.Load<TextAsset>("Levels/Level4"));
    }

    /// <summary>
    /// The leading dot is optional and case is ignored: all three spellings must match the .json
    /// file.
    /// </summary>
    [Theory]
    [InlineData("json")]
    [InlineData(".json")]
    [InlineData(".JSON")]
    public void A_loader_registered_for_an_extension_makes_those_files_once(string extension)
    {
        using var folder = new ContentFolder();
        var levelFile = folder.Write("Levels/Level1.json", "level one");
        folder.Write("Levels/Notes.txt", "notes");
        var content = new ContentFileProvider(folder.Root);
        var loaded = new List<string>();
        content.RegisterLoader(extension, file =>
        {
            // Records the full path handed to the loader, so the last assertion shows both what it
            // received and that it ran once.
            loaded.Add(file);
            return new Named(File.ReadAllText(file), "loader");
        });
        var store = Store(content);

        // Named is a record and compares by value; its Path holds the file's text here.
        Assert.Equal(new Named("level one", "loader"), store.Load<Named>("Levels/Level1"));
        // The loader's result replaces the default text form, so the same path no longer yields a
        // TextAsset.
        Assert.Null(store.Load<TextAsset>("Levels/Level1"));
        Assert.Equal("notes", store.Load<TextAsset>("Levels/Notes")?.Text);
        Assert.Equal([Path.GetFullPath(levelFile)], loaded);
    }

    [Fact]
    public void Two_files_with_one_resource_path_are_an_error_naming_both()
    {
        using var folder = new ContentFolder();
        folder.Write("Levels/Level1.json", "{}");
        folder.Write("Levels/Level1.txt", "old");
        folder.Write("Levels/Level2.json", "{}");
        var store = Store(new ContentFileProvider(folder.Root));

        // Level2 has no clash of its own, yet loading it fails: the duplicate Level1 pair is found
        // across the folder, not only when its own path is requested.
        var error = Assert.Throws<InvalidOperationException>(() => store.Load<TextAsset>("Levels/Level2"));

        Assert.Contains("Level1.json", error.Message, StringComparison.Ordinal);
        Assert.Contains("Level1.txt", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Files_without_a_name_such_as_folder_markers_are_not_resources()
    {
        using var folder = new ContentFolder();
        folder.Write(".gitkeep");
        folder.Write("Levels/.gitkeep");
        // With the extension removed, this name and .gitkeep are both empty. If they counted, both
        // would become "Levels/" and clash as duplicates.
        folder.Write("Levels/.DS_Store");
        folder.Write("Levels/Level1.json", "{}");
        var store = Store(new ContentFileProvider(folder.Root));

        Assert.NotNull(store.Load<TextAsset>("Levels/Level1"));
        Assert.Equal(["Level1"], store.LoadAll<TextAsset>("Levels").Select(a => a.Name));
        Assert.False(store.Exists("Levels/"));
    }

    /// <summary>
    /// Some of these would reach a real file if resolved by the file system, including ones that
    /// end inside the root, such as "Levels/../Levels/Level1". They are still refused, because a
    /// resource has one plain spelling. The content-extra case shares its first letters with the
    /// content root, so comparing bare path prefixes would let it through.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("Levels/../../secret")]
    [InlineData("../content-extra/leak")]
    [InlineData("{outer}/secret")]
    [InlineData("{outer}/content/Levels/Level1")]
    [InlineData("..\\secret")]
    [InlineData("Levels\\..\\..\\secret")]
    [InlineData("Levels\\Level1")]
    [InlineData("/Levels/Level1")]
    [InlineData("./Levels/Level1")]
    [InlineData("Levels/./Level1")]
    [InlineData("Levels/../Levels/Level1")]
    [InlineData("Levels//Level1")]
    [InlineData("Levels/Level1/")]
    [InlineData("C:secret")]
    [InlineData("Levels:Level1")]
    public void Paths_that_climb_out_or_are_not_plain_never_resolve(string path)
    {
        using var folder = new ContentFolder();
        // The outside files must exist; otherwise null could simply mean that nothing was there.
        folder.WriteOutside("secret.txt", "secret");
        folder.WriteOutside("content-extra/leak.txt", "leak");
        folder.Write("Levels/Level1.txt", "level");
        var store = Store(new ContentFileProvider(folder.Root));
        // The temporary folder is known only at run time, so absolute cases carry a placeholder
        // until now.
        path = path.Replace("{outer}", folder.Outer, StringComparison.Ordinal);

        Assert.Null(store.Load<TextAsset>(path));
        Assert.Equal("level", store.Load<TextAsset>("Levels/Level1")?.Text);
        // An empty path lists everything under the root, and neither outside file may appear.
        Assert.Equal(["level"], store.LoadAll<TextAsset>("").Select(a => a.Text));
    }

    [Fact]
    public void A_missing_content_folder_has_no_resources()
    {
        using var folder = new ContentFolder();
        // The "absent" folder is never created; constructing the provider and listing it must both
        // work without an exception.
        var store = Store(new ContentFileProvider(Path.Combine(folder.Root, "absent")));

        Assert.Null(store.Load<TextAsset>("Levels/Level1"));
        Assert.Empty(store.LoadAll<TextAsset>(""));
    }

    private static ResourceStore Store(IResourceProvider provider)
    {
        var store = new ResourceStore();
        store.AddProvider(provider);
        return store;
    }
}

using Engine.Resources;

namespace Content;

/// <summary>The config bundle that the build packs into the content folder beside the program.</summary>
public static class ConfigBundleFile
{
    private const string EXTENSION = ".bytes";

    public static TextAsset Read()
    {
        var file = Path.Combine(GameScenes.DefaultContentRoot, ResourceCatalogue.System.CONFIGS_BUNDLE + EXTENSION);
        return new TextAsset(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));
    }
}

/*
 * Writes config sources into a new folder under the system's temporary path and builds bundles
 * from them. Tests create it with a using declaration, so the folder is deleted even when an
 * assertion throws.
 */
using ConfigBundler;

namespace Game.Tests.Bundler;

/// <summary>A throw-away config sources folder holding the given files.</summary>
internal sealed class SourceFolder : IDisposable
{
    public SourceFolder(params (string File, string Json)[] files)
    {
        // The random GUID keeps tests that run at the same time out of each other's folders.
        Dir = Path.Combine(Path.GetTempPath(), "rr-configs-" + Guid.NewGuid().ToString("N"));
        foreach (var (file, json) in files)
            Write(file, json);
    }

    public string Dir { get; }

    public void Write(string file, string json)
    {
        var path = Path.Combine(Dir, file);
        // File names may hold subfolders, as in "Items/hat.conf.json", and WriteAllText does not
        // create them.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }

    public ConfigBundle Build(int lz4Threshold = BundleWriter.DefaultLz4Threshold) => ConfigBundle.Build(Dir, lz4Threshold);

    /// <summary>The bundle of valid sources; fails the test with the errors otherwise.</summary>
    public byte[] BuildValid(int lz4Threshold = BundleWriter.DefaultLz4Threshold)
    {
        var bundle = Build(lz4Threshold);
        Assert.True(bundle.Errors.Count == 0, string.Join("\n", bundle.Errors));
        return bundle.Bytes!;
    }

    public void Dispose()
    {
        // The folder first appears when a file is written, so with no files there is nothing to
        // delete and Delete would throw.
        if (Directory.Exists(Dir))
            Directory.Delete(Dir, recursive: true);
    }
}

namespace Engine.Tests.Resources;

/// <summary>A fresh temp folder holding a content root ("content") and whatever sits beside it; deleted on dispose.</summary>
public sealed class ContentFolder : IDisposable
{
    public ContentFolder()
    {
        Outer = Path.Combine(Path.GetTempPath(), "RunwayRush.Resources." + Guid.NewGuid().ToString("N"));
        Root = Path.Combine(Outer, "content");
        Directory.CreateDirectory(Root);
    }

    /// <summary>The folder that holds the content root, for files that must stay out of reach.</summary>
    public string Outer { get; }

    public string Root { get; }

    /// <summary>Writes <paramref name="text"/> to <paramref name="relative"/> ('/'-separated) under the content root.</summary>
    public string Write(string relative, string text = "") => WriteUnder(Root, relative, text);

    /// <summary>Writes a file beside the content root, outside it.</summary>
    public string WriteOutside(string relative, string text = "") => WriteUnder(Outer, relative, text);

    public void Dispose()
    {
        if (Directory.Exists(Outer))
            Directory.Delete(Outer, recursive: true);
    }

    private static string WriteUnder(string folder, string relative, string text)
    {
        var file = Path.Combine(folder, relative.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return file;
    }
}

using Engine.Platform;

namespace Game.Tests.Persistence;

/// <summary>A temporary folder for one test, with the engine log kept in memory while it lives.</summary>
internal sealed class ScratchFolder : IDisposable
{
    public ScratchFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "runway-rush-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        EngineLog.AddSink(Log);
    }

    public string Root { get; }

    public MemoryLogSink Log { get; } = new();

    public IEnumerable<string> Messages => Log.Entries.Select(e => e.Message);

    public string PathOf(string name) => Path.Combine(Root, name);

    /// <summary>The names of everything in the folder, sorted.</summary>
    public string[] Names() => [.. Directory.EnumerateFileSystemEntries(Root).Select(p => Path.GetFileName(p)).Order(StringComparer.Ordinal)];

    public void Dispose()
    {
        EngineLog.RemoveSink(Log);
        Directory.Delete(Root, true);
    }
}

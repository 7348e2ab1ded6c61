using Engine.Platform;

namespace Engine.Tests.Platform;

/// <summary>Attaches a memory sink to the engine log for the length of a test.</summary>
public sealed class LogCapture : IDisposable
{
    public LogCapture()
    {
        EngineLog.AddSink(Sink);
    }

    public MemoryLogSink Sink { get; } = new();

    public IEnumerable<string> Warnings => Sink.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    public void Dispose() => EngineLog.RemoveSink(Sink);
}

using Engine.Platform;

namespace Game.Autoplay;

/// <summary>Every error line of the engine log from its creation on, the boot's included.</summary>
public sealed class ErrorLines : ILogSink, IDisposable
{
    private readonly List<string> _lines = [];
    private readonly Lock _gate = new();

    public ErrorLines() => EngineLog.AddSink(this);

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate)
                return [.. _lines];
        }
    }

    public void Write(LogLevel level, string message)
    {
        if (level != LogLevel.Error)
            return;
        lock (_gate)
            _lines.Add(message);
    }

    public void Dispose() => EngineLog.RemoveSink(this);
}

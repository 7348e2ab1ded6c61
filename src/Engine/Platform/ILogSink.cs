namespace Engine.Platform;

/// <summary>A destination for engine log lines; may be called from any thread.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

namespace Engine.Platform;

/// <summary>One line kept by a <see cref="MemoryLogSink"/>.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);

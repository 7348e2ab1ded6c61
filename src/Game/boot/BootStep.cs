/// <summary>A point the boot passed: its name, and the milliseconds since the process started, the JIT's milliseconds, the methods it compiled and the bytes allocated by then.</summary>
public sealed record BootStep(string Name, double AtMs, double JitMs, long JitMethods, long AllocatedBytes);

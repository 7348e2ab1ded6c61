namespace Engine.Timing;

/// <summary>A reusable wait: yielding the same instance again starts a new wait.</summary>
public sealed class WaitInstruction
{
    internal WaitInstruction(WaitKind kind)
    {
        Kind = kind;
    }

    internal WaitKind Kind { get; }

    internal float Seconds { get; init; }

    internal Func<bool>? Condition { get; init; }
}

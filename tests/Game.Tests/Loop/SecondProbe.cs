using Engine.Core;

namespace Game.Tests.Loop;

/// <summary>Shares a field name with <see cref="ProbeComponent"/>, so an unqualified override is ambiguous.</summary>
public sealed class SecondProbe : Behaviour
{
    public int Shared;
}

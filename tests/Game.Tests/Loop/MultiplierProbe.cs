using Engine.Core;

namespace Game.Tests.Loop;

/// <summary>A finish that reports a fixed multiplier.</summary>
public sealed class MultiplierProbe : Behaviour, IHasScoreMultiplier
{
    public int? ScoreMultiplier { get; set; }
}

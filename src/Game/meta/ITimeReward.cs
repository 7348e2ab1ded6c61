using System.Diagnostics.CodeAnalysis;
using game;

/// <summary>A reward that falls due with time, kept in the save.</summary>
public interface ITimeReward : IPersistent
{
    bool IsAvailable { get; }

    /// <summary>Whether a reward is due now, and which.</summary>
    bool TryGetReward([NotNullWhen(true)] out ConfRewardItem? item);
}

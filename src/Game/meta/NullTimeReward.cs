using System.Diagnostics.CodeAnalysis;
using game;

/// <summary>Stands in for a time reward that is switched off: never due, and keeps nothing in the save.</summary>
public sealed class NullTimeReward : ITimeReward
{
    public bool IsAvailable => false;

    public bool TryGetReward([NotNullWhen(true)] out ConfRewardItem? item)
    {
        item = null;
        return false;
    }

    public void Load(DataGame data)
    {
    }

    public void Save(DataGame data)
    {
    }
}

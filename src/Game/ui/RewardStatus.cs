/// <summary>What the player chose in the item reward window.</summary>
public enum RewardStatus
{
    /// <summary>The video was watched: the item is to be given.</summary>
    PlayerNeedsReward = 0,

    /// <summary>The player declined the offer.</summary>
    PlayerRefused = 1,
}

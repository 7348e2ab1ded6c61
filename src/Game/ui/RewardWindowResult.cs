/// <summary>Receives the player's choice in the item reward window.</summary>
public delegate void RewardWindowResult(RewardStatus status);

/// <summary>Receives the result of a rewarded-video offer.</summary>
public delegate void RewardResult(EnumRewardResult result);

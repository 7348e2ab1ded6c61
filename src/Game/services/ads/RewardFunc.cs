/// <summary>Runs when the pending rewarded video has earned its reward.</summary>
public delegate void RewardFunc();

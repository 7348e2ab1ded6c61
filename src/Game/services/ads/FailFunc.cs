/// <summary>Runs when the pending rewarded video could not be shown.</summary>
public delegate void FailFunc();

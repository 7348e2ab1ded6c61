/// <summary>Runs when the pending rewarded video has been hidden.</summary>
public delegate void ClosedFunc();

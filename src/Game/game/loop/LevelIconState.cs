/// <summary>How a level icon shows its level against the player's current one.</summary>
public enum LevelIconState
{
    Active = 0,
    Unreached = 1,
    Completed = 2,
}

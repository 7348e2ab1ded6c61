/// <summary>Whether the game state came from the save file or was started fresh.</summary>
public enum LoadOrCreateStatus
{
    NEW = 1,
    LOAD = 2,
}

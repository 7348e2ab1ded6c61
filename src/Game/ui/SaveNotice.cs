/// <summary>What the save notice tells the player.</summary>
public enum SaveNotice
{
    /// <summary>A save just failed: the progress since the last good save is not on disk.</summary>
    NOT_SAVED,

    /// <summary>The saved progress could not be read and was kept as it is: this session saves nothing.</summary>
    SAVES_OFF,
}

using game;

/// <summary>An object holding live game state that goes into the save.</summary>
public interface IPersistent
{
    /// <summary>Takes this object's state from a loaded (or new) game state.</summary>
    void Load(DataGame data);

    /// <summary>Writes this object's state into a game state about to be saved.</summary>
    void Save(DataGame data);
}

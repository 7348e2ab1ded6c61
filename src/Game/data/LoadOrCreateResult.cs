/// <summary>How the game state was obtained, with the result of the load attempt.</summary>
public readonly struct LoadOrCreateResult
{
    public LoadOrCreateResult(LoadOrCreateStatus status, PersistError persistError)
    {
        Status = status;
        PersistError = persistError;
    }

    public LoadOrCreateStatus Status { get; }

    public PersistError PersistError { get; }
}

/// <summary>A resource the game asked for by path is not in the resources.</summary>
public sealed class NullResourcesLoadException : Exception
{
    public NullResourcesLoadException()
        : base("A resource was not found.")
    {
    }

    public NullResourcesLoadException(string message)
        : base(message)
    {
    }

    public NullResourcesLoadException(string path, Exception innerException)
        : base($"The file on this path does not exist in the resources {path}", innerException)
    {
    }
}

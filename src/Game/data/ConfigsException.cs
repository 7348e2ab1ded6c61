/// <summary>A broken config bundle or a config asked for that is not in it.</summary>
public sealed class ConfigsException : Exception
{
    public ConfigsException()
        : base("Config registry error.")
    {
    }

    public ConfigsException(string message)
        : base(message)
    {
    }

    public ConfigsException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}

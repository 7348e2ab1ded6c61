namespace metagen;

/// <summary>
/// Raised by a generated fast path that meets a record class it was not generated for (a subclass
/// from elsewhere, or what a foreign factory made); the caller starts over on the generic path.
/// </summary>
public sealed class UncoveredRecordException : Exception
{
    public UncoveredRecordException()
    {
    }

    public UncoveredRecordException(string message)
        : base(message)
    {
    }

    public UncoveredRecordException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public UncoveredRecordException(Type type)
        : base("No fast path for " + type.Name + ".")
    {
    }
}

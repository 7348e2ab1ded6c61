namespace RecordGen;

/// <summary>Everything wrong with a schema, one line per fault, each naming its record and field.</summary>
public sealed class SchemaException : Exception
{
    public SchemaException()
        : this([])
    {
    }

    public SchemaException(string message)
        : this([message])
    {
    }

    public SchemaException(string message, Exception innerException)
        : base(message, innerException)
    {
        Errors = [message];
    }

    internal SchemaException(IReadOnlyList<string> errors)
        : base("The record schema is invalid:" + string.Concat(errors.Select(e => "\n  " + e)))
    {
        Errors = errors;
    }

    public IReadOnlyList<string> Errors { get; }
}

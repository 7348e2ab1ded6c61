using System.Globalization;

/// <summary>The result of every save and load: a code, its text, and the plain-text bytes on success.</summary>
public readonly struct PersistError
{
    public PersistError(PersistCode code, string? description = null, long bytes = 0)
    {
        Code = code;
        Description = description;
        Bytes = bytes;
    }

    public PersistCode Code { get; }

    public string? Description { get; }

    public long Bytes { get; }

    public static implicit operator PersistCode(PersistError error) => error.Code;

    public static implicit operator int(PersistError error) => (int)error.Code;

    public bool IsOk() => Code == PersistCode.OK;

    public override string ToString() => IsOk()
        ? Code + ", " + Bytes.ToString(CultureInfo.InvariantCulture) + " bytes"
        : Code + "(" + Description + ")";
}

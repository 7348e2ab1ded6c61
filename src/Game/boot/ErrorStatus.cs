/// <summary>An error code with its message; no error is code 0 with an empty message.</summary>
public struct ErrorStatus
{
    public int error;
    public string msg;

    public void Reset()
    {
        error = 0;
        msg = "";
    }

    public readonly bool IsOk() => error == 0 && string.IsNullOrEmpty(msg);
}

/// <summary>Assertions that raise a plain exception with a message when their condition is false.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2201", Justification = "Callers expect a plain exception with the message.")]
public static class Error
{
    public static void Assert(bool condition)
    {
        if (!condition)
            throw new Exception("Assertion failed");
    }

    /// <summary>
    /// A lone string binds here, so braces in it are printed literally.
    /// </summary>
    public static void Assert(bool condition, string message)
    {
        if (!condition)
            throw new Exception(message);
    }

    /// <summary>
    /// The text is formatted only on failure, with 1.5 printed as "1.5" under any system culture,
    /// but the caller builds the values each time. A malformed format raises FormatException
    /// instead.
    /// </summary>
    public static void Assert(bool condition, string format, params object[] values)
    {
        if (!condition)
            throw new Exception(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, values));
    }

    /// <summary>
    /// Carries no conditional attribute, so the check runs in release builds too.
    /// </summary>
    public static void Verify(bool condition) => Assert(condition);

    public static void Verify(bool condition, string message) => Assert(condition, message);

    public static void Verify(bool condition, string format, params object[] values) => Assert(condition, format, values);
}

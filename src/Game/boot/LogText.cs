/*
 * Turns a possibly null string into text for one log line: null becomes a word, short text without
 * control characters passes through unchanged, and the rest is rebuilt character by character.
 */
using System.Globalization;
using System.Text;

/// <summary>A value read from a file, made safe for one log line: control characters escaped, a long value cut.</summary>
public static class LogText
{
    /// <summary>
    /// Counts the input's UTF-16 units before escaping: 80 pass whole, 81 are cut, and escapes can
    /// make the result longer than this.
    /// </summary>
    public const int MAX_LENGTH = 80;

    public static string Value(string? value)
    {
        if (value is null)
            return "null";
        var cut = value.Length > MAX_LENGTH;
        var shown = cut ? value[..MAX_LENGTH] : value;
        if (!cut && !shown.Any(char.IsControl))
            return shown;
        var text = new StringBuilder(shown.Length + 24);
        foreach (var c in shown)
        {
            switch (c)
            {
                case '\n':
                    text.Append("\\n");
                    break;
                case '\r':
                    text.Append("\\r");
                    break;
                case '\t':
                    text.Append("\\t");
                    break;
                default:
                    if (char.IsControl(c))
                        text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else
                        text.Append(c);
                    break;
            }
        }
        // The note carries the uncut length: 200 characters give the first 80, then "… (200
        // characters)".
        if (cut)
            text.Append(CultureInfo.InvariantCulture, $"… ({value.Length} characters)");
        return text.ToString();
    }
}

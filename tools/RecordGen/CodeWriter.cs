using System.Text;

namespace RecordGen;

/// <summary>Lines at a running indent of four spaces, always ending in '\n'.</summary>
internal sealed class CodeWriter
{
    private readonly StringBuilder _text = new();
    private int _depth;

    public void Raw(string text) => _text.Append(text);

    public void Line() => _text.Append('\n');

    public void Line(string line) => _text.Append(' ', _depth * 4).Append(line).Append('\n');

    public void Indented(string line)
    {
        _depth++;
        Line(line);
        _depth--;
    }

    public void Open()
    {
        Line("{");
        _depth++;
    }

    public void Close(string closing = "}")
    {
        _depth--;
        Line(closing);
    }

    public void Doc(string? doc)
    {
        if (string.IsNullOrEmpty(doc))
            return;
        var escaped = doc.Replace("&", "&amp;", StringComparison.Ordinal)
            .Replace("<", "&lt;", StringComparison.Ordinal)
            .Replace(">", "&gt;", StringComparison.Ordinal);
        Line($"/// <summary>{escaped}</summary>");
    }

    public override string ToString() => _text.ToString();
}

using System.Text;

namespace Engine.Resources;

/// <summary>A content file as bytes, with its text on demand.</summary>
public sealed class TextAsset(string name, byte[] bytes)
{
    private string? _text;

    public string Name { get; } = name;

    public byte[] Bytes { get; } = bytes;

    public string Text => _text ??= Encoding.UTF8.GetString(Bytes);
}

namespace Engine.Desktop;

/// <summary>
/// The characters the font atlas holds: Latin with Latin-1 (the Western European languages), Cyrillic (Russian and
/// its neighbours) and the symbols texts use. A character outside it draws as '?'.
/// </summary>
public static class AtlasCharacters
{
    public static IReadOnlyList<int> Codepoints { get; } =
    [
        .. Enumerable.Range(32, 95),
        .. Enumerable.Range(160, 96),
        .. Enumerable.Range(0x400, 0x60),
        '€', '✓', '★', '♥', '•', '…', '–', '—', '’', '“', '”', '«', '»', '„',
    ];

    public static bool Contains(char character) => ((IList<int>)Codepoints).Contains(character);
}

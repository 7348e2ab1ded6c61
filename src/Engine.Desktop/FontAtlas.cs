using System.Diagnostics;
using System.Numerics;
using Engine.UI;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The one font the UI is drawn in: the system's bold sans TrueType font when fontconfig finds one,
/// Raylib's built-in font otherwise. Its glyph advances are the UI's text metrics, so layout and
/// drawing agree.
/// </summary>
internal sealed class FontAtlas : IFontMetrics, IDisposable
{
    public const float LineHeightPerSize = 1.2f;

    private const int AtlasSize = 64;
    private const char Fallback = '?';

    private static readonly int[] Codepoints = [.. AtlasCharacters.Codepoints];

    private readonly Dictionary<int, float> _advances = [];
    private readonly bool _ownsFont;
    private readonly float _fallbackAdvance;

    public FontAtlas()
    {
        if (FindSystemFont() is { } path)
        {
            Font = Raylib.LoadFontEx(path, AtlasSize, Codepoints, Codepoints.Length);
            _ownsFont = Raylib.IsFontValid(Font);
        }
        if (!_ownsFont)
            Font = Raylib.GetFontDefault();
        Raylib.SetTextureFilter(Font.Texture, TextureFilter.Bilinear);
        ReadAdvances();
        _fallbackAdvance = _advances.TryGetValue(Fallback, out var advance) ? advance : 0.5f;
    }

    public Font Font { get; }

    public float Advance(char character, float fontSize)
        => (_advances.TryGetValue(character, out var advance) ? advance : _fallbackAdvance) * fontSize;

    public float LineHeight(float fontSize) => fontSize * LineHeightPerSize;

    /// <summary>Draws one line with its top left at <paramref name="topLeft"/> (window pixels, y down).</summary>
    public void DrawLine(string text, Vector2 topLeft, float fontSize, Color color)
    {
        var x = topLeft.X;
        foreach (var c in text)
        {
            if (c != ' ')
                Raylib.DrawTextCodepoint(Font, c, new Vector2(x, topLeft.Y), fontSize, color);
            x += Advance(c, fontSize);
        }
    }

    /// <summary>
    /// Where a glyph sits in the atlas (padding included) and its offset from the pen, both in atlas
    /// pixels of <see cref="Font"/>'s base size. False for a space.
    /// </summary>
    public unsafe bool TryGetGlyph(char character, out Rectangle source, out Vector2 offset)
    {
        source = default;
        offset = default;
        if (character == ' ')
            return false;
        var index = Raylib.GetGlyphIndex(Font, character);
        var padding = Font.GlyphPadding;
        var rec = Font.Recs[index];
        var glyph = Font.Glyphs[index];
        source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + (2 * padding), rec.Height + (2 * padding));
        offset = new Vector2(glyph.OffsetX - padding, glyph.OffsetY - padding);
        return true;
    }

    public void Dispose()
    {
        if (_ownsFont)
            Raylib.UnloadFont(Font);
    }

    private unsafe void ReadAdvances()
    {
        var baseSize = (float)Math.Max(1, Font.BaseSize);
        for (var i = 0; i < Font.GlyphCount; i++)
        {
            var glyph = Font.Glyphs[i];
            var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[i].Width;
            _advances[glyph.Value] = advance / baseSize;
        }
    }

    private static string? FindSystemFont()
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", "sans:bold"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null)
                return null;
            var path = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
            return path.Length > 0 && File.Exists(path) ? path : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}

namespace Engine.UI;

/// <summary>Every glyph the same width: the stand-in where no font is loaded (the headless host).</summary>
public sealed class FixedWidthFontMetrics : IFontMetrics
{
    public const float AdvancePerSize = 0.5f;
    public const float LineHeightPerSize = 1.2f;

    public static readonly FixedWidthFontMetrics Instance = new();

    public float Advance(char character, float fontSize) => fontSize * AdvancePerSize;

    public float LineHeight(float fontSize) => fontSize * LineHeightPerSize;
}

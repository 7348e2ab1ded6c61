namespace Engine.UI;

/// <summary>Glyph advances and line height of the font the backend draws text with.</summary>
public interface IFontMetrics
{
    float Advance(char character, float fontSize);

    float LineHeight(float fontSize);
}

/*
 * Holds four whole-number insets, used by LayoutGroup as its padding; nothing limits them, so
 * negative values are kept as given.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>Insets from the four edges of a rectangle, in canvas units.</summary>
[Serializable]
public sealed class RectOffset
{
    public RectOffset()
    {
    }

    public RectOffset(int left, int right, int top, int bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    [field: Authored]
    public int Left { get; set; }

    [field: Authored]
    public int Right { get; set; }

    [field: Authored]
    public int Top { get; set; }

    [field: Authored]
    public int Bottom { get; set; }

    /// <summary>
    /// The width the insets take up together: 4 on the left and 6 on the right give 10.
    /// </summary>
    public int Horizontal => Left + Right;

    public int Vertical => Top + Bottom;
}

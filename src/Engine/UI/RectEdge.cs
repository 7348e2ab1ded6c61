/*
 * Names the parent edge a rectangle is inset from: Right and Top anchor at 1, Left and Bottom at
 * 0.
 */
namespace Engine.UI;

public enum RectEdge
{
    Left,
    Right,
    Top,
    Bottom,
}

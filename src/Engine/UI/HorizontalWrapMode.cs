/*
 * Selects whether text wraps at its rectangle's width or runs past it.
 */
namespace Engine.UI;

public enum HorizontalWrapMode
{
    Wrap,
    Overflow,
}

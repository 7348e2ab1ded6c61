/*
 * Chooses between cutting text off vertically and letting it overflow.
 */
namespace Engine.UI;

public enum VerticalWrapMode
{
    Truncate,
    Overflow,
}

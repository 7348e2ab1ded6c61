/*
 * Selects how an image is drawn: simple, sliced or partly filled.
 */
namespace Engine.UI;

public enum ImageType
{
    Simple,
    Sliced,
    Filled,
}

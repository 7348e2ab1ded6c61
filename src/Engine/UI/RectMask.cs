using Engine.Core;

namespace Engine.UI;

/// <summary>Clips what is below this object to its rectangle, for drawing and for pointers.</summary>
public sealed class RectMask : Behaviour
{
}

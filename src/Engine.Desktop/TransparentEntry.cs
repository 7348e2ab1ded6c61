using Engine.Rendering;

namespace Engine.Desktop;

/// <summary>A see-through renderer and its squared distance from the camera.</summary>
internal readonly record struct TransparentEntry(Renderer Renderer, float Distance);

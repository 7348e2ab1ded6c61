using System.Numerics;

namespace Engine.UI;

/// <summary>A polygon vertex: screen pixels and sprite coordinates (0..1, y up).</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv);

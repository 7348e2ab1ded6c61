using System.Numerics;

namespace Engine.Rendering;

/// <summary>An outline's RGBA colour and its width in pixels of the game view.</summary>
public readonly record struct OutlineStyle(Vector4 Color, float Width);

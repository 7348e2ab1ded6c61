using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>One thing to draw, in screen pixels; which fields matter depends on <see cref="Kind"/>.</summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind;

    public UiQuad Quad;

    /// <summary>Colour times tint times group alpha.</summary>
    public Vector4 Color;

    public Sprite? Sprite;

    /// <summary>The part of the sprite, 0..1 with y up.</summary>
    public Rect Uv;

    /// <summary>Corner radius in screen pixels.</summary>
    public float CornerRadius;

    public int FirstVertex;

    public int VertexCount;

    public string? Text;

    /// <summary>Font size in screen pixels.</summary>
    public float FontSize;

    public bool Bold;

    public Vector4 OutlineColor;

    /// <summary>Outline thickness in screen pixels; zero draws none.</summary>
    public float OutlineWidth;

    public Rect Clip;
}

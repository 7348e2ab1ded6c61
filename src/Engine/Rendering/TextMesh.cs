using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// Text in the world, read from -Z in the object's XY plane (or facing the camera when
/// <see cref="Billboard"/> is set). <see cref="Anchor"/> says which point of the text block sits on
/// the object's origin and how lines align.
/// </summary>
public sealed class TextMesh : Renderer
{
    [field: Authored]
    public string Text { get; set; } = "";

    /// <summary>The font size in world units: a glyph's em height.</summary>
    [field: Authored]
    public float CharacterSize { get; set; } = 1f;

    [field: Authored]
    public Vector4 Color { get; set; } = Vector4.One;

    [field: Authored]
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    [field: Authored]
    public bool Billboard { get; set; }

    /// <summary>The text block in the object's XY plane, from a fixed-width estimate of the glyphs.</summary>
    public Bounds LocalBounds
    {
        get
        {
            var (columns, lines) = Measure(Text);
            var size = new Vector2(
                columns * CharacterSize * FixedWidthFontMetrics.AdvancePerSize,
                lines * CharacterSize * FixedWidthFontMetrics.LineHeightPerSize);
            var (horizontal, vertical) = AnchorFractions(Anchor);
            var min = new Vector2(-horizontal * size.X, -vertical * size.Y);
            return Bounds.FromMinMax(new Vector3(min, 0f), new Vector3(min + size, 0f));
        }
    }

    public override Bounds WorldBounds
    {
        get
        {
            var local = LocalBounds;
            return Billboard
                ? FacingAnyWay.Bounds(Transform, Vector3.Max(Vector3.Abs(local.Min), Vector3.Abs(local.Max)).Length())
                : MeshRenderer.Transformed(local, Transform.LocalToWorldMatrix);
        }
    }

    /// <summary>Where the origin sits across and up the block: 0 left or bottom, 1 right or top.</summary>
    private static (float Horizontal, float Vertical) AnchorFractions(TextAnchor anchor)
    {
        var index = (int)anchor;
        return ((index % 3) / 2f, 1f - ((index / 3) / 2f));
    }

    private static (int Columns, int Lines) Measure(string text)
    {
        if (text.Length == 0)
            return (0, 0);
        var columns = 0;
        var lines = 1;
        var current = 0;
        foreach (var character in text)
        {
            if (character == '\n')
            {
                lines++;
                current = 0;
                continue;
            }
            current++;
            columns = Math.Max(columns, current);
        }
        return (columns, lines);
    }
}

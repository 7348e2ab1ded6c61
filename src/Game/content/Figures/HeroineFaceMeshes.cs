using System.Numerics;
using Engine.Rendering;

namespace Content.Figures;

/// <summary>
/// The flat features drawn on the heroine's face, facing +Z and about one unit wide: a curved stroke (a smile, a
/// frown when turned over, a brow, a happy closed eye) and an open laughing mouth. Only their front and rims are
/// built; their backs lie in the head.
/// </summary>
internal static class HeroineFaceMeshes
{
    private const int ARC_SEGMENTS = 6;
    private const float ARC_HALF_ANGLE = MathF.PI / 3f;
    private const float ARC_THICKNESS = 0.16f;
    private const int GRIN_SEGMENTS = 8;
    private const float DEPTH = 0.5f;

    private static readonly Lazy<Mesh> ArcMesh = new(BuildArc);
    private static readonly Lazy<Mesh> GrinMesh = new(BuildGrin);

    /// <summary>A stroke bent like a smile, its ends up, tapering to both tips; centred on the origin.</summary>
    public static Mesh Arc => ArcMesh.Value;

    /// <summary>A mouth laughing open: a straight top lip over a round bottom; centred on the origin.</summary>
    public static Mesh Grin => GrinMesh.Value;

    private static Mesh BuildArc()
    {
        var radius = (0.5f - (ARC_THICKNESS / 2f)) / MathF.Sin(ARC_HALF_ANGLE);
        var middle = radius * (1f - MathF.Cos(ARC_HALF_ANGLE)) / 2f;
        var outer = new Vector2[ARC_SEGMENTS + 1];
        var inner = new Vector2[ARC_SEGMENTS + 1];
        for (var i = 0; i <= ARC_SEGMENTS; i++)
        {
            var angle = float.Lerp(-ARC_HALF_ANGLE, ARC_HALF_ANGLE, (float)i / ARC_SEGMENTS);
            var (sin, cos) = MathF.SinCos(angle);
            var centre = new Vector2(radius * sin, (radius * (1f - cos)) - middle);
            var across = new Vector2(sin, -cos);
            var share = angle / ARC_HALF_ANGLE;
            var half = ARC_THICKNESS * 0.5f * (1f - (0.6f * share * share));
            outer[i] = centre + (across * half);
            inner[i] = centre - (across * half);
        }
        var shape = new FlatShapeBuilder(DEPTH);
        for (var i = 0; i < ARC_SEGMENTS; i++)
        {
            shape.Front(outer[i], outer[i + 1], inner[i + 1]);
            shape.Front(outer[i], inner[i + 1], inner[i]);
            shape.Rim(outer[i], outer[i + 1], Vector2.Normalize(outer[i] + outer[i + 1] - inner[i] - inner[i + 1]));
            shape.Rim(inner[i + 1], inner[i], Vector2.Normalize(inner[i] + inner[i + 1] - outer[i] - outer[i + 1]));
        }
        return shape.Build("HeroineArc");
    }

    private static Mesh BuildGrin()
    {
        var outline = new Vector2[GRIN_SEGMENTS + 1];
        for (var i = 0; i <= GRIN_SEGMENTS; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * (1f + ((float)i / GRIN_SEGMENTS)));
            outline[i] = new Vector2(0.5f * cos, 0.3f + (0.6f * sin));
        }
        var shape = new FlatShapeBuilder(DEPTH);
        var centre = new Vector2(0f, 0.05f);
        for (var i = 0; i < GRIN_SEGMENTS; i++)
        {
            shape.Front(centre, outline[i], outline[i + 1]);
            shape.Rim(outline[i], outline[i + 1], Vector2.Normalize(outline[i] + outline[i + 1] - (2f * centre)));
        }
        shape.Front(centre, outline[GRIN_SEGMENTS], outline[0]);
        shape.Rim(outline[GRIN_SEGMENTS], outline[0], Vector2.UnitY);
        return shape.Build("HeroineGrin");
    }
}

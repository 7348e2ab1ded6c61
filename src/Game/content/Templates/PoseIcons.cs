using System.Numerics;
using Content.Figures;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// The pose finish's pictures, drawn in code as white shapes that their renderers tint: a stick-figure outline of
/// every finish pose, the question mark, and the judge's thought cloud with the disc its icon sits on.
/// </summary>
public static class PoseIcons
{
    private const int SIZE = 128;
    private const float HEAD_RADIUS = 0.085f;
    private const float BODY_WIDTH = 0.06f;
    private const float LIMB_WIDTH = 0.042f;
    private const float EDGE = 1.5f / SIZE;

    private static readonly Vector2 Head = new(0.5f, 0.15f);
    private static readonly Vector2 Neck = new(0.5f, 0.27f);
    private static readonly Vector2 Shoulder = new(0.5f, 0.31f);
    private static readonly Vector2 Hip = new(0.5f, 0.56f);

    private static readonly Vector4 CloudRim = new(0.22f, 0.2f, 0.3f, 1f);

    /// <summary>Each pose's arms and legs as polylines from the shoulder or the hip, u right and v down.</summary>
    private static readonly Vector2[][][] Limbs =
    [
        // Arms up in a V.
        [[Shoulder, new(0.36f, 0.17f), new(0.25f, 0.04f)], [Shoulder, new(0.64f, 0.17f), new(0.75f, 0.04f)],
         [Hip, new(0.44f, 0.75f), new(0.4f, 0.94f)], [Hip, new(0.56f, 0.75f), new(0.6f, 0.94f)]],
        // Hands on the hips.
        [[Shoulder, new(0.29f, 0.42f), new(0.44f, 0.53f)], [Shoulder, new(0.71f, 0.42f), new(0.56f, 0.53f)],
         [Hip, new(0.42f, 0.75f), new(0.35f, 0.94f)], [Hip, new(0.58f, 0.75f), new(0.65f, 0.94f)]],
        // One arm pointing up, the other hand on the hip, one knee bent in.
        [[Shoulder, new(0.66f, 0.17f), new(0.8f, 0.03f)], [Shoulder, new(0.29f, 0.42f), new(0.44f, 0.53f)],
         [Hip, new(0.46f, 0.75f), new(0.44f, 0.94f)], [Hip, new(0.62f, 0.72f), new(0.52f, 0.86f)]],
        // A star: arms and legs spread wide.
        [[Shoulder, new(0.3f, 0.23f), new(0.1f, 0.15f)], [Shoulder, new(0.7f, 0.23f), new(0.9f, 0.15f)],
         [Hip, new(0.38f, 0.75f), new(0.24f, 0.94f)], [Hip, new(0.62f, 0.75f), new(0.76f, 0.94f)]],
        // On one leg with the arms out.
        [[Shoulder, new(0.3f, 0.32f), new(0.1f, 0.33f)], [Shoulder, new(0.7f, 0.32f), new(0.9f, 0.33f)],
         [Hip, new(0.49f, 0.76f), new(0.48f, 0.95f)], [Hip, new(0.68f, 0.63f), new(0.55f, 0.79f)]],
    ];

    public static int Count => Limbs.Length;

    public static readonly Lazy<Sprite> Questionmark = new(() => Paint("PoseQuestionmark", QuestionmarkCoverage));

    /// <summary>A white cloud with a dark rim and two small puffs trailing down to its lower left.</summary>
    public static readonly Lazy<Sprite> Cloud = new(() => new Sprite("PoseCloud", SIZE, SIZE, pixels => HeroinePaint.Fill(pixels, SIZE, SIZE, CloudPixel)));

    public static readonly Lazy<Sprite> Disc = new(() => Paint("PoseDisc", static (u, v) => Inside(0.5f - Vector2.Distance(new(u, v), new(0.5f, 0.5f)))));

    private static readonly Sprite?[] Icons = new Sprite?[Limbs.Length];

    /// <summary>The outline of pose <paramref name="index"/> (from 0).</summary>
    public static Sprite Icon(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Limbs.Length);
        return Icons[index] ??= Paint("PoseIcon" + (index + 1), (u, v) => FigureCoverage(Limbs[index], new Vector2(u, v)));
    }

    private static Sprite Paint(string name, Func<float, float, float> coverage)
        => new(name, SIZE, SIZE, pixels => HeroinePaint.Fill(pixels, SIZE, SIZE, (u, v) => new Vector4(1f, 1f, 1f, coverage(u, v))));

    private static float FigureCoverage(Vector2[][] limbs, Vector2 point)
    {
        var depth = HEAD_RADIUS - Vector2.Distance(point, Head);
        depth = MathF.Max(depth, BODY_WIDTH - SegmentDistance(point, Neck, Hip));
        foreach (var limb in limbs)
        {
            for (var i = 1; i < limb.Length; i++)
                depth = MathF.Max(depth, LIMB_WIDTH - SegmentDistance(point, limb[i - 1], limb[i]));
        }
        return Inside(depth);
    }

    // A hook over a stem and a dot; the hook leaves out its lower left.
    private static float QuestionmarkCoverage(float u, float v)
    {
        var point = new Vector2(u, v);
        var centre = new Vector2(0.5f, 0.32f);
        const float radius = 0.17f;
        const float width = 0.065f;
        var offset = point - centre;
        var angle = MathF.Atan2(offset.Y, offset.X);
        var hook = angle is > 1.05f and < MathF.PI ? float.NegativeInfinity : width - MathF.Abs(offset.Length() - radius);
        var end = centre + (radius * new Vector2(MathF.Cos(1.05f), MathF.Sin(1.05f)));
        var bend = new Vector2(0.5f, 0.56f);
        var depth = MathF.Max(hook, width - SegmentDistance(point, end, bend));
        depth = MathF.Max(depth, width - SegmentDistance(point, bend, new Vector2(0.5f, 0.64f)));
        depth = MathF.Max(depth, 0.075f - Vector2.Distance(point, new Vector2(0.5f, 0.82f)));
        return Inside(depth);
    }

    private static Vector4 CloudPixel(float u, float v)
    {
        var point = new Vector2(u, v);
        var depth = 0.36f - Vector2.Distance(point, new Vector2(0.54f, 0.42f));
        depth = MathF.Max(depth, 0.08f - Vector2.Distance(point, new Vector2(0.2f, 0.8f)));
        depth = MathF.Max(depth, 0.05f - Vector2.Distance(point, new Vector2(0.09f, 0.93f)));
        var rim = 0.025f;
        var fill = Inside(depth - rim);
        var colour = Vector4.Lerp(CloudRim, Vector4.One, fill);
        colour.W = Inside(depth);
        return colour;
    }

    /// <summary>Coverage of a pixel whose centre lies <paramref name="depth"/> inside a shape's edge, smoothed over a pixel and a half.</summary>
    private static float Inside(float depth) => Math.Clamp((depth / EDGE) + 0.5f, 0f, 1f);

    private static float SegmentDistance(Vector2 point, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(point, a + (ab * t));
    }
}

using System.Numerics;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// The few hand-made shapes of the track pieces, built once and shared: flat floor marks that face up (an arrow
/// points down the track, +X), a ramp wedge and a cut gem. Flat faces, clockwise seen from their front.
/// </summary>
internal static class TrackMeshes
{
    private const float ARROW_SHAFT = 0.15f;
    private const float ARROW_HEAD = 0.4f;
    private const float ARROW_NECK = 0.1f;
    private const int GEM_SIDES = 6;
    private const float GEM_GIRDLE = 0.2f;

    private static readonly Lazy<Mesh> FloorQuadMesh = new(() => Flat("TrackFloorQuad",
        [new Vector2(-0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, -0.5f), new Vector2(-0.5f, -0.5f)]));

    private static readonly Lazy<Mesh> ArrowMesh = new(() => Flat("TrackArrow",
        [new Vector2(-0.5f, ARROW_SHAFT), new Vector2(ARROW_NECK, ARROW_SHAFT), new Vector2(ARROW_NECK, -ARROW_SHAFT), new Vector2(-0.5f, -ARROW_SHAFT)],
        [new Vector2(ARROW_NECK, ARROW_HEAD), new Vector2(0.5f, 0f), new Vector2(ARROW_NECK, -ARROW_HEAD)]));

    private static readonly Lazy<Mesh> WedgeMesh = new(BuildWedge);
    private static readonly Lazy<Mesh> GemMesh = new(BuildGem);

    /// <summary>1 x 1 in XZ at y = 0, facing up; its texture's v runs down the track (toward -X) and u across it (+Z).</summary>
    public static Mesh FloorQuad => FloorQuadMesh.Value;

    /// <summary>An arrow in the unit square at y = 0, facing up, its head at +X.</summary>
    public static Mesh Arrow => ArrowMesh.Value;

    /// <summary>A ramp: from x = 0 at the floor it rises to y = 1 at x = 1; z from -0.5 to 0.5.</summary>
    public static Mesh Wedge => WedgeMesh.Value;

    /// <summary>A six-sided cut stone of height 1 and width 1 about the origin, its girdle a little above the middle.</summary>
    public static Mesh Gem => GemMesh.Value;

    /// <summary>Flat convex pieces given as (x, z) corners, clockwise seen from above with +X right and +Z up the page.</summary>
    private static Mesh Flat(string name, params Vector2[][] pieces)
    {
        var sketch = new List<(Vector3 Position, Vector3 Normal, Vector2 Uv)>();
        var indices = new List<int>();
        foreach (var piece in pieces)
        {
            var first = sketch.Count;
            foreach (var corner in piece)
                sketch.Add((new Vector3(corner.X, 0f, corner.Y), Vector3.UnitY, new Vector2(corner.Y + 0.5f, 0.5f - corner.X)));
            for (var i = 1; i + 1 < piece.Length; i++)
                indices.AddRange([first, first + i, first + i + 1]);
        }
        return Build(name, sketch, indices);
    }

    private static Mesh BuildWedge()
    {
        var sketch = new List<(Vector3 Position, Vector3 Normal, Vector2 Uv)>();
        var indices = new List<int>();
        var slope = Vector3.Normalize(new Vector3(-1f, 1f, 0f));
        Face(sketch, indices, slope, new(0f, 0f, 0.5f), new(1f, 1f, 0.5f), new(1f, 1f, -0.5f), new(0f, 0f, -0.5f));
        Face(sketch, indices, Vector3.UnitX, new(1f, 1f, -0.5f), new(1f, 1f, 0.5f), new(1f, 0f, 0.5f), new(1f, 0f, -0.5f));
        Face(sketch, indices, -Vector3.UnitY, new(0f, 0f, -0.5f), new(1f, 0f, -0.5f), new(1f, 0f, 0.5f), new(0f, 0f, 0.5f));
        Face(sketch, indices, Vector3.UnitZ, new(1f, 1f, 0.5f), new(0f, 0f, 0.5f), new(1f, 0f, 0.5f));
        Face(sketch, indices, -Vector3.UnitZ, new(0f, 0f, -0.5f), new(1f, 1f, -0.5f), new(1f, 0f, -0.5f));
        return Build("TrackWedge", sketch, indices);
    }

    private static Mesh BuildGem()
    {
        var sketch = new List<(Vector3 Position, Vector3 Normal, Vector2 Uv)>();
        var indices = new List<int>();
        var top = new Vector3(0f, 0.5f, 0f);
        var bottom = new Vector3(0f, -0.5f, 0f);
        for (var i = 0; i < GEM_SIDES; i++)
        {
            var (sinA, cosA) = MathF.SinCos(MathF.Tau * i / GEM_SIDES);
            var (sinB, cosB) = MathF.SinCos(MathF.Tau * (i + 1) / GEM_SIDES);
            var a = new Vector3(0.5f * cosA, GEM_GIRDLE, 0.5f * sinA);
            var b = new Vector3(0.5f * cosB, GEM_GIRDLE, 0.5f * sinB);
            // The angle grows from +X toward +Z, rightward seen from outside: top, right, left runs clockwise.
            Face(sketch, indices, Normal(top, b, a), top, b, a);
            Face(sketch, indices, Normal(bottom, a, b), bottom, a, b);
        }
        return Build("TrackGem", sketch, indices);
    }

    // The outward normal of a clockwise triangle in the left-handed frame.
    private static Vector3 Normal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Normalize(Vector3.Cross(b - a, c - a));

    private static void Face(List<(Vector3 Position, Vector3 Normal, Vector2 Uv)> sketch, List<int> indices, Vector3 normal, params Vector3[] corners)
    {
        var first = sketch.Count;
        foreach (var corner in corners)
            sketch.Add((corner, normal, Vector2.Zero));
        for (var i = 1; i + 1 < corners.Length; i++)
            indices.AddRange([first, first + i, first + i + 1]);
    }

    private static Mesh Build(string name, List<(Vector3 Position, Vector3 Normal, Vector2 Uv)> sketch, List<int> indices) =>
        new(name, [.. sketch.Select(static v => v.Position)], [.. sketch.Select(static v => v.Normal)], [.. sketch.Select(static v => v.Uv)], [.. indices]);
}

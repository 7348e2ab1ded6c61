using System.Numerics;
using Engine.Rendering;

namespace Content.Figures;

/// <summary>
/// Gathers a flat shape facing +Z, <c>depth</c> thick about z = 0: flat-shaded triangles on its front and walls round
/// its rim, each turned to face outward whatever order its corners come in.
/// </summary>
internal sealed class FlatShapeBuilder(float depth)
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<int> _indices = [];

    public void Front(Vector2 a, Vector2 b, Vector2 c) =>
        Triangle(new Vector3(a, depth / 2f), new Vector3(b, depth / 2f), new Vector3(c, depth / 2f), Vector3.UnitZ);

    /// <summary>The wall from <paramref name="a"/> to <paramref name="b"/>, facing <paramref name="outward"/>.</summary>
    public void Rim(Vector2 a, Vector2 b, Vector2 outward)
    {
        var normal = new Vector3(outward, 0f);
        var (frontA, frontB) = (new Vector3(a, depth / 2f), new Vector3(b, depth / 2f));
        var (backA, backB) = (new Vector3(a, -depth / 2f), new Vector3(b, -depth / 2f));
        Triangle(frontA, frontB, backB, normal);
        Triangle(frontA, backB, backA, normal);
    }

    public Mesh Build(string name) => new(name, [.. _vertices], [.. _normals], null, [.. _indices]);

    // The engine's triangles wind clockwise seen from the front, which in its left-handed frame is where the
    // right-handed cross product of the edges points.
    private void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), normal) < 0f)
            (b, c) = (c, b);
        foreach (var corner in (ReadOnlySpan<Vector3>)[a, b, c])
        {
            _indices.Add(_vertices.Count);
            _vertices.Add(corner);
            _normals.Add(normal);
        }
    }
}

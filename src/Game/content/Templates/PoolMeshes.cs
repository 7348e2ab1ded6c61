using System.Numerics;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>The pool's hand-made shape, built once and shared: a flat ring for the ripples and landing marks.</summary>
internal static class PoolMeshes
{
    private const int RING_SEGMENTS = 20;
    private const float RING_INNER = 0.8f;

    private static readonly Lazy<Mesh> RingMesh = new(BuildRing);

    /// <summary>A flat ring of outer diameter 1 at y = 0, facing up; its hole is four fifths as wide.</summary>
    public static Mesh Ring => RingMesh.Value;

    private static Mesh BuildRing()
    {
        var positions = new List<Vector3>();
        var indices = new List<int>();
        for (var i = 0; i <= RING_SEGMENTS; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / RING_SEGMENTS);
            positions.Add(new Vector3(0.5f * cos, 0f, 0.5f * sin));
            positions.Add(new Vector3(0.5f * RING_INNER * cos, 0f, 0.5f * RING_INNER * sin));
        }
        // The angle grows from +X toward +Z, anticlockwise seen from above: outer, inner, next outer runs clockwise.
        for (var i = 0; i < RING_SEGMENTS; i++)
        {
            var outer = 2 * i;
            indices.AddRange([outer, outer + 1, outer + 2]);
            indices.AddRange([outer + 2, outer + 1, outer + 3]);
        }
        var normals = Enumerable.Repeat(Vector3.UnitY, positions.Count).ToArray();
        var uvs = positions.Select(static p => new Vector2(p.X + 0.5f, p.Z + 0.5f)).ToArray();
        return new Mesh("PoolRing", [.. positions], normals, uvs, [.. indices]);
    }
}

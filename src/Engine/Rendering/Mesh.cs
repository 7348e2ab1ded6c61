using System.Numerics;
using Engine.Physics;

namespace Engine.Rendering;

/// <summary>
/// Triangles made in code, in the engine's left-handed space: each triangle winds clockwise seen from
/// its front. Shared by every renderer that draws it; backends upload it once.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[]? uvs, int[] indices)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(indices);
        if (normals.Length != vertices.Length || (uvs is not null && uvs.Length != vertices.Length))
            throw new ArgumentException($"Mesh '{name}' needs one normal (and one uv) per vertex.", nameof(normals));
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{name}' has {indices.Length} indices, not whole triangles.", nameof(indices));
        foreach (var index in indices)
        {
            if ((uint)index >= (uint)vertices.Length)
                throw new ArgumentOutOfRangeException(nameof(indices), index, $"Mesh '{name}' indexes past its {vertices.Length} vertices.");
        }
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs ?? new Vector2[vertices.Length];
        Indices = indices;
        Bounds = BoundsOf(vertices);
    }

    public string Name { get; }

    public IReadOnlyList<Vector3> Vertices { get; }

    public IReadOnlyList<Vector3> Normals { get; }

    public IReadOnlyList<Vector2> Uvs { get; }

    /// <summary>Three per triangle.</summary>
    public IReadOnlyList<int> Indices { get; }

    public int TriangleCount => Indices.Count / 3;

    /// <summary>The local box around every vertex.</summary>
    public Bounds Bounds { get; }

    /// <summary>A slot for the backend's uploaded copy of this mesh.</summary>
    public object? BackendMesh { get; set; }

    public override string ToString() => Name;

    private static Bounds BoundsOf(Vector3[] vertices)
    {
        if (vertices.Length == 0)
            return default;
        var min = vertices[0];
        var max = vertices[0];
        foreach (var vertex in vertices)
        {
            min = Vector3.Min(min, vertex);
            max = Vector3.Max(max, vertex);
        }
        return Bounds.FromMinMax(min, max);
    }
}

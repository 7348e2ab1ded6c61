using System.Numerics;

namespace Engine.Rendering;

/// <summary>Gathers vertices and triangles for a mesh made in code.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _indices = [];

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _vertices.Count - 1;
    }

    /// <summary>A triangle whose corners run clockwise seen from its front.</summary>
    public void Triangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>A quad whose corners run clockwise seen from its front (top left, top right, bottom right, bottom left).</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public Mesh Build(string name) => new(name, [.. _vertices], [.. _normals], [.. _uvs], [.. _indices]);
}

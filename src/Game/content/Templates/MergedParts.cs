using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// Many small static parts gathered into one mesh per material, so that a crowd, a skyline or a row of bulbs costs a
/// few draws instead of one per part. The parts are placed in the frame of the object they are added to.
/// </summary>
internal sealed class MergedParts
{
    private readonly List<(Mesh Mesh, Material Material, Matrix4x4 Placement, Vector2? Uv)> _parts = [];

    /// <summary>
    /// A part as the engine would place a child: scaled, then turned, then moved, then put in <paramref name="frame"/>.
    /// Given <paramref name="uv"/>, every vertex of the part takes that texture point (a colour from a palette texture).
    /// </summary>
    public void Add(Mesh mesh, Material material, Vector3 position, Vector3 scale, Quaternion? rotation = null, Matrix4x4? frame = null, Vector2? uv = null)
    {
        var placement = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(position);
        _parts.Add((mesh, material, frame is { } outer ? placement * outer : placement, uv));
    }

    /// <summary>One child of <paramref name="parent"/> per material, drawing every part of that material; casts no shadow.</summary>
    public void AddTo(Transform parent, string name)
    {
        foreach (var group in _parts.GroupBy(static p => p.Material))
        {
            var merged = new SceneObject(name, parent);
            var renderer = merged.AddComponent<MeshRenderer>();
            renderer.Mesh = Merge(name + " " + group.Key.Name, group);
            renderer.SharedMaterial = group.Key;
            renderer.CastShadows = false;
        }
    }

    private static Mesh Merge(string name, IEnumerable<(Mesh Mesh, Material Material, Matrix4x4 Placement, Vector2? Uv)> parts)
    {
        // Sized up front: a crowd's mesh runs to many thousand vertices, and growing lists would copy them over and over.
        var vertexCount = 0;
        var indexCount = 0;
        foreach (var part in parts)
        {
            vertexCount += part.Mesh.Vertices.Count;
            indexCount += part.Mesh.Indices.Count;
        }
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var indices = new int[indexCount];
        var first = 0;
        var nextIndex = 0;
        foreach (var (mesh, _, placement, uv) in parts)
        {
            // Normals go through the inverse transpose, so that a squashed shape keeps them square to its faces.
            var normalMatrix = Matrix4x4.Invert(placement, out var inverse) ? Matrix4x4.Transpose(inverse) : placement;
            for (var i = 0; i < mesh.Vertices.Count; i++)
            {
                vertices[first + i] = Vector3.Transform(mesh.Vertices[i], placement);
                normals[first + i] = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix));
                uvs[first + i] = uv ?? (i < mesh.Uvs.Count ? mesh.Uvs[i] : Vector2.Zero);
            }
            for (var i = 0; i < mesh.Indices.Count; i++)
                indices[nextIndex++] = first + mesh.Indices[i];
            first += mesh.Vertices.Count;
        }
        return new Mesh(name, vertices, normals, uvs, indices);
    }
}

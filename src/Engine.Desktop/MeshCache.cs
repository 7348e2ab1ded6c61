/*
 * Keeps one GPU copy per engine mesh. The copy is stored on the mesh itself in BackendMesh, so Get
 * finds it without a lookup table, and the list of uploaded meshes exists only so that Dispose can
 * reach them again. Later edits to a mesh's vertices are not picked up while its BackendMesh is
 * set.
 */
using System.Numerics;
using Raylib_cs;
using EngineMesh = Engine.Rendering.Mesh;

namespace Engine.Desktop;

/// <summary>
/// Uploads each engine mesh once. The winding is reversed on the way: the engine's clockwise front
/// faces come out clockwise on screen, and GL culls those unless they are turned around.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private readonly List<EngineMesh> _uploaded = [];

    public Raylib_cs.Mesh Get(EngineMesh mesh)
    {
        if (mesh.BackendMesh is UploadedMesh uploaded)
            return uploaded.Mesh;
        var gpu = Upload(mesh);
        mesh.BackendMesh = new UploadedMesh(gpu);
        _uploaded.Add(mesh);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var mesh in _uploaded)
        {
            if (mesh.BackendMesh is UploadedMesh uploaded)
                Raylib.UnloadMesh(uploaded.Mesh);
            // Clearing the handle keeps the mesh from pointing at freed GPU data; another Get
            // would upload it anew.
            mesh.BackendMesh = null;
        }
        _uploaded.Clear();
    }

    private static Raylib_cs.Mesh Upload(EngineMesh source)
    {
        // Indices are stored as 16-bit values, and the casts below would wrap silently on a larger
        // mesh.
        if (source.Vertices.Count > ushort.MaxValue)
            throw new ArgumentException($"Mesh '{source.Name}' has {source.Vertices.Count} vertices; at most {ushort.MaxValue} can be drawn.", nameof(source));
        var mesh = new Raylib_cs.Mesh(source.Vertices.Count, source.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        for (var i = 0; i < source.Vertices.Count; i++)
        {
            vertices[i] = source.Vertices[i];
            normals[i] = source.Normals[i];
            uvs[i] = source.Uvs[i];
        }
        var indices = mesh.IndicesAs<ushort>();
        for (var i = 0; i < source.Indices.Count; i += 3)
        {
            // Swapping the last two corners turns the triangle around: 0, 1, 2 becomes 0, 2, 1.
            // The index count must be a multiple of 3.
            indices[i] = (ushort)source.Indices[i];
            indices[i + 1] = (ushort)source.Indices[i + 2];
            indices[i + 2] = (ushort)source.Indices[i + 1];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}

namespace Engine.Desktop;

/// <summary>An engine mesh's copy on the GPU, kept in its backend slot.</summary>
internal sealed class UploadedMesh(Raylib_cs.Mesh mesh)
{
    public Raylib_cs.Mesh Mesh { get; } = mesh;
}

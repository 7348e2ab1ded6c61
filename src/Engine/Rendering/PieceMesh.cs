using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// How a <see cref="SkinnedMeshRenderer"/> draws one piece of its skinned mesh: a mesh, scaled and turned
/// in the piece's frame, with one of the renderer's materials. Scale is where content shows blend shapes.
/// </summary>
[Serializable]
public sealed class PieceMesh
{
    public PieceMesh(string pieceName, Mesh mesh, int materialIndex = 0)
    {
        ArgumentNullException.ThrowIfNull(pieceName);
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentOutOfRangeException.ThrowIfNegative(materialIndex);
        PieceName = pieceName;
        Mesh = mesh;
        MaterialIndex = materialIndex;
    }

    /// <summary>The <see cref="Animation.MeshPiece"/> it draws.</summary>
    [field: Authored]
    public string PieceName { get; set; }

    [field: Authored]
    public Mesh Mesh { get; set; }

    /// <summary>Index into the renderer's shared materials.</summary>
    [field: Authored]
    public int MaterialIndex { get; set; }

    [field: Authored]
    public Vector3 LocalScale { get; set; } = Vector3.One;

    [field: Authored]
    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;
}

using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;

namespace Engine.Rendering;

/// <summary>
/// Draws the pieces of a <see cref="Animation.SkinnedMesh"/>, each on its bone. The backend walks
/// <see cref="PieceMeshes"/> and asks <see cref="TryGetPieceMatrix"/> and <see cref="MaterialOf"/> for each.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private SkinnedMesh? _own;
    private int[] _pieceIndices = [];

    /// <summary>The pieces' source: the one on this object when unset.</summary>
    [field: Authored]
    public SkinnedMesh? SkinnedMesh { get; set; }

    [field: Authored]
    public List<PieceMesh> PieceMeshes { get; set; } = [];

    /// <summary>Draws the piece of that name with <paramref name="mesh"/>, replacing how it was drawn before.</summary>
    public PieceMesh SetPieceMesh(string pieceName, Mesh mesh, int materialIndex = 0)
    {
        var pieceMesh = new PieceMesh(pieceName, mesh, materialIndex);
        var existing = PieceMeshes.FindIndex(p => p.PieceName == pieceName);
        if (existing >= 0)
            PieceMeshes[existing] = pieceMesh;
        else
            PieceMeshes.Add(pieceMesh);
        return pieceMesh;
    }

    /// <summary>The material of a piece mesh, or none when its index is past the shared materials.</summary>
    public Material? MaterialOf(int index)
    {
        var materialIndex = PieceMeshes[index].MaterialIndex;
        return materialIndex < SharedMaterials.Length ? SharedMaterials[materialIndex] : null;
    }

    /// <summary>
    /// The local-to-world matrix of a piece mesh: its scale and rotation, then the piece's offset, on its
    /// bone (on the skinned mesh's object when unbound). False when the skinned mesh has no such piece.
    /// </summary>
    public bool TryGetPieceMatrix(int index, out Matrix4x4 matrix)
    {
        var pieceMesh = PieceMeshes[index];
        var source = Source;
        var piece = source is null ? -1 : PieceIndex(source, index, pieceMesh.PieceName);
        if (piece < 0)
        {
            matrix = default;
            return false;
        }
        var bone = source!.BoneOf(piece);
        var carrier = bone.IsAlive() ? bone : source.Transform;
        matrix = Matrix4x4.CreateScale(pieceMesh.LocalScale)
            * Matrix4x4.CreateFromQuaternion(pieceMesh.LocalRotation)
            * Matrix4x4.CreateTranslation(source.Pieces[piece].LocalOffset)
            * carrier.LocalToWorldMatrix;
        return true;
    }

    public override Bounds WorldBounds
    {
        get
        {
            var found = false;
            Vector3 min = default, max = default;
            for (var i = 0; i < PieceMeshes.Count; i++)
            {
                if (!TryGetPieceMatrix(i, out var matrix))
                    continue;
                var bounds = MeshRenderer.Transformed(PieceMeshes[i].Mesh.Bounds, matrix);
                min = found ? Vector3.Min(min, bounds.Min) : bounds.Min;
                max = found ? Vector3.Max(max, bounds.Max) : bounds.Max;
                found = true;
            }
            return found ? Bounds.FromMinMax(min, max) : new Bounds(Transform.Position, Vector3.Zero);
        }
    }

    private SkinnedMesh? Source
    {
        get
        {
            if (SkinnedMesh.IsAlive())
                return SkinnedMesh;
            if (!_own.IsAlive())
                _own = GetComponent<SkinnedMesh>();
            return _own.IsAlive() ? _own : null;
        }
    }

    /// <summary>The skinned mesh's index of the named piece, remembered per piece mesh so a frame does no search.</summary>
    private int PieceIndex(SkinnedMesh source, int index, string name)
    {
        if (_pieceIndices.Length != PieceMeshes.Count)
            _pieceIndices = new int[PieceMeshes.Count];
        var pieces = source.Pieces;
        var hint = _pieceIndices[index];
        if (hint < pieces.Count && pieces[hint].Name == name)
            return hint;
        for (var i = 0; i < pieces.Count; i++)
        {
            if (pieces[i].Name == name)
            {
                _pieceIndices[index] = i;
                return i;
            }
        }
        return -1;
    }
}

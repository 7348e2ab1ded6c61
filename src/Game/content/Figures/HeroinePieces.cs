using System.Numerics;
using Engine.Animation;
using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Figures;

/// <summary>Adds one bone-bound piece to a skinned mesh and how its renderer draws it.</summary>
internal static class HeroinePieces
{
    /// <param name="rotation">Euler degrees of the shape in the piece's frame.</param>
    public static void Add(SkinnedMesh mesh, SkinnedMeshRenderer renderer, string piece, string bone, Vector3 offset, Mesh shape, Vector3 scale, int material = 0, Vector3 rotation = default)
    {
        mesh.AddPiece(piece, bone, offset);
        var drawn = renderer.SetPieceMesh(piece, shape, material);
        drawn.LocalScale = scale;
        drawn.LocalRotation = Rotations.Euler(rotation);
    }

    /// <summary>The same piece on both sides: <paramref name="leftBone"/> with the offset and rotation mirrored in X.</summary>
    public static void AddPair(SkinnedMesh mesh, SkinnedMeshRenderer renderer, string piece, string leftBone, string rightBone, Vector3 rightOffset, Mesh shape, Vector3 scale, int material = 0, Vector3 rightRotation = default)
    {
        Add(mesh, renderer, "Left" + piece, leftBone, rightOffset with { X = -rightOffset.X }, shape, scale, material, rightRotation with { Y = -rightRotation.Y, Z = -rightRotation.Z });
        Add(mesh, renderer, "Right" + piece, rightBone, rightOffset, shape, scale, material, rightRotation);
    }
}

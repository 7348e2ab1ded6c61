using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Figures;

/// <summary>A figure of rigid pieces skinned to a tree of bones, with an animator and one blob shadow on its root; built in code.</summary>
internal static class RiggedFigure
{
    private const float SHADOW_RADIUS = 0.4f;

    /// <summary>
    /// The figure's one shadow, under <paramref name="hips"/> (its first bone, <paramref name="rest"/> above its feet)
    /// and shrinking as they rise; with <paramref name="groundMask"/> it looks for the ground below, else lies at the feet.
    /// </summary>
    public static BlobShadow AddShadow(SceneObject figure, Transform hips, float rest, float radius, int groundMask = 0)
    {
        var shadow = figure.AddComponent<BlobShadow>();
        shadow.Radius = radius;
        shadow.Anchor = hips;
        shadow.AnchorRest = rest;
        shadow.GroundMask = groundMask;
        return shadow;
    }

    /// <summary>Builds the figure under <paramref name="parent"/>; returns its animator and its bones by name.</summary>
    /// <param name="bones">Bone, parent bone (none for a child of the root) and local position, parents first.</param>
    /// <param name="pieces">Piece, bone, mesh, material slot, centre offset, size and turn.</param>
    public static (Animator Animator, Dictionary<string, Transform> Bones) Build(
        Transform parent,
        string name,
        ReadOnlySpan<(string Bone, string? Parent, Vector3 Position)> bones,
        ReadOnlySpan<(string Piece, string Bone, Mesh Mesh, int Material, Vector3 Centre, Vector3 Size, Vector3 Turn)> pieces,
        Material[] materials,
        AnimatorController controller)
    {
        var figure = new SceneObject(name, parent);
        var transforms = new Dictionary<string, Transform>(StringComparer.Ordinal);
        foreach (var (bone, parentBone, position) in bones)
        {
            var transform = new SceneObject(bone, parentBone is null ? figure.Transform : transforms[parentBone]).Transform;
            transform.LocalPosition = position;
            transforms[bone] = transform;
        }
        var skeleton = figure.AddComponent<Skeleton>();
        var mesh = figure.AddComponent<SkinnedMesh>();
        var renderer = figure.AddComponent<SkinnedMeshRenderer>();
        renderer.SkinnedMesh = mesh;
        renderer.SharedMaterials = materials;
        foreach (var piece in pieces)
        {
            mesh.AddPiece(piece.Piece, piece.Bone, piece.Centre);
            var drawn = renderer.SetPieceMesh(piece.Piece, piece.Mesh, piece.Material);
            drawn.LocalScale = piece.Size;
            if (piece.Turn != Vector3.Zero)
                drawn.LocalRotation = Rotations.Euler(piece.Turn);
        }
        mesh.Bind(skeleton);
        AddShadow(figure, transforms[bones[0].Bone], bones[0].Position.Y, SHADOW_RADIUS);
        var animator = figure.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, transforms);
    }
}

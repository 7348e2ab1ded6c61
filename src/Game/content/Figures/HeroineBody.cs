using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using S = Content.Figures.HeroineSkeleton;

namespace Content.Figures;

/// <summary>
/// The heroine's body: low-poly pieces on her bones with friendly proportions (a big head, slim limbs) and
/// the one-piece suit over chest and hips, so that she is never shown bare. Material 0 is the skin (its
/// "_MainTex" the skin colour), 1 the suit (its texture the base outfit), 2 the eyes.
/// </summary>
public static class HeroineBody
{
    public const string NAME = "Body";
    public const int SKIN_MATERIAL = 0;
    public const int SUIT_MATERIAL = 1;
    public const int EYE_MATERIAL = 2;

    public const string PELVIS_PIECE = "Pelvis";
    public const string LEFT_THIGH_PIECE = "LeftThigh";
    public const string RIGHT_THIGH_PIECE = "RightThigh";

    private static readonly Vector4 EyeColor = HeroinePaint.Rgb(0.16f, 0.12f, 0.22f);

    /// <summary>Builds the body under <paramref name="parent"/>, bound to <paramref name="skeleton"/>.</summary>
    public static SkinnedMeshRenderer Build(Transform parent, Skeleton skeleton)
    {
        var obj = new SceneObject(NAME, parent);
        var mesh = obj.AddComponent<SkinnedMesh>();
        var renderer = obj.AddComponent<SkinnedMeshRenderer>();
        renderer.CastShadows = true;
        renderer.SharedMaterials =
        [
            new Material("HeroineSkin", Vector4.One) { MainTexture = SkinTextures.Color(1) },
            new Material("HeroineSuit", Vector4.One) { MainTexture = SkinTextures.Outfit(1) },
            new Material("HeroineEyes", EyeColor),
        ];
        AddPieces(mesh, renderer);
        mesh.RootBoneName = S.HIPS;
        mesh.Bind(skeleton);
        return renderer;
    }

    private static void AddPieces(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        HeroinePieces.Add(mesh, renderer, "Head", S.HEAD, new Vector3(0f, 0.24f, 0.01f), HeroineMeshes.Head, new Vector3(0.5f, 0.52f, 0.48f));
        HeroinePieces.AddPair(mesh, renderer, "Eye", S.HEAD, S.HEAD, new Vector3(0.095f, 0.25f, 0.22f), HeroineMeshes.Ball6, new Vector3(0.07f, 0.09f, 0.04f), EYE_MATERIAL);
        HeroinePieces.Add(mesh, renderer, "Neck", S.NECK, new Vector3(0f, 0.12f, 0f), HeroineMeshes.Limb, new Vector3(0.1f, 0.16f, 0.1f));
        HeroinePieces.Add(mesh, renderer, "Torso", S.CHEST, new Vector3(0f, 0.02f, 0f), HeroineMeshes.Torso, new Vector3(0.34f, 0.38f, 0.22f), SUIT_MATERIAL);
        HeroinePieces.Add(mesh, renderer, PELVIS_PIECE, S.HIPS, Vector3.Zero, HeroineMeshes.Pelvis, new Vector3(0.32f, 0.28f, 0.22f), SUIT_MATERIAL);
        HeroinePieces.AddPair(mesh, renderer, "UpperArm", S.LEFT_UPPER_ARM, S.RIGHT_UPPER_ARM, Vector3.Zero, HeroineMeshes.Limb, new Vector3(0.09f, 0.3f, 0.09f));
        HeroinePieces.AddPair(mesh, renderer, "LowerArm", S.LEFT_LOWER_ARM, S.RIGHT_LOWER_ARM, Vector3.Zero, HeroineMeshes.Limb, new Vector3(0.075f, 0.28f, 0.075f));
        HeroinePieces.AddPair(mesh, renderer, "Hand", S.LEFT_HAND, S.RIGHT_HAND, new Vector3(0f, -0.05f, 0f), HeroineMeshes.Ball6, new Vector3(0.09f, 0.12f, 0.06f));
        HeroinePieces.AddPair(mesh, renderer, "Thigh", S.LEFT_UPPER_LEG, S.RIGHT_UPPER_LEG, Vector3.Zero, HeroineMeshes.Limb, new Vector3(0.15f, 0.42f, 0.15f));
        HeroinePieces.AddPair(mesh, renderer, "Shin", S.LEFT_LOWER_LEG, S.RIGHT_LOWER_LEG, Vector3.Zero, HeroineMeshes.Limb, new Vector3(0.11f, 0.4f, 0.11f));
        HeroinePieces.AddPair(mesh, renderer, "Foot", S.LEFT_FOOT, S.RIGHT_FOOT, new Vector3(0f, -0.02f, 0.04f), HeroineMeshes.Box, new Vector3(0.09f, 0.07f, 0.2f));
    }
}

using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using S = Content.Figures.HeroineSkeleton;

namespace Content.Figures;

/// <summary>
/// The heroine's body: smooth low-poly pieces on her bones with friendly proportions (a big head, slim limbs whose
/// round ends close over the joints), the one-piece suit over chest and hips so that she is never shown bare, and
/// a face. Material 0 is the skin (its "_MainTex" the skin colour), 1 the suit (its texture the base outfit), 2 the
/// eyes, 3 the eyes' sparkle, 4 the mouth, 5 the brows and 6 the blush, which takes the skin's texture too.
/// </summary>
public static class HeroineBody
{
    public const string NAME = "Body";
    public const int SKIN_MATERIAL = 0;
    public const int SUIT_MATERIAL = 1;
    public const int EYE_MATERIAL = 2;
    public const int SPARKLE_MATERIAL = 3;
    public const int MOUTH_MATERIAL = 4;
    public const int BROW_MATERIAL = 5;
    public const int BLUSH_MATERIAL = 6;

    public const string PELVIS_PIECE = "Pelvis";
    public const string LEFT_THIGH_PIECE = "LeftThigh";
    public const string RIGHT_THIGH_PIECE = "RightThigh";
    public const string HEAD_PIECE = "Head";
    public const string EYE_PIECE = "Eye";
    public const string SPARKLE_PIECE = "Sparkle";
    public const string BROW_PIECE = "Brow";
    public const string MOUTH_PIECE = "Mouth";
    public const string CHEEK_PIECE = "Cheek";

    /// <summary>The height of her eyes on the head bone, where glasses sit.</summary>
    public const float EYE_HEIGHT = 0.21f;

    /// <summary>How much of the skin's own colour shows in the shade, so that a face turned from the sun keeps its tone.</summary>
    public const float SKIN_GLOW = 0.4f;

    // The head ball on the head bone: its middle and its radii.
    private static readonly Vector3 HeadCentre = new(0f, 0.24f, 0.01f);
    private static readonly Vector3 HeadRadii = new(0.25f, 0.26f, 0.24f);

    private static readonly Vector4 EyeColor = HeroinePaint.Rgb(0.16f, 0.1f, 0.2f);
    private static readonly Vector4 SparkleColor = HeroinePaint.Rgb(1f, 1f, 1f);
    private static readonly Vector4 MouthColor = HeroinePaint.Rgb(0.78f, 0.2f, 0.3f);
    private static readonly Vector4 BrowColor = HeroinePaint.Rgb(0.3f, 0.18f, 0.12f);
    private static readonly Vector4 BlushTint = new(1f, 0.62f, 0.66f, 1f);

    /// <summary>The eyes, each (width, depth, height) as drawn open; turned to face forward.</summary>
    public static readonly Vector3 EyeScale = new(0.075f, 0.035f, 0.1f);
    public static readonly Vector3 SparkleScale = new(0.024f, 0.024f, 0.02f);
    public static readonly Vector3 BrowScale = new(0.075f, 0.04f, 0.02f);
    public static readonly Vector3 MouthScale = new(0.085f, 0.06f, 0.03f);
    public static readonly Vector3 EyeTurn = new(90f, 0f, 0f);

    /// <summary>Builds the body under <paramref name="parent"/>, bound to <paramref name="skeleton"/>.</summary>
    public static SkinnedMeshRenderer Build(Transform parent, Skeleton skeleton)
    {
        var obj = new SceneObject(NAME, parent);
        var mesh = obj.AddComponent<SkinnedMesh>();
        var renderer = obj.AddComponent<SkinnedMeshRenderer>();
        var skin = SkinTextures.Color(1);
        renderer.SharedMaterials =
        [
            new Material("HeroineSkin", Vector4.One) { MainTexture = skin, Glow = SKIN_GLOW },
            new Material("HeroineSuit", Vector4.One) { MainTexture = SkinTextures.Outfit(1), Glow = SKIN_GLOW / 2f },
            new Material("HeroineEyes", EyeColor),
            new Material("HeroineSparkle", SparkleColor) { Unlit = true },
            new Material("HeroineMouth", MouthColor) { Glow = SKIN_GLOW },
            new Material("HeroineBrows", BrowColor),
            new Material("HeroineBlush", BlushTint) { MainTexture = skin, Glow = SKIN_GLOW },
        ];
        AddPieces(mesh, renderer);
        AddFace(mesh, renderer);
        mesh.RootBoneName = S.HIPS;
        mesh.Bind(skeleton);
        return renderer;
    }

    /// <summary>A point on the front of the head ball at (<paramref name="x"/>, <paramref name="y"/>) of the head bone, sunk by <paramref name="sink"/>.</summary>
    public static Vector3 OnFace(float x, float y, float sink = 0f)
    {
        var up = (y - HeadCentre.Y) / HeadRadii.Y;
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - (up * up))) * (up < 0f ? 1f + (HeroineMeshes.HEAD_CHIN * up) : 1f);
        var across = x / HeadRadii.X;
        var forward = MathF.Sqrt(MathF.Max(0f, (ring * ring) - (across * across)));
        return new Vector3(x, y, HeadCentre.Z + (HeadRadii.Z * forward) - sink);
    }

    private static void AddPieces(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        HeroinePieces.Add(mesh, renderer, HEAD_PIECE, S.HEAD, HeadCentre, HeroineMeshes.Head, HeadRadii * 2f);
        HeroinePieces.Add(mesh, renderer, "Neck", S.NECK, new Vector3(0f, 0.06f, 0f), HeroineMeshes.Disc, new Vector3(0.1f, 0.2f, 0.1f));
        HeroinePieces.Add(mesh, renderer, "Torso", S.CHEST, new Vector3(0f, 0.02f, 0f), HeroineMeshes.Torso, new Vector3(0.36f, 0.38f, 0.22f), SUIT_MATERIAL);
        HeroinePieces.Add(mesh, renderer, PELVIS_PIECE, S.HIPS, Vector3.Zero, HeroineMeshes.Pelvis, new Vector3(0.32f, 0.28f, 0.22f), SUIT_MATERIAL);
        HeroinePieces.AddPair(mesh, renderer, "UpperArm", S.LEFT_UPPER_ARM, S.RIGHT_UPPER_ARM, Vector3.Zero, HeroineMeshes.Limb, new Vector3(0.095f, 0.28f, 0.095f));
        HeroinePieces.AddPair(mesh, renderer, "LowerArm", S.LEFT_LOWER_ARM, S.RIGHT_LOWER_ARM, Vector3.Zero, HeroineMeshes.Limb, new Vector3(0.08f, 0.26f, 0.08f));
        HeroinePieces.AddPair(mesh, renderer, "Hand", S.LEFT_HAND, S.RIGHT_HAND, new Vector3(0f, -0.05f, 0f), HeroineMeshes.Ball6, new Vector3(0.085f, 0.12f, 0.055f));
        HeroinePieces.AddPair(mesh, renderer, "Thigh", S.LEFT_UPPER_LEG, S.RIGHT_UPPER_LEG, Vector3.Zero, HeroineMeshes.Limb, new Vector3(0.15f, 0.4f, 0.15f));
        HeroinePieces.AddPair(mesh, renderer, "Shin", S.LEFT_LOWER_LEG, S.RIGHT_LOWER_LEG, Vector3.Zero, HeroineMeshes.Limb, new Vector3(0.11f, 0.38f, 0.11f));
        HeroinePieces.AddPair(mesh, renderer, "Foot", S.LEFT_FOOT, S.RIGHT_FOOT, new Vector3(0f, -0.03f, 0.05f), HeroineMeshes.Ball6, new Vector3(0.09f, 0.07f, 0.21f));
    }

    // Big dark eyes with a sparkle, arched brows, a smile and a blush, each on the face's curve; the face shows moods by them.
    private static void AddFace(SkinnedMesh mesh, SkinnedMeshRenderer renderer)
    {
        const float eyeX = 0.088f;
        HeroinePieces.AddPair(mesh, renderer, EYE_PIECE, S.HEAD, S.HEAD, OnFace(eyeX, EYE_HEIGHT, 0.012f), HeroineMeshes.Lens, EyeScale, EYE_MATERIAL, EyeTurn);
        HeroinePieces.AddPair(mesh, renderer, SPARKLE_PIECE, S.HEAD, S.HEAD, OnFace(eyeX + 0.016f, EYE_HEIGHT + 0.022f, -0.006f), HeroineMeshes.Bead, SparkleScale, SPARKLE_MATERIAL);
        HeroinePieces.AddPair(mesh, renderer, BROW_PIECE, S.HEAD, S.HEAD, OnFace(eyeX + 0.004f, 0.272f, 0.004f), HeroineFaceMeshes.Arc, BrowScale, BROW_MATERIAL, new Vector3(0f, 0f, 180f));
        HeroinePieces.Add(mesh, renderer, MOUTH_PIECE, S.HEAD, OnFace(0f, 0.105f, 0.008f), HeroineFaceMeshes.Arc, MouthScale, MOUTH_MATERIAL);
        HeroinePieces.AddPair(mesh, renderer, CHEEK_PIECE, S.HEAD, S.HEAD, OnFace(0.14f, 0.15f, 0.012f), HeroineMeshes.Bead, new Vector3(0.06f, 0.035f, 0.02f), BLUSH_MATERIAL, new Vector3(0f, 35f, 0f));
    }
}

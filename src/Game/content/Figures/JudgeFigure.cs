/*
 * Describes a suited man as static tables and has them built into an animated scene figure. Bones
 * lays out the skeleton under the mannequin's bone names, which lets the clips of JudgeAnimator
 * and RivalAnimator pose it. Pieces and Face hang meshes on those bones, and TurnedPieces joins
 * them into the single list, with a turn for each piece, that RiggedFigure.Build takes. Build adds
 * the materials for one figure and hands everything over. Static initialisers run in textual
 * order, so TurnedPieces has to stay declared below Pieces and Face.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using M = Content.Figures.MannequinFigure;

namespace Content.Figures;

/// <summary>
/// A man in a dark suit on the mannequin's skeleton (so the mannequin's bone names drive it): jacket, trousers,
/// white shirt front, tie, a pale head with dark hair, a face and bare hands; about 1.8 units tall, facing +Z.
/// </summary>
public static class JudgeFigure
{
    /// <summary>
    /// Material slots: a piece names its material by one of these numbers, which index the array
    /// made in Build. Adding, removing or reordering a slot means changing both together, or pieces
    /// take on another slot's colour.
    /// </summary>
    private const int JACKET = 0;
    /// <summary>
    /// Also used by the belt, the hair and the brows, so they darken or lighten with the suit.
    /// </summary>
    private const int TROUSERS = 1;
    private const int SKIN = 2;
    private const int SHIRT = 3;
    /// <summary>
    /// Shared by the tie and the shoes, so the caller's accent colours both.
    /// </summary>
    private const int ACCENT = 4;
    private const int EYES = 5;
    private const int MOUTH = 6;
    /// <summary>
    /// Height of the hips above the figure's origin; it has to agree with the leg offsets in Bones
    /// and Pieces. 0.95 - 0.06 - 0.44 - 0.44 puts a shoe's centre at 0.01, about ground level.
    /// RiggedFigure.Build also reads it, as the Y of the first bone, for the shadow's rest height.
    /// </summary>
    private const float HIP_HEIGHT = 0.95f;

    /// <summary>
    /// These four materials don't depend on the suit, so one instance of each serves all the
    /// figures, and a change to one at run time can show on every suited man. Jacket, trousers and
    /// accent are made anew in each Build call, which lets figures differ in them.
    /// </summary>
    private static readonly Material Skin = new("Suit skin", HeroinePaint.Rgb(0.93f, 0.78f, 0.66f)) { Glow = HeroineBody.SKIN_GLOW };
    private static readonly Material Shirt = new("Suit shirt", HeroinePaint.Rgb(0.96f, 0.96f, 0.98f));
    private static readonly Material Eyes = new("Suit eyes", HeroinePaint.Rgb(0.12f, 0.09f, 0.12f));
    private static readonly Material Mouth = new("Suit mouth", HeroinePaint.Rgb(0.62f, 0.22f, 0.24f)) { Glow = HeroineBody.SKIN_GLOW };

    /// <summary>Bone, parent and local position of every bone.</summary>
    private static readonly (string Bone, string? Parent, Vector3 Position)[] Bones =
    [
        (M.HIPS, null, new Vector3(0f, HIP_HEIGHT, 0f)),
        (M.CHEST, M.HIPS, new Vector3(0f, 0.12f, 0f)),
        (M.HEAD, M.CHEST, new Vector3(0f, 0.5f, 0f)),
        (M.LEFT_UPPER_ARM, M.CHEST, new Vector3(-0.24f, 0.42f, 0f)),
        (M.LEFT_LOWER_ARM, M.LEFT_UPPER_ARM, new Vector3(0f, -0.3f, 0f)),
        (M.RIGHT_UPPER_ARM, M.CHEST, new Vector3(0.24f, 0.42f, 0f)),
        (M.RIGHT_LOWER_ARM, M.RIGHT_UPPER_ARM, new Vector3(0f, -0.3f, 0f)),
        (M.LEFT_THIGH, M.HIPS, new Vector3(-0.1f, -0.06f, 0f)),
        (M.LEFT_SHIN, M.LEFT_THIGH, new Vector3(0f, -0.44f, 0f)),
        (M.RIGHT_THIGH, M.HIPS, new Vector3(0.1f, -0.06f, 0f)),
        (M.RIGHT_SHIN, M.RIGHT_THIGH, new Vector3(0f, -0.44f, 0f)),
    ];

    /// <summary>Piece, bone, mesh, material slot, centre offset and size.</summary>
    private static readonly (string Piece, string Bone, Mesh Mesh, int Material, Vector3 Centre, Vector3 Size)[] Pieces =
    [
        ("Belt", M.HIPS, Meshes.Box, TROUSERS, Vector3.Zero, new Vector3(0.38f, 0.2f, 0.24f)),
        ("Jacket", M.CHEST, Meshes.Box, JACKET, new Vector3(0f, 0.2f, 0f), new Vector3(0.46f, 0.5f, 0.26f)),
        ("ShirtFront", M.CHEST, Meshes.Box, SHIRT, new Vector3(0f, 0.34f, 0.12f), new Vector3(0.14f, 0.22f, 0.04f)),
        ("Tie", M.CHEST, Meshes.Box, ACCENT, new Vector3(0f, 0.3f, 0.145f), new Vector3(0.05f, 0.2f, 0.02f)),
        ("Neck", M.CHEST, Meshes.Cylinder, SKIN, new Vector3(0f, 0.48f, 0f), new Vector3(0.1f, 0.06f, 0.1f)),
        ("Head", M.HEAD, Meshes.Sphere, SKIN, new Vector3(0f, 0.13f, 0f), new Vector3(0.22f, 0.27f, 0.24f)),
        ("Hair", M.HEAD, Meshes.Sphere, TROUSERS, new Vector3(0f, 0.22f, -0.02f), new Vector3(0.23f, 0.14f, 0.24f)),
        ("Nose", M.HEAD, Meshes.Sphere, SKIN, new Vector3(0f, 0.11f, 0.12f), new Vector3(0.04f, 0.05f, 0.04f)),
        (M.LEFT_UPPER_ARM, M.LEFT_UPPER_ARM, Meshes.Capsule, JACKET, new Vector3(0f, -0.14f, 0f), new Vector3(0.1f, 0.16f, 0.1f)),
        (M.LEFT_LOWER_ARM, M.LEFT_LOWER_ARM, Meshes.Capsule, JACKET, new Vector3(0f, -0.12f, 0f), new Vector3(0.09f, 0.14f, 0.09f)),
        ("LeftHand", M.LEFT_LOWER_ARM, Meshes.Sphere, SKIN, new Vector3(0f, -0.28f, 0f), new Vector3(0.08f, 0.1f, 0.08f)),
        (M.RIGHT_UPPER_ARM, M.RIGHT_UPPER_ARM, Meshes.Capsule, JACKET, new Vector3(0f, -0.14f, 0f), new Vector3(0.1f, 0.16f, 0.1f)),
        (M.RIGHT_LOWER_ARM, M.RIGHT_LOWER_ARM, Meshes.Capsule, JACKET, new Vector3(0f, -0.12f, 0f), new Vector3(0.09f, 0.14f, 0.09f)),
        ("RightHand", M.RIGHT_LOWER_ARM, Meshes.Sphere, SKIN, new Vector3(0f, -0.28f, 0f), new Vector3(0.08f, 0.1f, 0.08f)),
        (M.LEFT_THIGH, M.LEFT_THIGH, Meshes.Capsule, TROUSERS, new Vector3(0f, -0.21f, 0f), new Vector3(0.13f, 0.22f, 0.13f)),
        (M.LEFT_SHIN, M.LEFT_SHIN, Meshes.Capsule, TROUSERS, new Vector3(0f, -0.22f, 0f), new Vector3(0.11f, 0.23f, 0.11f)),
        ("LeftShoe", M.LEFT_SHIN, Meshes.Box, ACCENT, new Vector3(0f, -0.44f, 0.05f), new Vector3(0.11f, 0.07f, 0.22f)),
        (M.RIGHT_THIGH, M.RIGHT_THIGH, Meshes.Capsule, TROUSERS, new Vector3(0f, -0.21f, 0f), new Vector3(0.13f, 0.22f, 0.13f)),
        (M.RIGHT_SHIN, M.RIGHT_SHIN, Meshes.Capsule, TROUSERS, new Vector3(0f, -0.22f, 0f), new Vector3(0.11f, 0.23f, 0.11f)),
        ("RightShoe", M.RIGHT_SHIN, Meshes.Box, ACCENT, new Vector3(0f, -0.44f, 0.05f), new Vector3(0.11f, 0.07f, 0.22f)),
    ];

    /// <summary>The face in the heroine's style: round dark eyes, arched brows and a small smile, turned onto the head.</summary>
    private static readonly (string Piece, string Bone, Mesh Mesh, int Material, Vector3 Centre, Vector3 Size, Vector3 Turn)[] Face =
    [
        ("LeftEye", M.HEAD, HeroineMeshes.Lens, EYES, new Vector3(-0.042f, 0.15f, 0.106f), new Vector3(0.032f, 0.016f, 0.042f), new Vector3(90f, 0f, 0f)),
        ("RightEye", M.HEAD, HeroineMeshes.Lens, EYES, new Vector3(0.042f, 0.15f, 0.106f), new Vector3(0.032f, 0.016f, 0.042f), new Vector3(90f, 0f, 0f)),
        ("LeftBrow", M.HEAD, HeroineFaceMeshes.Arc, TROUSERS, new Vector3(-0.045f, 0.19f, 0.1f), new Vector3(0.042f, 0.02f, 0.014f), new Vector3(0f, 0f, 180f)),
        ("RightBrow", M.HEAD, HeroineFaceMeshes.Arc, TROUSERS, new Vector3(0.045f, 0.19f, 0.1f), new Vector3(0.042f, 0.02f, 0.014f), new Vector3(0f, 0f, 180f)),
        ("Mouth", M.HEAD, HeroineFaceMeshes.Arc, MOUTH, new Vector3(0f, 0.075f, 0.106f), new Vector3(0.05f, 0.028f, 0.016f), Vector3.Zero),
    ];

    // The pieces as the rig takes them: the body's unturned, then the face.
    private static readonly (string Piece, string Bone, Mesh Mesh, int Material, Vector3 Centre, Vector3 Size, Vector3 Turn)[] TurnedPieces =
        [.. Array.ConvertAll(Pieces, static p => (p.Piece, p.Bone, p.Mesh, p.Material, p.Centre, p.Size, Vector3.Zero)), .. Face];

    /// <summary>Builds the figure under <paramref name="parent"/> in a suit of <paramref name="suit"/>, with an animator on its root.</summary>
    public static Animator Build(Transform parent, Vector4 suit, Vector4 accent, AnimatorController controller)
    {
        // The order follows the slot constants, from JACKET at 0 to MOUTH at 6. The trousers are
        // the suit colour with X, Y and Z scaled by 0.7: a suit of (0.5, 0.4, 0.3, 1) gives (0.35,
        // 0.28, 0.21, 1). Their W is set to 1 instead of being scaled, while the jacket takes the
        // suit vector unchanged, W included.
        Material[] materials =
        [
            new Material("Suit jacket", suit),
            new Material("Suit trousers", new Vector4(suit.X * 0.7f, suit.Y * 0.7f, suit.Z * 0.7f, 1f)),
            Skin,
            Shirt,
            new Material("Suit accent", accent),
            Eyes,
            Mouth,
        ];
        // The bones are created in table order and each parent is looked up among those already
        // made, so a bone listed before its parent would throw a KeyNotFoundException. The hips
        // must stay first, because the shadow is anchored to the first entry. Only the animator is
        // passed on; the bone dictionary returned with it is dropped here.
        return RiggedFigure.Build(parent, "SuitFigure", Bones, TurnedPieces, materials, controller).Animator;
    }
}

/*
 * Describes the boss as three tables, of materials, bones and pieces, which Build hands to
 * RiggedFigure together with the caller's animator controller. Each piece names the bone it hangs
 * on and the index of its material, so shape, colour and skeleton can be changed separately as
 * long as those references still match. The bones carry the mannequin's names, which is how the
 * clips in BossAnimator address them. Build then adds an empty muzzle object under the chest and
 * returns it with the animator.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using M = Content.Figures.MannequinFigure;

namespace Content.Figures;

/// <summary>
/// The boss: a burly fashion tyrant on the mannequin's skeleton, in a violet suit with gold shoulder pads, a red
/// cape, shades and a top hat, holding a goo cannon at the hip. Built at the mannequin's size and facing +Z;
/// the caller scales it up.
/// </summary>
public static class BossFigure
{
    /// <summary>Where the cannon's muzzle is, in the chest bone's axes.</summary>
    public static readonly Vector3 MuzzlePoint = new(0.2f, 0.02f, 0.98f);

    /// <summary>
    /// The slots from here to METAL are indices into Materials and must follow its order: moving an
    /// entry there without renumbering here recolours pieces with no error. Slot 0 covers the belly
    /// and both arms.
    /// </summary>
    private const int SUIT = 0;
    private const int TROUSERS = 1;
    /// <summary>
    /// Used by the neck and the head; its material is the one here with a glow, taken from the
    /// heroine's body, so changing that constant changes the boss too.
    /// </summary>
    private const int SKIN = 2;
    private const int GOLD = 3;
    /// <summary>
    /// Shared by the belt, lapels, hat, gloves, boots and the facial details, so a new shade here
    /// reaches them all.
    /// </summary>
    private const int BLACK = 4;
    /// <summary>
    /// Also colours the mouth, so recolouring the cape changes the face.
    /// </summary>
    private const int CAPE = 5;
    private const int GOO = 6;
    private const int METAL = 7;
    /// <summary>
    /// Height of the hips above the figure's root. Down the leg, 0.95 - 0.06 - 0.44 puts the shin
    /// bone at 0.45, and the boot, centred 0.44 below that, at 0.01. Change it together with the
    /// leg offsets, or the feet leave the ground.
    /// </summary>
    private const float HIP_HEIGHT = 0.95f;

    /// <summary>
    /// Created once and passed to each Build call, so do not treat a material as belonging to a
    /// single boss. The order is that of the slot constants above.
    /// </summary>
    private static readonly Material[] Materials =
    [
        new("Boss suit", HeroinePaint.Rgb(0.45f, 0.2f, 0.62f)),
        new("Boss trousers", HeroinePaint.Rgb(0.27f, 0.12f, 0.38f)),
        new("Boss skin", HeroinePaint.Rgb(0.93f, 0.76f, 0.62f)) { Glow = HeroineBody.SKIN_GLOW },
        new("Boss gold", HeroinePaint.Rgb(1f, 0.78f, 0.2f)),
        new("Boss black", HeroinePaint.Rgb(0.1f, 0.09f, 0.13f)),
        new("Boss cape", HeroinePaint.Rgb(0.9f, 0.16f, 0.3f)),
        new("Boss goo", HeroinePaint.Rgb(0.55f, 0.95f, 0.25f)),
        new("Boss metal", HeroinePaint.Rgb(0.36f, 0.38f, 0.46f)),
    ];

    /// <summary>
    /// Positions are offsets from the parent bone, not from the root: the head stands at 0.95 +
    /// 0.12 + 0.56 = 1.63. Each parent is listed before its children; keep that order when adding a
    /// bone. Left is negative x, and the left and right limbs mirror each other, so change them in
    /// pairs.
    /// </summary>
    private static readonly (string Bone, string? Parent, Vector3 Position)[] Bones =
    [
        (M.HIPS, null, new Vector3(0f, HIP_HEIGHT, 0f)),
        (M.CHEST, M.HIPS, new Vector3(0f, 0.12f, 0f)),
        (M.HEAD, M.CHEST, new Vector3(0f, 0.56f, 0f)),
        (M.LEFT_UPPER_ARM, M.CHEST, new Vector3(-0.34f, 0.44f, 0f)),
        (M.LEFT_LOWER_ARM, M.LEFT_UPPER_ARM, new Vector3(0f, -0.3f, 0f)),
        (M.RIGHT_UPPER_ARM, M.CHEST, new Vector3(0.34f, 0.44f, 0f)),
        (M.RIGHT_LOWER_ARM, M.RIGHT_UPPER_ARM, new Vector3(0f, -0.3f, 0f)),
        (M.LEFT_THIGH, M.HIPS, new Vector3(-0.14f, -0.06f, 0f)),
        (M.LEFT_SHIN, M.LEFT_THIGH, new Vector3(0f, -0.44f, 0f)),
        (M.RIGHT_THIGH, M.HIPS, new Vector3(0.14f, -0.06f, 0f)),
        (M.RIGHT_SHIN, M.RIGHT_THIGH, new Vector3(0f, -0.44f, 0f)),
    ];

    /// <summary>Piece, bone, mesh, material slot, centre offset, size and turn.</summary>
    private static readonly (string Piece, string Bone, Mesh Mesh, int Material, Vector3 Centre, Vector3 Size, Vector3 Turn)[] Pieces =
    [
        ("Belt", M.HIPS, Meshes.Box, BLACK, Vector3.Zero, new Vector3(0.56f, 0.16f, 0.4f), Vector3.Zero),
        ("Buckle", M.HIPS, Meshes.Box, GOLD, new Vector3(0f, 0f, 0.2f), new Vector3(0.16f, 0.11f, 0.04f), Vector3.Zero),
        ("Belly", M.CHEST, Meshes.Sphere, SUIT, new Vector3(0f, 0.2f, 0.03f), new Vector3(0.66f, 0.62f, 0.52f), Vector3.Zero),
        ("Lapels", M.CHEST, Meshes.Box, BLACK, new Vector3(0f, 0.36f, 0.22f), new Vector3(0.2f, 0.2f, 0.06f), Vector3.Zero),
        ("PadLeft", M.CHEST, Meshes.Sphere, GOLD, new Vector3(-0.3f, 0.44f, 0f), new Vector3(0.26f, 0.16f, 0.26f), Vector3.Zero),
        ("PadRight", M.CHEST, Meshes.Sphere, GOLD, new Vector3(0.3f, 0.44f, 0f), new Vector3(0.26f, 0.16f, 0.26f), Vector3.Zero),
        ("Cape", M.CHEST, Meshes.Box, CAPE, new Vector3(0f, 0.05f, -0.27f), new Vector3(0.64f, 0.95f, 0.04f), new Vector3(-10f, 0f, 0f)),
        ("Neck", M.CHEST, Meshes.Cylinder, SKIN, new Vector3(0f, 0.52f, 0f), new Vector3(0.16f, 0.06f, 0.16f), Vector3.Zero),
        ("Head", M.HEAD, Meshes.Sphere, SKIN, new Vector3(0f, 0.15f, 0f), new Vector3(0.32f, 0.34f, 0.32f), Vector3.Zero),
        ("Shades", M.HEAD, Meshes.Box, BLACK, new Vector3(0f, 0.19f, 0.15f), new Vector3(0.3f, 0.07f, 0.05f), Vector3.Zero),
        ("Moustache", M.HEAD, Meshes.Box, BLACK, new Vector3(0f, 0.08f, 0.155f), new Vector3(0.18f, 0.035f, 0.04f), Vector3.Zero),
        ("LeftBrow", M.HEAD, HeroineFaceMeshes.Arc, BLACK, new Vector3(-0.07f, 0.245f, 0.125f), new Vector3(0.085f, 0.035f, 0.02f), new Vector3(0f, 0f, 160f)),
        ("RightBrow", M.HEAD, HeroineFaceMeshes.Arc, BLACK, new Vector3(0.07f, 0.245f, 0.125f), new Vector3(0.085f, 0.035f, 0.02f), new Vector3(0f, 0f, -160f)),
        ("Mouth", M.HEAD, HeroineFaceMeshes.Arc, CAPE, new Vector3(0f, 0.045f, 0.135f), new Vector3(0.09f, 0.035f, 0.02f), Vector3.Zero),
        ("Brim", M.HEAD, Meshes.Cylinder, BLACK, new Vector3(0f, 0.3f, 0f), new Vector3(0.46f, 0.015f, 0.46f), Vector3.Zero),
        ("Hat", M.HEAD, Meshes.Cylinder, BLACK, new Vector3(0f, 0.44f, 0f), new Vector3(0.3f, 0.14f, 0.3f), Vector3.Zero),
        ("HatBand", M.HEAD, Meshes.Cylinder, GOLD, new Vector3(0f, 0.34f, 0f), new Vector3(0.31f, 0.03f, 0.31f), Vector3.Zero),
        (M.LEFT_UPPER_ARM, M.LEFT_UPPER_ARM, Meshes.Capsule, SUIT, new Vector3(0f, -0.14f, 0f), new Vector3(0.15f, 0.17f, 0.15f), Vector3.Zero),
        (M.LEFT_LOWER_ARM, M.LEFT_LOWER_ARM, Meshes.Capsule, SUIT, new Vector3(0f, -0.12f, 0f), new Vector3(0.13f, 0.15f, 0.13f), Vector3.Zero),
        ("LeftGlove", M.LEFT_LOWER_ARM, Meshes.Sphere, BLACK, new Vector3(0f, -0.29f, 0f), new Vector3(0.14f, 0.14f, 0.14f), Vector3.Zero),
        (M.RIGHT_UPPER_ARM, M.RIGHT_UPPER_ARM, Meshes.Capsule, SUIT, new Vector3(0f, -0.14f, 0f), new Vector3(0.15f, 0.17f, 0.15f), Vector3.Zero),
        (M.RIGHT_LOWER_ARM, M.RIGHT_LOWER_ARM, Meshes.Capsule, SUIT, new Vector3(0f, -0.12f, 0f), new Vector3(0.13f, 0.15f, 0.13f), Vector3.Zero),
        ("RightGlove", M.RIGHT_LOWER_ARM, Meshes.Sphere, BLACK, new Vector3(0f, -0.29f, 0f), new Vector3(0.14f, 0.14f, 0.14f), Vector3.Zero),
        (M.LEFT_THIGH, M.LEFT_THIGH, Meshes.Capsule, TROUSERS, new Vector3(0f, -0.21f, 0f), new Vector3(0.19f, 0.22f, 0.19f), Vector3.Zero),
        (M.LEFT_SHIN, M.LEFT_SHIN, Meshes.Capsule, TROUSERS, new Vector3(0f, -0.22f, 0f), new Vector3(0.16f, 0.23f, 0.16f), Vector3.Zero),
        ("LeftBoot", M.LEFT_SHIN, Meshes.Box, BLACK, new Vector3(0f, -0.44f, 0.05f), new Vector3(0.18f, 0.1f, 0.3f), Vector3.Zero),
        (M.RIGHT_THIGH, M.RIGHT_THIGH, Meshes.Capsule, TROUSERS, new Vector3(0f, -0.21f, 0f), new Vector3(0.19f, 0.22f, 0.19f), Vector3.Zero),
        (M.RIGHT_SHIN, M.RIGHT_SHIN, Meshes.Capsule, TROUSERS, new Vector3(0f, -0.22f, 0f), new Vector3(0.16f, 0.23f, 0.16f), Vector3.Zero),
        ("RightBoot", M.RIGHT_SHIN, Meshes.Box, BLACK, new Vector3(0f, -0.44f, 0.05f), new Vector3(0.18f, 0.1f, 0.3f), Vector3.Zero),
        ("Barrel", M.CHEST, Meshes.Cylinder, METAL, new Vector3(0.2f, 0.02f, 0.52f), new Vector3(0.22f, 0.42f, 0.22f), new Vector3(90f, 0f, 0f)),
        ("Muzzle", M.CHEST, Meshes.Cylinder, GOLD, new Vector3(0.2f, 0.02f, 0.93f), new Vector3(0.3f, 0.05f, 0.3f), new Vector3(90f, 0f, 0f)),
        ("Tank", M.CHEST, Meshes.Sphere, GOO, new Vector3(0.2f, 0.2f, 0.32f), new Vector3(0.26f, 0.22f, 0.3f), Vector3.Zero),
        ("Stock", M.CHEST, Meshes.Box, METAL, new Vector3(0.2f, -0.02f, 0.12f), new Vector3(0.14f, 0.16f, 0.2f), Vector3.Zero),
    ];

    /// <summary>Builds the figure under <paramref name="parent"/> with an animator on its root; returns the animator and the muzzle.</summary>
    public static (Animator Animator, Transform Muzzle) Build(Transform parent, AnimatorController controller)
    {
        // The returned bones are looked up by name, which is how the chest is found for the muzzle
        // below.
        var (animator, bones) = RiggedFigure.Build(parent, "BossFigure", Bones, Pieces, Materials, controller);
        // A child of the chest, as the cannon's pieces are, so it follows them when the clips turn
        // the chest, for instance in the recoil.
        var muzzle = new SceneObject("MuzzlePoint", bones[M.CHEST]).Transform;
        // Shares x 0.2 and y 0.02 with the barrel and the muzzle ring, and its z of 0.98 is the
        // ring's centre, 0.93, plus the ring's 0.05. Move the point along with those pieces, or it
        // no longer sits at the cannon's mouth. Before any clip plays it is 0.95 + 0.12 + 0.02 =
        // 1.09 above the root, in the figure's own unscaled units.
        muzzle.LocalPosition = MuzzlePoint;
        return (animator, muzzle);
    }
}

using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Content.Figures;

/// <summary>
/// The heroine's bones and their rest layout: a figure about two units tall standing on y = 0, facing +Z,
/// with her right along +X. Limbs hang straight down at rest, so a limb bone's -Y runs along the limb.
/// Clothes and clips address the bones by these names.
/// </summary>
public static class HeroineSkeleton
{
    public const string ARMATURE = "Armature";
    public const string HIPS = "Hips";
    public const string SPINE = "Spine";
    public const string CHEST = "Chest";
    public const string NECK = "Neck";
    public const string HEAD = "Head";
    public const string HAIR_POINT = "HairPoint";
    public const string LEFT_SHOULDER = "LeftShoulder";
    public const string LEFT_UPPER_ARM = "LeftUpperArm";
    public const string LEFT_LOWER_ARM = "LeftLowerArm";
    public const string LEFT_HAND = "LeftHand";
    public const string RIGHT_SHOULDER = "RightShoulder";
    public const string RIGHT_UPPER_ARM = "RightUpperArm";
    public const string RIGHT_LOWER_ARM = "RightLowerArm";
    public const string RIGHT_HAND = "RightHand";
    public const string LEFT_UPPER_LEG = "LeftUpperLeg";
    public const string LEFT_LOWER_LEG = "LeftLowerLeg";
    public const string LEFT_FOOT = "LeftFoot";
    public const string RIGHT_UPPER_LEG = "RightUpperLeg";
    public const string RIGHT_LOWER_LEG = "RightLowerLeg";
    public const string RIGHT_FOOT = "RightFoot";

    /// <summary>Height of the hips above the ground at rest.</summary>
    public const float HIPS_HEIGHT = 0.92f;

    /// <summary>Each bone with its parent and its rest position in the parent, parents first.</summary>
    public static readonly IReadOnlyList<(string Bone, string Parent, Vector3 Position)> Layout =
    [
        (HIPS, ARMATURE, new Vector3(0f, HIPS_HEIGHT, 0f)),
        (SPINE, HIPS, new Vector3(0f, 0.12f, 0f)),
        (CHEST, SPINE, new Vector3(0f, 0.16f, 0f)),
        (NECK, CHEST, new Vector3(0f, 0.2f, 0f)),
        (HEAD, NECK, new Vector3(0f, 0.08f, 0f)),
        (HAIR_POINT, HEAD, new Vector3(0f, 0.25f, 0f)),
        (LEFT_SHOULDER, CHEST, new Vector3(-0.12f, 0.14f, 0f)),
        (LEFT_UPPER_ARM, LEFT_SHOULDER, new Vector3(-0.11f, 0f, 0f)),
        (LEFT_LOWER_ARM, LEFT_UPPER_ARM, new Vector3(0f, -0.28f, 0f)),
        (LEFT_HAND, LEFT_LOWER_ARM, new Vector3(0f, -0.26f, 0f)),
        (RIGHT_SHOULDER, CHEST, new Vector3(0.12f, 0.14f, 0f)),
        (RIGHT_UPPER_ARM, RIGHT_SHOULDER, new Vector3(0.11f, 0f, 0f)),
        (RIGHT_LOWER_ARM, RIGHT_UPPER_ARM, new Vector3(0f, -0.28f, 0f)),
        (RIGHT_HAND, RIGHT_LOWER_ARM, new Vector3(0f, -0.26f, 0f)),
        (LEFT_UPPER_LEG, HIPS, new Vector3(-0.09f, -0.08f, 0f)),
        (LEFT_LOWER_LEG, LEFT_UPPER_LEG, new Vector3(0f, -0.4f, 0f)),
        (LEFT_FOOT, LEFT_LOWER_LEG, new Vector3(0f, -0.38f, 0f)),
        (RIGHT_UPPER_LEG, HIPS, new Vector3(0.09f, -0.08f, 0f)),
        (RIGHT_LOWER_LEG, RIGHT_UPPER_LEG, new Vector3(0f, -0.4f, 0f)),
        (RIGHT_FOOT, RIGHT_LOWER_LEG, new Vector3(0f, -0.38f, 0f)),
    ];

    /// <summary>Builds the armature under <paramref name="parent"/> and returns its skeleton.</summary>
    public static Skeleton Build(Transform parent)
    {
        var armature = new SceneObject(ARMATURE, parent);
        var bones = new Dictionary<string, Transform>(StringComparer.Ordinal) { [ARMATURE] = armature.Transform };
        foreach (var (bone, boneParent, position) in Layout)
        {
            var obj = new SceneObject(bone, bones[boneParent]);
            obj.Transform.LocalPosition = position;
            bones[bone] = obj.Transform;
        }
        return armature.AddComponent<Skeleton>();
    }
}

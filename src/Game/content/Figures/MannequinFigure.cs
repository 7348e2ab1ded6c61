using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Content.Figures;

/// <summary>
/// The dolls' figure: a pale, faceless shop mannequin of a dozen stiff pieces, each bound to its own bone,
/// about 1.8 units tall with its feet on its origin and facing +Z. Built with ragdoll parts, its chest, head,
/// arms and legs carry kinematic bodies, colliders off, jointed to the doll's main body; released, they flop.
/// </summary>
public static class MannequinFigure
{
    public const string HIPS = "Hips";
    public const string CHEST = "Chest";
    public const string HEAD = "Head";
    public const string LEFT_UPPER_ARM = "LeftUpperArm";
    public const string LEFT_LOWER_ARM = "LeftLowerArm";
    public const string RIGHT_UPPER_ARM = "RightUpperArm";
    public const string RIGHT_LOWER_ARM = "RightLowerArm";
    public const string LEFT_THIGH = "LeftThigh";
    public const string LEFT_SHIN = "LeftShin";
    public const string RIGHT_THIGH = "RightThigh";
    public const string RIGHT_SHIN = "RightShin";

    public const float HEIGHT = 1.8f;
    private const float HIP_HEIGHT = 0.95f;
    private const float SHADOW_RADIUS = 0.4f;

    private static readonly Material Skin = new("Mannequin", new Vector4(0.95f, 0.92f, 0.86f, 1f));
    private static readonly Material Joints = new("Mannequin joints", new Vector4(0.80f, 0.76f, 0.70f, 1f));

    /// <summary>Bone, parent, local position, and the piece hung on it: mesh, centre offset, size.</summary>
    private static readonly (string Bone, string? Parent, Vector3 Position, Mesh Mesh, Vector3 Centre, Vector3 Size)[] Pieces =
    [
        (HIPS, null, new Vector3(0f, HIP_HEIGHT, 0f), Meshes.Box, new Vector3(0f, 0f, 0f), new Vector3(0.34f, 0.18f, 0.2f)),
        (CHEST, HIPS, new Vector3(0f, 0.12f, 0f), Meshes.Capsule, new Vector3(0f, 0.24f, 0f), new Vector3(0.34f, 0.25f, 0.22f)),
        (HEAD, CHEST, new Vector3(0f, 0.5f, 0f), Meshes.Sphere, new Vector3(0f, 0.12f, 0f), new Vector3(0.2f, 0.26f, 0.22f)),
        (LEFT_UPPER_ARM, CHEST, new Vector3(-0.22f, 0.42f, 0f), Meshes.Capsule, new Vector3(0f, -0.14f, 0f), new Vector3(0.08f, 0.15f, 0.08f)),
        (LEFT_LOWER_ARM, LEFT_UPPER_ARM, new Vector3(0f, -0.3f, 0f), Meshes.Capsule, new Vector3(0f, -0.14f, 0f), new Vector3(0.07f, 0.15f, 0.07f)),
        (RIGHT_UPPER_ARM, CHEST, new Vector3(0.22f, 0.42f, 0f), Meshes.Capsule, new Vector3(0f, -0.14f, 0f), new Vector3(0.08f, 0.15f, 0.08f)),
        (RIGHT_LOWER_ARM, RIGHT_UPPER_ARM, new Vector3(0f, -0.3f, 0f), Meshes.Capsule, new Vector3(0f, -0.14f, 0f), new Vector3(0.07f, 0.15f, 0.07f)),
        (LEFT_THIGH, HIPS, new Vector3(-0.1f, -0.06f, 0f), Meshes.Capsule, new Vector3(0f, -0.21f, 0f), new Vector3(0.12f, 0.22f, 0.12f)),
        (LEFT_SHIN, LEFT_THIGH, new Vector3(0f, -0.44f, 0f), Meshes.Capsule, new Vector3(0f, -0.22f, 0f), new Vector3(0.1f, 0.23f, 0.1f)),
        (RIGHT_THIGH, HIPS, new Vector3(0.1f, -0.06f, 0f), Meshes.Capsule, new Vector3(0f, -0.21f, 0f), new Vector3(0.12f, 0.22f, 0.12f)),
        (RIGHT_SHIN, RIGHT_THIGH, new Vector3(0f, -0.44f, 0f), Meshes.Capsule, new Vector3(0f, -0.22f, 0f), new Vector3(0.1f, 0.23f, 0.1f)),
    ];

    /// <summary>
    /// The ragdoll parts: bone, the bone its joint hangs from (null: the main body), mass, capsule radius and
    /// length along the bone (a sphere when the length is 0), the direction the part points in, and its swing limit.
    /// </summary>
    private static readonly (string Bone, string? Joint, float Mass, float Radius, float Length, Vector3 Axis, float Swing)[] Parts =
    [
        (CHEST, null, 10f, 0.15f, 0.5f, Vector3.UnitY, 35f),
        (HEAD, CHEST, 4f, 0.12f, 0f, Vector3.UnitY, 40f),
        (LEFT_UPPER_ARM, CHEST, 3f, 0.05f, 0.6f, -Vector3.UnitY, 110f),
        (RIGHT_UPPER_ARM, CHEST, 3f, 0.05f, 0.6f, -Vector3.UnitY, 110f),
        (LEFT_THIGH, null, 6f, 0.07f, 0.9f, -Vector3.UnitY, 75f),
        (RIGHT_THIGH, null, 6f, 0.07f, 0.9f, -Vector3.UnitY, 75f),
    ];

    /// <summary>
    /// Builds the figure under <paramref name="parent"/>: bones, pieces and an animator on the figure's root;
    /// with <paramref name="mainBody"/>, also the ragdoll parts jointed to it.
    /// </summary>
    public static SkinnedMesh Build(Transform parent, AnimatorController controller, RigidBody? mainBody = null)
    {
        var figure = new SceneObject("Mannequin", parent);
        var bones = new Dictionary<string, Transform>(StringComparer.Ordinal);
        foreach (var piece in Pieces)
        {
            var bone = new SceneObject(piece.Bone, piece.Parent is null ? figure.Transform : bones[piece.Parent]).Transform;
            bone.LocalPosition = piece.Position;
            bones[piece.Bone] = bone;
        }
        var skeleton = figure.AddComponent<Skeleton>();
        var mesh = figure.AddComponent<SkinnedMesh>();
        var renderer = figure.AddComponent<SkinnedMeshRenderer>();
        renderer.SkinnedMesh = mesh;
        renderer.SharedMaterials = [Skin, Joints];
        foreach (var piece in Pieces)
        {
            mesh.AddPiece(piece.Bone, piece.Bone, piece.Centre);
            renderer.SetPieceMesh(piece.Bone, piece.Mesh, piece.Bone == HIPS ? 1 : 0).LocalScale = piece.Size;
        }
        mesh.Bind(skeleton);
        // A doll knocked flying leaves its shadow on the runway below.
        RiggedFigure.AddShadow(figure, bones[HIPS], HIP_HEIGHT, SHADOW_RADIUS, mainBody is null ? 0 : LayerMask.Of(TrackLayers.Ground));
        figure.AddComponent<Animator>().Controller = controller;
        if (mainBody is not null)
            AddRagdoll(bones, mainBody);
        return mesh;
    }

    // Each part's bone carries its body, so the pieces on the bone and its children follow the body once released.
    private static void AddRagdoll(Dictionary<string, Transform> bones, RigidBody mainBody)
    {
        var bodies = new Dictionary<string, RigidBody>(StringComparer.Ordinal);
        foreach (var part in Parts)
        {
            var bone = bones[part.Bone].SceneObject;
            AddCollider(bone, part.Radius, part.Length, part.Axis);
            var body = bone.AddComponent<RigidBody>();
            body.Mass = part.Mass;
            body.IsKinematic = true;
            bodies[part.Bone] = body;
            var joint = bone.AddComponent<CharacterJoint>();
            joint.ConnectedBody = part.Joint is null ? mainBody : bodies[part.Joint];
            joint.Axis = part.Axis;
            joint.SwingLimit = part.Swing;
        }
    }

    private static void AddCollider(SceneObject bone, float radius, float length, Vector3 axis)
    {
        Collider collider;
        if (length <= 0f)
        {
            var sphere = bone.AddComponent<SphereCollider>();
            sphere.Radius = radius;
            sphere.Center = axis * radius;
            collider = sphere;
        }
        else
        {
            var capsule = bone.AddComponent<CapsuleCollider>();
            capsule.Radius = radius;
            capsule.Height = length;
            capsule.Center = axis * (length / 2f);
            collider = capsule;
        }
        collider.Enabled = false;
    }
}

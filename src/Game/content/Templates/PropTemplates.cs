/*
 * Builds three track props in code, each public method returning a new template root with its
 * parts parented beneath it. Geometry comes from ItemShapes.Part or JudgeFigure.Build, and one
 * behaviour component per prop is handed what it drives through Setup. The track runs along X,
 * with Z across it and y = 0 as the ground. Pole, frame and hanger materials are static and shared
 * by every prop built, so altering one at run time changes them all.
 */
using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// The small track props: "Track/RotatableObject", a spinning display of hangers on a pole; "Track/Treadmill",
/// a belt strip whose stripes scroll; "Track/SecurityBow", two suited guards who bow as the heroine passes between them.
/// </summary>
public static class PropTemplates
{
    /// <summary>Half the distance between the two guards, across the track.</summary>
    public const float GUARD_SPACING = 3.2f;

    private const int BELT_TEXTURE_SIZE = 32;
    private const float TREADMILL_SPEED = 1.5f;
    private const float SPIN_SPEED = 90f;

    private static readonly Material Pole = new("Prop pole", HeroinePaint.Rgb(0.8f, 0.8f, 0.85f));
    private static readonly Material Frame = new("Treadmill frame", HeroinePaint.Rgb(0.3f, 0.32f, 0.38f));
    private static readonly Material[] Hangers =
    [
        new("Prop pink", HeroinePaint.Rgb(1f, 0.55f, 0.75f)),
        new("Prop gold", HeroinePaint.Rgb(1f, 0.8f, 0.3f)),
        new("Prop teal", HeroinePaint.Rgb(0.3f, 0.8f, 0.8f)),
        new("Prop violet", HeroinePaint.Rgb(0.6f, 0.45f, 0.95f)),
    ];

    /// <summary>
    /// Painted on first use, then shared by every treadmill. The pattern repeats each half of v: v
    /// = 0.55 leaves 0.05, under 0.12, so it is light, while v = 0.3 is dark. Two whole periods fit
    /// the texture, so the stripes meet without a seam where it wraps.
    /// </summary>
    private static readonly Lazy<Sprite> BeltStripes = new(() => new Sprite("TreadmillBelt", BELT_TEXTURE_SIZE, BELT_TEXTURE_SIZE,
        pixels => HeroinePaint.Fill(pixels, BELT_TEXTURE_SIZE, BELT_TEXTURE_SIZE,
            (u, v) => v % 0.5f < 0.12f ? HeroinePaint.Rgb(0.85f, 0.85f, 0.9f) : HeroinePaint.Rgb(0.2f, 0.2f, 0.24f))));

    public static SceneObject BuildRotatable()
    {
        var root = SceneObject.CreateTemplate("RotatableObject");
        ItemShapes.Part(root.Transform, "Pole", Meshes.Cylinder, Pole, new Vector3(0f, 1.2f, 0f), new Vector3(0.08f, 2.4f, 0.08f));
        var spinner = new SceneObject("Spinner", root.Transform);
        spinner.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        spinner.AddComponent<RotatableObject>().Setup(Vector3.UnitY, SPIN_SPEED);
        for (var i = 0; i < Hangers.Length; i++)
        {
            var arm = new SceneObject("Arm " + i, spinner.Transform).Transform;
            // Four hangers at 90 degrees fill the turn: 0, 90, 180, 270. A fifth would land on the
            // first, so the step must change with the array's length.
            arm.LocalEulerAngles = new Vector3(0f, i * 90f, 0f);
            // Centred at 0.4 with length 0.8, the bar starts on the spin axis and reaches outward.
            ItemShapes.Part(arm, "Bar", Meshes.Box, Pole, new Vector3(0f, 0f, 0.4f), new Vector3(0.05f, 0.05f, 0.8f));
            ItemShapes.Part(arm, "Dress", Meshes.Cone, Hangers[i], new Vector3(0f, -0.45f, 0.75f), new Vector3(0.4f, 0.8f, 0.4f));
        }
        return root;
    }

    public static SceneObject BuildTreadmill()
    {
        var root = SceneObject.CreateTemplate("Treadmill");
        // The material is new on each call, so belts share only the texture.
        var belt = ItemShapes.Part(root.Transform, "Belt", Meshes.Box, new Material("Treadmill belt", Vector4.One) { MainTexture = BeltStripes.Value },
            new Vector3(0f, 0.03f, 0f), new Vector3(6f, 0.06f, 2f));
        belt.GetComponent<MeshRenderer>()!.CastShadows = false;
        // A quarter turn about X lays the cylinder's long axis across the belt.
        ItemShapes.Part(root.Transform, "FrontRoller", Meshes.Cylinder, Frame, new Vector3(3f, 0.05f, 0f), new Vector3(0.14f, 2.1f, 0.14f)).LocalEulerAngles = new Vector3(90f, 0f, 0f);
        ItemShapes.Part(root.Transform, "BackRoller", Meshes.Cylinder, Frame, new Vector3(-3f, 0.05f, 0f), new Vector3(0.14f, 2.1f, 0.14f)).LocalEulerAngles = new Vector3(90f, 0f, 0f);
        root.AddComponent<TreadmillView>().Setup(belt.GetComponent<MeshRenderer>()!, TREADMILL_SPEED);
        return root;
    }

    public static SceneObject BuildSecurityBow()
    {
        var root = SceneObject.CreateTemplate("SecurityBow");
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // As wide as the gap between the guards, 2 × 3.2 = 6.4, so she can't pass between them
        // outside it.
        trigger.Size = new Vector3(1f, 3f, 2f * GUARD_SPACING);
        trigger.Center = new Vector3(0f, 1.5f, 0f);
        // The guard at +Z is turned 180 degrees and the one at -Z is left at 0, so they face each
        // other.
        var animators = new[] { Guard(root.Transform, GUARD_SPACING, 180f), Guard(root.Transform, -GUARD_SPACING, 0f) };
        root.AddComponent<SecurityBowTrigger>().Setup(animators);
        return root;
    }

    // A guard beside the track facing across it, toward where she passes.
    private static Engine.Animation.Animator Guard(Transform root, float z, float yaw)
    {
        var guard = new SceneObject("Guard", root);
        guard.Transform.LocalPosition = new Vector3(0f, 0f, z);
        guard.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return JudgeFigure.Build(guard.Transform, HeroinePaint.Rgb(0.12f, 0.12f, 0.14f), HeroinePaint.Rgb(0.05f, 0.05f, 0.05f), JudgeAnimator.Guard());
    }
}

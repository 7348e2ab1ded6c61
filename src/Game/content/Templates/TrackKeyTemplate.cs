/*
 * Assembles the key template from primitive shapes. The root holds the trigger sphere and the
 * LootKey component; the look hangs from a spinner node under a bobbing view, split into a scaled
 * key shape and an unscaled glow. LootKey receives the spinner's transform, so key and glow move
 * together when it is turned or carried off.
 */
using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>"Track/Key": a golden key standing on its tip in a warm glow, spinning; taken, it flies to the keys counter.</summary>
internal static class TrackKeyTemplate
{
    private const float TRIGGER_RADIUS = 0.6f;
    /// <summary>
    /// Shared by trigger and spinner, which keeps the two concentric; with the 0.6 radius the
    /// trigger reaches from 0.4 to 1.6 above the root.
    /// </summary>
    private const float CENTRE_HEIGHT = 1f;
    private const float SPIN_SPEED = 120f;
    private const float KEY_SCALE = 1.4f;

    private static readonly Material Gold = new("Key gold", HeroinePaint.Rgb(1f, 0.78f, 0.16f));
    private static readonly Material Hole = new("Key hole", HeroinePaint.Rgb(0.62f, 0.38f, 0.05f));
    private static readonly Material Glow = new("Key glow", new Vector4(1f, 0.85f, 0.3f, 0.28f)) { Transparent = true, Unlit = true };

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("TrackKey");
        var trigger = root.AddComponent<SphereCollider>();
        trigger.Center = new Vector3(0f, CENTRE_HEIGHT, 0f);
        trigger.Radius = TRIGGER_RADIUS;
        trigger.IsTrigger = true;
        var spinner = new SceneObject("Spin", ItemShapes.BobbingView(root.Transform));
        spinner.Transform.LocalPosition = new Vector3(0f, CENTRE_HEIGHT, 0f);
        var view = spinner.Transform;
        var shape = new SceneObject("Shape", view).Transform;
        // Scales the key alone, as the glow is a sibling of this node. The shaft's lower end at
        // -0.43 becomes about -0.6, so the tip hangs roughly 0.4 above the root before any
        // bobbing.
        shape.LocalScale = new Vector3(KEY_SCALE);
        // The bow faces along the track, so that she sees its ring as she runs up.
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        ItemShapes.Part(shape, "Bow", Meshes.Cylinder, Gold, new Vector3(0f, 0.24f, 0f), new Vector3(0.44f, 0.09f, 0.44f)).LocalRotation = facing;
        // Slightly thicker than the bow, 0.1 against 0.09, so the dark disc stands out of both
        // faces instead of being buried in the gold.
        ItemShapes.Part(shape, "Eye", Meshes.Cylinder, Hole, new Vector3(0f, 0.24f, 0f), new Vector3(0.2f, 0.1f, 0.2f)).LocalRotation = facing;
        ItemShapes.Part(shape, "Shaft", Meshes.Box, Gold, new Vector3(0f, -0.14f, 0f), new Vector3(0.07f, 0.58f, 0.1f));
        // Reaches from z = -0.17 to -0.01, overlapping the shaft's side at -0.05 so no gap shows.
        ItemShapes.Part(shape, "Bit", Meshes.Box, Gold, new Vector3(0f, -0.36f, -0.09f), new Vector3(0.07f, 0.08f, 0.16f));
        ItemShapes.Part(shape, "Ward", Meshes.Box, Gold, new Vector3(0f, -0.22f, -0.07f), new Vector3(0.07f, 0.07f, 0.12f));
        var glow = ItemShapes.Part(view, "Glow", Meshes.Sphere, Glow, Vector3.Zero, new Vector3(1.1f, 1.1f, 1.1f));
        glow.GetComponent<MeshRenderer>()!.CastShadows = false;
        glow.SceneObject.AddComponent<Game.SinusScaling>();
        var key = root.AddComponent<RND.LootKey>();
        key.Setup(view, ItemBursts.Sparkle());
        key.RotationSpeed = SPIN_SPEED;
        key.DropOnStart = false;
        key.IsJumoOnPickUp = false;
        key.MoveToPicker = false;
        return root;
    }
}

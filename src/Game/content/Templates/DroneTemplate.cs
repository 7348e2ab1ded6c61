/*
 * Assembles the drone ride as one template root with four children: the hovering drone, a long
 * zone trigger, a thin end trigger and the water gap. Build makes the drone first because the
 * zone's component is set up with it. All positions are measured from the root along +X, and the
 * constants must keep their order: the drone hovers before the gap, and the end trigger stands
 * past the gap but inside the ride's length. The gap is only dressing here: its shapes get no
 * collider or trigger in this code.
 */
using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// "Track/Drone": a drone ride down the track (+X) from its origin. Running in, the heroine is picked up by a
/// four-rotor drone hovering ahead, lifted over a water gap across the runway and let go past it, where she drops
/// back onto the runway and runs on. The ride takes <see cref="LENGTH"/> of track.
/// </summary>
public static class DroneTemplate
{
    /// <summary>From the origin to where she is let go.</summary>
    public const float LENGTH = 36f;

    /// <summary>The water gap across the runway, from its start to its end.</summary>
    public const float GAP_START = 10f;
    /// <summary>
    /// Keep this below END_LINE by more than half the end trigger's thickness, or that trigger
    /// would begin over the water.
    /// </summary>
    public const float GAP_END = 30f;

    private const float END_LINE = 34f;
    /// <summary>
    /// Leaves the drone 4 units short of the gap's start at 10, so moving the gap means checking
    /// this too.
    /// </summary>
    private const float HOVER_AHEAD = 6f;
    private const float HOVER_HEIGHT = 6f;
    private const float ZONE_HEIGHT = 14f;

    /// <summary>
    /// These materials are static and shared by all drones and gaps built here, so changing one at
    /// run time recolours them all.
    /// </summary>
    private static readonly Material Shell = new("Drone shell", HeroinePaint.Rgb(1f, 0.42f, 0.62f));
    private static readonly Material Frame = new("Drone frame", HeroinePaint.Rgb(0.95f, 0.95f, 1f));
    private static readonly Material Blade = new("Drone blade", new Vector4(0.2f, 0.2f, 0.28f, 0.75f)) { Transparent = true };
    private static readonly Material Light = new("Drone light", HeroinePaint.Rgb(0.4f, 1f, 0.9f)) { Unlit = true };
    private static readonly Material Water = new("Gap water", HeroinePaint.Rgb(0.2f, 0.55f, 0.9f));
    private static readonly Material Foam = new("Gap foam", HeroinePaint.Rgb(0.85f, 0.95f, 1f));
    private static readonly Material Hazard = new("Gap hazard", HeroinePaint.Rgb(1f, 0.78f, 0.2f));

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("Drone");
        var drone = BuildDrone(root.Transform);

        var zone = new SceneObject("Zone", root.Transform);
        // The box is centred at half its length, so it covers X from 0 to 36; centred at 14 / 2 -
        // 1 = 6, it reaches from Y -1 to 13, which takes in both the runway and the hovering
        // drone.
        TrackPieceParts.Trigger(zone, new Vector3(LENGTH / 2f, ZONE_HEIGHT / 2f - 1f, 0f), new Vector3(LENGTH, ZONE_HEIGHT, TrackPieceParts.RUNWAY_WIDTH + 4f));
        zone.AddComponent<DroneZoneTrigger>().Setup(drone);

        var end = new SceneObject("End", root.Transform);
        // One unit thick, it spans X 33.5 to 34.5, clear of the gap's end at 30. Twice the zone's
        // height around the same 7 gives Y -7 to 21, and it is also wider than the zone, so she
        // meets it well above or below the runway.
        TrackPieceParts.Trigger(end, new Vector3(END_LINE, ZONE_HEIGHT / 2f, 0f), new Vector3(1f, ZONE_HEIGHT * 2f, TrackPieceParts.RUNWAY_WIDTH + 8f));
        end.AddComponent<DroneZoneEnd>();

        BuildGap(root.Transform);
        return root;
    }

    private static Drone BuildDrone(Transform parent)
    {
        var obj = new SceneObject("Drone", parent);
        obj.Transform.LocalPosition = new Vector3(HOVER_AHEAD, HOVER_HEIGHT, 0f);
        // A quarter turn about Y carries local +Z onto +X, so the eye, placed at +Z, looks down
        // the track. Local X then runs across the track, and the hand points with it.
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var body = obj.AddComponent<RigidBody>();
        // Kinematic and without gravity, the body hangs where it is put and moves only when code
        // moves it.
        body.IsKinematic = true;
        body.UseGravity = false;
        var collider = obj.AddComponent<SphereCollider>();
        collider.IsTrigger = true;
        collider.Center = new Vector3(0f, 0.4f, 0f);
        collider.Radius = 0.4f;

        // The visible parts hang under their own child, apart from the body, the collider and the
        // hand points on the drone object itself.
        var view = new SceneObject("View", obj.Transform).Transform;
        ItemShapes.Part(view, "Body", Meshes.Sphere, Shell, new Vector3(0f, 0.3f, 0f), new Vector3(0.9f, 0.4f, 1.1f));
        ItemShapes.Part(view, "Eye", Meshes.Sphere, Light, new Vector3(0f, 0.3f, 0.5f), new Vector3(0.3f, 0.14f, 0.14f));
        var rotors = new Transform[4];
        for (var i = 0; i < rotors.Length; i++)
        {
            // The index picks a corner: 0 is (-0.75, -0.75), 1 is (0.75, -0.75), 2 is (-0.75,
            // 0.75) and 3 is (0.75, 0.75).
            var x = i % 2 == 0 ? -0.75f : 0.75f;
            var z = i < 2 ? -0.75f : 0.75f;
            var arm = ItemShapes.Part(view, "Arm " + i, Meshes.Box, Frame, new Vector3(x / 2f, 0.35f, z / 2f), new Vector3(0.08f, 0.06f, 1.06f));
            // Atan2(x, z) turns the arm's long Z axis towards its corner, for example 135 degrees
            // for corner 1. The arm's length of 1.06 is the corner's distance, 0.75 times the
            // square root of 2, so from its midpoint it reaches from centre to hub.
            arm.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(x, z));
            ItemShapes.Part(view, "Hub " + i, Meshes.Cylinder, Frame, new Vector3(x, 0.4f, z), new Vector3(0.14f, 0.12f, 0.14f));
            // An unscaled pivot at the corner carries both crossed blades, so turning this one
            // transform turns the pair.
            var rotor = new SceneObject("Rotor " + i, view).Transform;
            rotor.LocalPosition = new Vector3(x, 0.48f, z);
            ItemShapes.Part(rotor, "BladeA", Meshes.Box, Blade, Vector3.Zero, new Vector3(0.9f, 0.02f, 0.1f));
            ItemShapes.Part(rotor, "BladeB", Meshes.Box, Blade, Vector3.Zero, new Vector3(0.1f, 0.02f, 0.9f));
            rotors[i] = rotor;
        }
        // A bar under the body for her hands.
        ItemShapes.Part(view, "Bar", Meshes.Box, Frame, new Vector3(0f, -0.2f, 0f), new Vector3(0.9f, 0.06f, 0.06f));
        ItemShapes.Part(view, "Strut L", Meshes.Box, Frame, new Vector3(-0.4f, 0.05f, 0f), new Vector3(0.05f, 0.5f, 0.05f));
        ItemShapes.Part(view, "Strut R", Meshes.Box, Frame, new Vector3(0.4f, 0.05f, 0f), new Vector3(0.05f, 0.5f, 0.05f));
        view.SceneObject.AddComponent<DroneView>().Setup(rotors);

        // Both points share the bar's height of -0.2 and lie within its half width of 0.45; move
        // them together with the bar.
        var right = FinishTemplates.Point(obj.Transform, "RightHand", new Vector3(0.3f, -0.2f, 0f));
        var left = FinishTemplates.Point(obj.Transform, "LeftHand", new Vector3(-0.3f, -0.2f, 0f));
        var drone = obj.AddComponent<Drone>();
        drone.Setup(right, left);
        return drone;
    }

    // Water from edge to edge, foam along both banks and hazard stripes on the runway before it.
    private static void BuildGap(Transform root)
    {
        var gap = new SceneObject("Gap", root).Transform;
        var length = GAP_END - GAP_START;
        var width = TrackPieceParts.RUNWAY_WIDTH + 0.4f;
        // Centred at 10 + 20 / 2 = 20, the water runs exactly from GAP_START to GAP_END, with its
        // top at 0.03.
        var water = ItemShapes.Part(gap, "Water", Meshes.Box, Water, new Vector3(GAP_START + (length / 2f), 0.01f, 0f), new Vector3(length, 0.04f, width));
        water.GetComponent<MeshRenderer>()!.CastShadows = false;
        // The foam's top, at 0.055, stands above the water's, so the strips stay visible where the
        // two overlap.
        foreach (var x in new[] { GAP_START, GAP_END })
            ItemShapes.Part(gap, "Foam", Meshes.Box, Foam, new Vector3(x, 0.03f, 0f), new Vector3(0.5f, 0.05f, width)).GetComponent<MeshRenderer>()!.CastShadows = false;
        for (var i = 0; i < 5; i++)
        {
            // Five squares sit at Z -2.4 to 2.4 in steps of 1.2. Turned 45 degrees, each is about
            // 0.85 across, which leaves gaps between them and keeps them short of the foam.
            var stripe = ItemShapes.Part(gap, "Hazard " + i, Meshes.Box, Hazard, new Vector3(GAP_START - 1.2f, 0.02f, -2.4f + (i * 1.2f)), new Vector3(0.6f, 0.03f, 0.6f));
            stripe.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
            stripe.GetComponent<MeshRenderer>()!.CastShadows = false;
        }
    }
}

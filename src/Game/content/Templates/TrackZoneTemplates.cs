using Content.Figures;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace Content.Templates;

/// <summary>
/// The zones on the runway that change how she moves, each from its origin down the track (+X): "Track/BalanceBeam", a narrow
/// beam over a pit across the whole runway; "Track/Pit", a hole in the runway that loses the level; and the glowing pads
/// "Track/GravityZone", "Track/AutoMoveZone" and "Track/PushZone". The beam and the pit stand over a gap of their size in the
/// level's runway.
/// </summary>
public static class TrackZoneTemplates
{
    /// <summary>The gap the beam crosses: its length along the track, across the whole runway.</summary>
    public const float BEAM_GAP = 18f;

    /// <summary>The pit's hole, centred across on its origin.</summary>
    public const float PIT_LENGTH = 8f;
    public const float PIT_WIDTH = 4f;

    /// <summary>How deep a pit goes, and where the volume that loses the level begins under the runway's top.</summary>
    public const float PIT_DEPTH = 6f;
    public const float DEFEAT_TOP = -1.2f;

    /// <summary>The pads' sizes along the track; they lie across the whole runway.</summary>
    public const float GRAVITY_LENGTH = 6f;
    public const float AUTO_MOVE_LENGTH = 10f;
    public const float PUSH_LENGTH = 6f;

    /// <summary>The push zone's push, to her right: over its length it carries her about two units across.</summary>
    public const float PUSH_STRENGTH = 2.5f;

    private const float BEAM_WIDTH = 0.4f;
    private const float BEAM_HEIGHT = 0.25f;
    private const float BEAM_OVERHANG = 0.3f;
    private const float BEAM_EXIT = 0.6f;
    private const float WALL = 0.1f;
    private const float MOUTH_DEPTH = 1f;
    private const float RIM = 0.18f;
    private const float PAD_HEIGHT = 0.05f;
    private const float CHEVRON_SCROLL = 1.2f;
    private const float ARROW_HEIGHT = 2.4f;

    private static readonly Material PitWall = new("Pit wall", HeroinePaint.Rgb(0.16f, 0.12f, 0.22f));
    private static readonly Material PitFloor = new("Pit floor", HeroinePaint.Rgb(0.06f, 0.04f, 0.09f)) { Unlit = true };
    private static readonly Material Hazard = new("Pit rim", HeroinePaint.Rgb(1f, 0.78f, 0.15f));
    private static readonly Material Warning = new("Pit warning", new Vector4(1f, 0.3f, 0.3f, 0.45f)) { Transparent = true, Unlit = true };
    private static readonly Material Beam = new("Beam", HeroinePaint.Rgb(1f, 0.62f, 0.78f));
    private static readonly Material BeamCap = new("Beam cap", HeroinePaint.Rgb(0.98f, 0.95f, 0.9f));
    private static readonly Material GravityArrow = new("Gravity arrow", new Vector4(0.72f, 0.45f, 1f, 0.75f)) { Transparent = true, Unlit = true };
    private static readonly PadLook Gravity = new("Gravity", HeroinePaint.Rgb(0.2f, 0.1f, 0.36f), HeroinePaint.Rgb(0.68f, 0.4f, 1f));
    private static readonly PadLook AutoMove = new("Auto move", HeroinePaint.Rgb(0.08f, 0.3f, 0.22f), HeroinePaint.Rgb(0.3f, 1f, 0.62f));
    private static readonly PadLook Push = new("Push", HeroinePaint.Rgb(0.4f, 0.14f, 0.08f), HeroinePaint.Rgb(1f, 0.5f, 0.25f));

    /// <summary>She walks the beam on her own, keeping her balance by dragging, and loses the level if she topples off.</summary>
    public static SceneObject BuildBalanceBeam()
    {
        var root = SceneObject.CreateTemplate("BalanceBeam");
        var zone = new SceneObject("Balance", root.Transform);
        TrackPieceParts.TriggerAcross(zone, (BEAM_GAP + BEAM_EXIT) / 2f, BEAM_GAP + BEAM_EXIT);
        zone.AddComponent<Game.BalanceInput>();
        var resistance = new Curve(new CurveKey(0f, 0.25f, 0.9f, 0.9f), new CurveKey(0.55f, 0.75f, 0.9f, 0.9f));
        zone.AddComponent<Game.BalanceZone>().Setup(0.5f, 1f, resistance, 1f);

        var length = BEAM_GAP + (2f * BEAM_OVERHANG);
        var beam = TrackPieceParts.Mark(root.Transform, "Beam", Meshes.Box, Beam,
            new Vector3(BEAM_GAP / 2f, -BEAM_HEIGHT / 2f, 0f), new Vector3(length, BEAM_HEIGHT, BEAM_WIDTH));
        TrackPieceParts.Ground(beam.SceneObject);
        foreach (var x in (ReadOnlySpan<float>)[0f, BEAM_GAP])
        {
            TrackPieceParts.Mark(root.Transform, "Post", Meshes.Box, BeamCap,
                new Vector3(x, -PIT_DEPTH / 2f, 0f), new Vector3(0.3f, PIT_DEPTH, 0.3f));
        }
        Hole(root.Transform, BEAM_GAP, TrackPieceParts.RUNWAY_WIDTH);
        return root;
    }

    /// <summary>A hole in the runway: she steers round it, or falls in and loses the level.</summary>
    public static SceneObject BuildPit()
    {
        var root = SceneObject.CreateTemplate("Pit");
        Hole(root.Transform, PIT_LENGTH, PIT_WIDTH);
        TrackPieceParts.Mark(root.Transform, "Warning", TrackMeshes.FloorQuad, Warning,
            new Vector3(-2f, TrackPieceParts.MARK_LIFT, 0f), new Vector3(3f, 1f, PIT_WIDTH));
        return root;
    }

    /// <summary>Pulls her down hard while she is over it, in place of her own gravity.</summary>
    public static SceneObject BuildGravityZone()
    {
        var root = SceneObject.CreateTemplate("GravityZone");
        TrackPieceParts.TriggerAcross(root, GRAVITY_LENGTH / 2f, GRAVITY_LENGTH, 4f);
        root.AddComponent<Game.GravityZone>();
        Pad(root.Transform, Gravity, GRAVITY_LENGTH, 0f);
        for (var x = 1f; x < GRAVITY_LENGTH; x += 2f)
        {
            foreach (var z in (ReadOnlySpan<float>)[-2f, 0f, 2f])
            {
                var arrow = TrackPieceParts.Mark(root.Transform, "Arrow", Meshes.Cone, GravityArrow,
                    new Vector3(x, ARROW_HEIGHT, z), new Vector3(0.45f, 0.6f, 0.45f));
                arrow.LocalEulerAngles = new Vector3(180f, 0f, 0f);
            }
        }
        return root;
    }

    /// <summary>A moving walkway: she runs on by herself while she is on it.</summary>
    public static SceneObject BuildAutoMoveZone()
    {
        var root = SceneObject.CreateTemplate("AutoMoveZone");
        TrackPieceParts.TriggerAcross(root, AUTO_MOVE_LENGTH / 2f, AUTO_MOVE_LENGTH);
        root.AddComponent<Game.AutoMoveZone>();
        Pad(root.Transform, AutoMove, AUTO_MOVE_LENGTH, 0f);
        return root;
    }

    /// <summary>A pad that pushes her to her right while she is on it.</summary>
    public static SceneObject BuildPushZone()
    {
        var root = SceneObject.CreateTemplate("PushZone");
        TrackPieceParts.TriggerAcross(root, PUSH_LENGTH / 2f, PUSH_LENGTH);
        var zone = root.AddComponent<Game.VelocityChangeZone>();
        zone.Direction = -Vector3.UnitZ;
        zone.Strength = PUSH_STRENGTH;
        Pad(root.Transform, Push, PUSH_LENGTH, 90f);
        return root;
    }

    // A glowing pad over the runway's whole width with chevrons that run along the yaw from +X.
    private static void Pad(Transform root, PadLook look, float length, float chevronYaw)
    {
        var width = TrackPieceParts.RUNWAY_WIDTH - 0.3f;
        var centre = new Vector3(length / 2f, 0f, 0f);
        TrackPieceParts.Mark(root, "Frame", Meshes.Box, look.Frame, centre + new Vector3(0f, PAD_HEIGHT / 2f, 0f), new Vector3(length, PAD_HEIGHT, width));
        TrackPieceParts.Mark(root, "Glow", TrackMeshes.FloorQuad, look.Glow, centre + new Vector3(0f, PAD_HEIGHT + 0.005f, 0f), new Vector3(length - 0.3f, 1f, width - 0.3f));
        var turned = chevronYaw != 0f;
        var chevrons = TrackPieceParts.Mark(root, "Chevrons", TrackMeshes.FloorQuad, look.Chevrons, centre + new Vector3(0f, PAD_HEIGHT + 0.01f, 0f),
            turned ? new Vector3(width - 0.3f, 1f, length - 0.3f) : new Vector3(length - 0.3f, 1f, width - 0.3f));
        chevrons.LocalEulerAngles = new Vector3(0f, chevronYaw, 0f);
        chevrons.SceneObject.AddComponent<TreadmillView>().Setup(chevrons.GetComponent<MeshRenderer>()!, CHEVRON_SCROLL);
    }

    // The walls, floor and hazard rim of a hole from the origin down the track, and the volume deep in it that loses the level.
    private static void Hole(Transform root, float length, float width)
    {
        var middle = length / 2f;
        var halfWidth = width / 2f;
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            TrackPieceParts.Mark(root, "Wall", Meshes.Box, PitWall,
                new Vector3(middle, -PIT_DEPTH / 2f, side * (halfWidth - (WALL / 2f))), new Vector3(length, PIT_DEPTH, WALL));
            TrackPieceParts.Mark(root, "Wall", Meshes.Box, PitWall,
                new Vector3(middle + (side * (middle - (WALL / 2f))), -PIT_DEPTH / 2f, 0f), new Vector3(WALL, PIT_DEPTH, width));
            TrackPieceParts.Mark(root, "Rim", Meshes.Box, Hazard,
                new Vector3(middle, 0.01f, side * (halfWidth + (RIM / 2f))), new Vector3(length + (2f * RIM), 0.04f, RIM));
            TrackPieceParts.Mark(root, "Rim", Meshes.Box, Hazard,
                new Vector3(middle + (side * (middle + (RIM / 2f))), 0.01f, 0f), new Vector3(RIM, 0.04f, width));
        }
        TrackPieceParts.Mark(root, "Floor", Meshes.Box, PitFloor, new Vector3(middle, -PIT_DEPTH, 0f), new Vector3(length, 0.1f, width));
        // Just under the runway's top: her ground probe finds the drop there, and she runs on over the edge into it.
        var mouth = new SceneObject("Mouth", root) { Layer = TrackLayers.Pit };
        TrackPieceParts.Trigger(mouth, new Vector3(middle, -MOUTH_DEPTH / 2f, 0f), new Vector3(length, MOUTH_DEPTH, width));
        var defeat = new SceneObject("DefeatZone", root);
        var depth = PIT_DEPTH + DEFEAT_TOP;
        TrackPieceParts.Trigger(defeat, new Vector3(middle, DEFEAT_TOP - (depth / 2f), 0f), new Vector3(length, depth, width));
        defeat.AddComponent<Game.DefeatZone>();
    }
}

using Content.Figures;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// The pieces on the runway's floor that change how she moves: "Track/TurnTrigger" on a corner pad,
/// "Track/Booster" and "Track/JumpBooster", glowing pads that push her on with a sparkle, and "Track/VelocityReset",
/// the line that takes every push away.
/// </summary>
public static class MovementPadTemplates
{
    /// <summary>Seconds of a turn: with the turn's easing she comes out of it on the middle of the new leg.</summary>
    public const float TURN_TIME = 0.85f;

    /// <summary>A pad's push on top of her running speed, and how long it lasts: a short burst to twice her speed.</summary>
    public const float BOOST_STRENGTH = 8f;
    public const float BOOST_TIME = 1f;

    /// <summary>The pad's size along the track and across it: a lane she steers onto.</summary>
    public const float PAD_LENGTH = 3f;
    public const float PAD_WIDTH = 2.4f;

    /// <summary>How far before the jump pad's middle she crosses the line that takes her heading.</summary>
    public const float AIM_DISTANCE = 2.5f;

    private const float CHEVRON_SCROLL = 1.5f;
    private const float PAD_RIM = 0.15f;
    private const float PAD_HEIGHT = 0.06f;
    private const float HALO = 1.6f;

    private static readonly Material TurnArrow = new("Turn arrow", new Vector4(1f, 1f, 1f, 0.55f)) { Transparent = true, Unlit = true };
    private static readonly Material ResetLine = new("Reset line", new Vector4(0.75f, 0.9f, 1f, 0.6f)) { Transparent = true, Unlit = true };
    private static readonly PadLook Booster = new("Booster", HeroinePaint.Rgb(0.12f, 0.2f, 0.42f), HeroinePaint.Rgb(0.15f, 0.85f, 1f));
    private static readonly PadLook JumpBooster = new("Jump booster", HeroinePaint.Rgb(0.4f, 0.16f, 0.1f), HeroinePaint.Rgb(1f, 0.6f, 0.1f));

    /// <summary>A trigger across the entry edge of a corner pad centred on the origin; the level sets its turn.</summary>
    public static SceneObject BuildTurnTrigger()
    {
        var root = SceneObject.CreateTemplate("TurnTrigger");
        TrackPieceParts.TriggerAcross(root, -(TrackPieceParts.RUNWAY_WIDTH / 2f) + 0.25f, 0.5f);
        var turn = root.AddComponent<Game.CharacterTurnTrigger>();
        turn.Direction = Vector3.UnitZ;
        turn.TurnTime = TURN_TIME;
        var arrow = TrackPieceParts.Mark(root.Transform, "Arrow", TrackMeshes.Arrow, TurnArrow,
            new Vector3(0f, TrackPieceParts.MARK_LIFT, 0f), new Vector3(2.6f, 1f, 2f));
        root.AddComponent<TurnArrowView>().Setup(turn, arrow);
        return root;
    }

    /// <summary>A pad centred on the origin that pushes her along its own forward, down the track (+X).</summary>
    public static SceneObject BuildBooster()
    {
        var root = SceneObject.CreateTemplate("Booster");
        AddPad(root, Booster);
        return root;
    }

    /// <summary>A pad whose push follows her heading, taken from the line she crosses just before it.</summary>
    public static SceneObject BuildJumpBooster()
    {
        var root = SceneObject.CreateTemplate("JumpBooster");
        var booster = AddPad(root, JumpBooster);
        var aim = new SceneObject("Aim", root.Transform);
        var line = new SceneObject("AimLine", aim.Transform);
        TrackPieceParts.TriggerAcross(line, -AIM_DISTANCE, 0.5f);
        line.AddComponent<ChangeJumpDirection>().Setup(booster);
        return root;
    }

    public static SceneObject BuildVelocityReset()
    {
        var root = SceneObject.CreateTemplate("VelocityReset");
        TrackPieceParts.TriggerAcross(root, 0f, 0.5f);
        root.AddComponent<DisableAdditionalVelocity>();
        foreach (var x in (ReadOnlySpan<float>)[-0.15f, 0.15f])
        {
            TrackPieceParts.Mark(root.Transform, "Line", TrackMeshes.FloorQuad, ResetLine,
                new Vector3(x, TrackPieceParts.MARK_LIFT, 0f), new Vector3(0.1f, 1f, TrackPieceParts.RUNWAY_WIDTH - 0.4f));
        }
        return root;
    }

    private static Game.CharacterVelocityBooster AddPad(SceneObject root, PadLook look)
    {
        TrackPieceParts.Trigger(root, new Vector3(0f, 1f, 0f), new Vector3(PAD_LENGTH, 2f, PAD_WIDTH));
        var booster = root.AddComponent<Game.CharacterVelocityBooster>();
        booster.Setup(Vector3.UnitX, BOOST_STRENGTH);
        booster.time = BOOST_TIME;
        var sparkle = ItemBursts.Sparkle();
        sparkle.PlayOnAwake = true;
        root.AddComponent<Game.ParticleTrigger>().Setup(sparkle.SceneObject);

        var top = PAD_HEIGHT + 0.005f;
        TrackPieceParts.Mark(root.Transform, "Halo", TrackMeshes.FloorQuad, look.Halo,
            new Vector3(0f, TrackPieceParts.MARK_LIFT, 0f), new Vector3(PAD_LENGTH + HALO, 1f, PAD_WIDTH + HALO));
        TrackPieceParts.Mark(root.Transform, "Frame", Meshes.Box, look.Frame,
            new Vector3(0f, PAD_HEIGHT / 2f, 0f), new Vector3(PAD_LENGTH, PAD_HEIGHT, PAD_WIDTH));
        TrackPieceParts.Mark(root.Transform, "Glow", TrackMeshes.FloorQuad, look.Glow,
            new Vector3(0f, top, 0f), new Vector3(PAD_LENGTH - (2f * PAD_RIM), 1f, PAD_WIDTH - (2f * PAD_RIM)));
        var chevrons = TrackPieceParts.Mark(root.Transform, "Chevrons", TrackMeshes.FloorQuad, look.Chevrons,
            new Vector3(0f, top + 0.005f, 0f), new Vector3(PAD_LENGTH - (2f * PAD_RIM), 1f, PAD_WIDTH - (2f * PAD_RIM)));
        root.AddComponent<TreadmillView>().Setup(chevrons.GetComponent<MeshRenderer>()!, CHEVRON_SCROLL);
        return booster;
    }
}

using Content.Figures;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;

namespace Content.Templates;

/// <summary>
/// The pieces that take her off the runway's level, each starting at its origin and running down the track (+X) over the
/// whole runway's width: "Track/HeightZone", a raised catwalk she is lifted onto; "Track/HeightCurve", a springboard that hops
/// her over a low rope; "Track/RampUp" and "Track/RampDown", a slope up to a landing and a slide from a landing back down.
/// </summary>
public static class RaisedTrackTemplates
{
    /// <summary>The catwalk's height and its length from the foot of its ramp to the end of its deck.</summary>
    public const float CATWALK_HEIGHT = 1.2f;
    public const float CATWALK_LENGTH = 14f;

    /// <summary>The springboard's hop: its height, how long she is in the air, and how far down the track that takes her.</summary>
    public const float HOP_HEIGHT = 1.6f;
    public const float HOP_TIME = 0.7f;
    public const float HOP_LENGTH = HOP_TIME * TrackPieceParts.RUN_SPEED;

    /// <summary>How high both ramps' landings are over the runway.</summary>
    public const float RAMP_HEIGHT = 1.5f;

    /// <summary>The slopes her pitch on the ramps matches: 15 degrees up, 30 degrees down.</summary>
    public const float RAMP_UP_ANGLE = 15f;
    public const float RAMP_DOWN_ANGLE = 30f;

    /// <summary>The landing at the top of "Track/RampUp", and the one before the slide of "Track/RampDown".</summary>
    public const float UP_LANDING = 2f;
    public const float DOWN_LANDING = 4f;

    /// <summary>How far the slope of "Track/RampUp" runs: placing "Track/RampDown" this far after it joins the two landings into one deck.</summary>
    public static float RampUpLength => UpSlope + UP_LANDING;

    private const int CATWALK_LIGHTS = 7;

    // How far before the top of the slope up she starts to straighten.
    private const float LEVEL_OUT = 2.5f;

    private static readonly float UpSlope = RAMP_HEIGHT / MathF.Tan(RAMP_UP_ANGLE * MathUtil.Deg2Rad);
    private static readonly float DownSlope = RAMP_HEIGHT / MathF.Tan(RAMP_DOWN_ANGLE * MathUtil.Deg2Rad);

    private static readonly Material Structure = new("Catwalk structure", HeroinePaint.Rgb(0.55f, 0.45f, 0.9f));
    private static readonly Material Walkway = TrackPieceParts.Surface("Catwalk walkway",
        HeroinePaint.Rgb(1f, 0.78f, 0.3f), HeroinePaint.Rgb(0.94f, 0.92f, 1f), HeroinePaint.Rgb(0.94f, 0.92f, 1f), 1f);
    private static readonly Material Footlight = new("Catwalk footlight", HeroinePaint.Rgb(1f, 0.95f, 0.7f)) { Unlit = true };
    private static readonly Material RampBody = new("Ramp body", HeroinePaint.Rgb(0.3f, 0.68f, 0.82f));
    private static readonly Material RampSurface = TrackPieceParts.Surface("Ramp surface",
        HeroinePaint.Rgb(1f, 1f, 1f), HeroinePaint.Rgb(0.78f, 0.94f, 1f), HeroinePaint.Rgb(0.6f, 0.85f, 0.95f), 3f);
    private static readonly Material Board = new("Springboard board", HeroinePaint.Rgb(1f, 0.45f, 0.3f));
    private static readonly Material BoardArrow = new("Springboard arrow", Vector4.One) { Unlit = true };
    private static readonly Material Spring = new("Springboard spring", HeroinePaint.Rgb(0.8f, 0.82f, 0.88f));
    private static readonly Material Chrome = new("Rope post", HeroinePaint.Rgb(0.9f, 0.78f, 0.35f));
    private static readonly Material Velvet = new("Velvet rope", HeroinePaint.Rgb(0.75f, 0.1f, 0.25f));

    /// <summary>A catwalk from the origin: the zone lifts her up its ramp, she runs its deck and comes down its far ramp.</summary>
    public static SceneObject BuildHeightZone()
    {
        var root = SceneObject.CreateTemplate("HeightZone");
        var trigger = TrackPieceParts.TriggerAcross(root, CATWALK_LENGTH / 2f, CATWALK_LENGTH);
        var zone = root.AddComponent<Game.CharacterYChangeZone>();
        zone.Setup(CATWALK_HEIGHT);
        var rampUp = TrackPieceParts.Mark(root.Transform, "RampUp", TrackMeshes.Wedge, Structure, Vector3.Zero, Vector3.One);
        var rampDown = TrackPieceParts.Mark(root.Transform, "RampDown", TrackMeshes.Wedge, Structure, Vector3.Zero, Vector3.One);
        var deck = TrackPieceParts.Mark(root.Transform, "Deck", Meshes.Box, Structure, Vector3.Zero, Vector3.One);
        TrackPieceParts.Ground(deck.SceneObject);
        TrackPieceParts.Cover(deck, Walkway, 0.03f);
        var upSlope = SolidBoard(root.Transform, "UpSlope", Walkway);
        var downSlope = SolidBoard(root.Transform, "DownSlope", Walkway);
        var lights = new Transform[2 * CATWALK_LIGHTS];
        for (var i = 0; i < lights.Length; i++)
            lights[i] = TrackPieceParts.Mark(root.Transform, "Footlight " + i, Meshes.Box, Footlight, Vector3.Zero, new Vector3(0.16f, 0.12f, 0.16f));
        var view = root.AddComponent<CatwalkView>();
        view.Setup(zone, CATWALK_LENGTH, trigger, rampUp, rampDown, upSlope, downSlope, deck, lights);
        view.Lay();
        return root;
    }

    /// <summary>
    /// A springboard at the origin and a velvet rope at the top of the hop: crossing the board flies her along a curve
    /// up and down again, and she runs on through the air while she is off the ground.
    /// </summary>
    public static SceneObject BuildHeightCurve()
    {
        var root = SceneObject.CreateTemplate("HeightCurve");
        TrackPieceParts.TriggerAcross(root, 0.25f, 0.5f);
        var up = new CurveKey(0f, 0f, 4f, 4f);
        var top = new CurveKey(0.5f, 1f);
        var down = new CurveKey(1f, 0f, -4f, -4f);
        root.AddComponent<Game.CharacterYModifier>().Setup(HOP_HEIGHT, HOP_TIME, new Curve(up, top, down));
        var air = new SceneObject("AirRun", root.Transform);
        TrackPieceParts.TriggerAcross(air, HOP_LENGTH / 2f, HOP_LENGTH + 1f, HOP_HEIGHT + 3f);
        air.AddComponent<TilePitFix>();

        var board = TrackPieceParts.Mark(root.Transform, "Board", Meshes.Box, Board, new Vector3(0.6f, 0.17f, 0f), new Vector3(1.3f, 0.1f, TrackPieceParts.RUNWAY_WIDTH - 0.4f));
        board.LocalEulerAngles = new Vector3(0f, 0f, 14f);
        // Over the board's top face, in the board's scaled axes: an arrow up the board.
        TrackPieceParts.Mark(board, "Arrow", TrackMeshes.Arrow, BoardArrow, new Vector3(0f, 0.55f, 0f), new Vector3(0.8f, 1f, 0.25f));
        foreach (var z in (ReadOnlySpan<float>)[-1.8f, 0f, 1.8f])
            TrackPieceParts.Mark(root.Transform, "Spring", Meshes.Cylinder, Spring, new Vector3(1f, 0.14f, z), new Vector3(0.22f, 0.28f, 0.22f));
        var rope = HOP_LENGTH / 2f;
        foreach (var z in (ReadOnlySpan<float>)[-2.6f, 0f, 2.6f])
            ItemShapes.Part(root.Transform, "Post", Meshes.Cylinder, Chrome, new Vector3(rope, 0.45f, z), new Vector3(0.12f, 0.9f, 0.12f));
        foreach (var z in (ReadOnlySpan<float>)[-1.3f, 1.3f])
            TrackPieceParts.Mark(root.Transform, "Rope", Meshes.Cylinder, Velvet, new Vector3(rope, 0.75f, z), new Vector3(0.07f, 2.6f, 0.07f)).LocalEulerAngles = new Vector3(90f, 0f, 0f);
        return root;
    }

    /// <summary>A 15-degree slope from the origin up to a short landing; on it she leans into the climb.</summary>
    public static SceneObject BuildRampUp()
    {
        var root = SceneObject.CreateTemplate("RampUp");
        // She leans back only up to near the top, so that she stands straight again as she reaches the landing.
        var leaning = UpSlope - LEVEL_OUT;
        TrackPieceParts.TriggerAcross(root, leaning / 2f, leaning, RAMP_HEIGHT + 3f);
        root.AddComponent<RampSlide>().Setup(RampSlide.RampDirection.Up);
        Wedge(root.Transform, "Slope", Vector3.Zero, 0f, UpSlope);
        Landing(root.Transform, UpSlope, UP_LANDING);
        SlopeBoard(root.Transform, "SlopeBoard", 0f, UpSlope, RAMP_UP_ANGLE);
        return root;
    }

    /// <summary>A landing from the origin and a 30-degree slide off its end: from the landing on she slides down on her own.</summary>
    public static SceneObject BuildRampDown()
    {
        var root = SceneObject.CreateTemplate("RampDown");
        TrackPieceParts.TriggerAcross(root, (DOWN_LANDING + DownSlope) / 2f, DOWN_LANDING + DownSlope, RAMP_HEIGHT + 3f);
        root.AddComponent<RampSlide>().Setup(RampSlide.RampDirection.Down);
        Landing(root.Transform, 0f, DOWN_LANDING);
        Wedge(root.Transform, "Slope", new Vector3(DOWN_LANDING + DownSlope, 0f, 0f), 180f, DownSlope);
        SlopeBoard(root.Transform, "SlopeBoard", DOWN_LANDING + DownSlope, -DownSlope, -RAMP_DOWN_ANGLE);
        return root;
    }

    // A solid slab with its walking surface on top, placed by whoever lays the slope out.
    private static Transform SolidBoard(Transform parent, string name, Material surface)
    {
        var board = new SceneObject(name, parent);
        TrackPieceParts.Ground(board);
        TrackPieceParts.Cover(board.Transform, surface, 0.03f);
        return board.Transform;
    }

    private static void Wedge(Transform parent, string name, Vector3 foot, float yaw, float length)
    {
        var wedge = TrackPieceParts.Mark(parent, name, TrackMeshes.Wedge, RampBody, foot, new Vector3(length, RAMP_HEIGHT, TrackPieceParts.RUNWAY_WIDTH));
        wedge.LocalEulerAngles = new Vector3(0f, yaw, 0f);
    }

    private static void Landing(Transform parent, float from, float length)
    {
        var landing = TrackPieceParts.Mark(parent, "Landing", Meshes.Box, RampBody,
            new Vector3(from + (length / 2f), RAMP_HEIGHT / 2f, 0f), new Vector3(length, RAMP_HEIGHT, TrackPieceParts.RUNWAY_WIDTH));
        TrackPieceParts.Ground(landing.SceneObject);
        TrackPieceParts.Cover(landing, RampSurface);
    }

    // The solid slope under the wedge's face, from its foot at x = foot over run units along the track.
    private static void SlopeBoard(Transform parent, string name, float foot, float run, float angle)
    {
        var length = MathF.Sqrt((run * run) + (RAMP_HEIGHT * RAMP_HEIGHT));
        TrackPieceParts.Slope(SolidBoard(parent, name, RampSurface), new Vector2(foot + (run / 2f), RAMP_HEIGHT / 2f), angle * MathUtil.Deg2Rad, length);
    }
}

using Content.Figures;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// The score pieces a level drops on the runway: "Track/ScoreTrigger", a line across it that gives (or takes) a share of
/// the bar once; "Track/ProgressItem", a glowing gem that pays every time she runs through it and stays; "Track/ClothRail",
/// a clothes rack along the track that dresses her again when she brushes it.
/// </summary>
public static class TrackItemPieceTemplates
{
    /// <summary>The score line's gift: two good items' worth at the level's starting step.</summary>
    public const float SCORE_LINE_VALUE = 0.1f;

    /// <summary>What the gem pays each time, a good item's starting step.</summary>
    public const float GEM_VALUE = 0.05f;

    /// <summary>The rack's length along the track and the depth of its trigger across it.</summary>
    public const float RAIL_LENGTH = 6f;
    public const float RAIL_DEPTH = 0.9f;

    private const float SIGN_HEIGHT = 1.7f;
    private const float SIGN_ARM = 0.5f;
    private const float SIGN_THICKNESS = 0.14f;
    private const float GEM_HEIGHT = 0.9f;
    private const float GEM_SPIN = 90f;
    private const float RAIL_HEIGHT = 2f;
    private const int GARMENTS = 7;

    private static readonly Material GiftLine = new("Gift line", new Vector4(1f, 0.82f, 0.25f, 0.85f)) { Transparent = true, Unlit = true };
    private static readonly Material GiftSign = new("Gift sign", HeroinePaint.Rgb(1f, 0.82f, 0.25f)) { Unlit = true };
    private static readonly Material PenaltyLine = new("Penalty line", new Vector4(0.4f, 0.15f, 0.5f, 0.85f)) { Transparent = true, Unlit = true };
    private static readonly Material PenaltySign = new("Penalty sign", HeroinePaint.Rgb(0.35f, 0.14f, 0.45f));
    private static readonly Material Gem = new("Gem", HeroinePaint.Rgb(1f, 0.68f, 0.18f));
    private static readonly Material GemGlow = new("Gem glow", new Vector4(1f, 0.75f, 0.35f, 0.3f)) { Transparent = true, Unlit = true };
    private static readonly Material RackMetal = new("Rack metal", HeroinePaint.Rgb(0.72f, 0.72f, 0.78f));
    private static readonly Material[] Garments =
    [
        new("Rail coat", HeroinePaint.Rgb(0.45f, 0.4f, 0.3f)),
        new("Rail jumper", HeroinePaint.Rgb(0.42f, 0.3f, 0.5f)),
        new("Rail shirt", HeroinePaint.Rgb(0.3f, 0.4f, 0.48f)),
    ];

    /// <summary>A line across the runway at the origin: gold plus signs over it for a gift, dull minus signs for a penalty.</summary>
    public static SceneObject BuildScoreTrigger()
    {
        var root = SceneObject.CreateTemplate("ScoreTrigger");
        TrackPieceParts.TriggerAcross(root, 0f, 0.5f);
        var trigger = root.AddComponent<Game.ScoreTrigger>();
        trigger.Setup(SCORE_LINE_VALUE);
        var gift = Line(root.Transform, "Gift", GiftLine, GiftSign, true);
        var penalty = Line(root.Transform, "Penalty", PenaltyLine, PenaltySign, false);
        root.AddComponent<ScoreLineView>().Setup(trigger, gift, penalty);
        return root;
    }

    /// <summary>A spinning gem over the runway at the origin that pays each time she takes it and stays for the next.</summary>
    public static SceneObject BuildProgressItem()
    {
        var root = SceneObject.CreateTemplate("ProgressItem");
        var trigger = root.AddComponent<SphereCollider>();
        trigger.Center = new Vector3(0f, GEM_HEIGHT, 0f);
        trigger.Radius = 0.6f;
        trigger.IsTrigger = true;
        root.AddComponent<Game.ProgressItemNonDestroyable>().Setup(GEM_VALUE, ItemBursts.Sparkle());
        var view = ItemShapes.BobbingView(root.Transform);
        var gem = ItemShapes.Part(view, "Gem", TrackMeshes.Gem, Gem, new Vector3(0f, GEM_HEIGHT, 0f), new Vector3(0.6f, 0.8f, 0.6f));
        gem.SceneObject.AddComponent<RotatableObject>().Setup(Vector3.UnitY, GEM_SPIN);
        ItemShapes.Part(view, "Glow", Meshes.Sphere, GemGlow, new Vector3(0f, GEM_HEIGHT, 0f), new Vector3(1.1f, 1.1f, 1.1f))
            .GetComponent<MeshRenderer>()!.CastShadows = false;
        return root;
    }

    /// <summary>A rack of drab clothes along the track, centred on the origin; the level moves it into a lane.</summary>
    public static SceneObject BuildClothRail()
    {
        var root = SceneObject.CreateTemplate("ClothRail");
        TrackPieceParts.Trigger(root, new Vector3(0f, RAIL_HEIGHT / 2f, 0f), new Vector3(RAIL_LENGTH, RAIL_HEIGHT, RAIL_DEPTH));
        root.AddComponent<ClothRail>().Setup(1, ItemBursts.Puff());
        var end = (RAIL_LENGTH / 2f) - 0.1f;
        foreach (var x in (ReadOnlySpan<float>)[-end, end])
        {
            ItemShapes.Part(root.Transform, "Post", Meshes.Box, RackMetal, new Vector3(x, RAIL_HEIGHT / 2f, 0f), new Vector3(0.08f, RAIL_HEIGHT, 0.08f));
            TrackPieceParts.Mark(root.Transform, "Foot", Meshes.Box, RackMetal, new Vector3(x, 0.03f, 0f), new Vector3(0.1f, 0.06f, 0.8f));
        }
        TrackPieceParts.Mark(root.Transform, "Bar", Meshes.Box, RackMetal, new Vector3(0f, RAIL_HEIGHT, 0f), new Vector3(RAIL_LENGTH, 0.06f, 0.06f));
        for (var i = 0; i < GARMENTS; i++)
        {
            var x = -end + 0.45f + (i * ((2f * end) - 0.9f) / (GARMENTS - 1));
            TrackPieceParts.Mark(root.Transform, "Hook " + i, Meshes.Box, RackMetal, new Vector3(x, RAIL_HEIGHT - 0.1f, 0f), new Vector3(0.05f, 0.2f, 0.4f));
            TrackPieceParts.Mark(root.Transform, "Garment " + i, Meshes.Box, Garments[i % Garments.Length],
                new Vector3(x, RAIL_HEIGHT - 0.65f, 0f), new Vector3(0.14f, 0.9f, 0.55f)).LocalEulerAngles = new Vector3(0f, ((i % 3) - 1) * 8f, 0f);
        }
        return root;
    }

    // The line on the floor and three signs over it, bobbing.
    private static SceneObject Line(Transform root, string name, Material line, Material sign, bool plus)
    {
        var holder = new SceneObject(name, root);
        TrackPieceParts.Mark(holder.Transform, "Line", TrackMeshes.FloorQuad, line,
            new Vector3(0f, TrackPieceParts.MARK_LIFT, 0f), new Vector3(0.5f, 1f, TrackPieceParts.RUNWAY_WIDTH - 0.3f));
        foreach (var z in (ReadOnlySpan<float>)[-2f, 0f, 2f])
        {
            var view = ItemShapes.BobbingView(holder.Transform);
            view.LocalPosition = new Vector3(0f, 0f, z);
            ItemShapes.Part(view, "Bar", Meshes.Box, sign, new Vector3(0f, SIGN_HEIGHT, 0f), new Vector3(SIGN_THICKNESS, SIGN_THICKNESS, SIGN_ARM));
            if (plus)
                ItemShapes.Part(view, "Stem", Meshes.Box, sign, new Vector3(0f, SIGN_HEIGHT, 0f), new Vector3(SIGN_THICKNESS, SIGN_ARM, SIGN_THICKNESS));
        }
        return holder;
    }
}

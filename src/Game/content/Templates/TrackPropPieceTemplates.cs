using Content.Figures;
using System.Numerics;
using Engine.Core;
using Engine.Haptics;
using Engine.Physics;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// Moving and feel pieces: "Track/Strafe", a big spiky ball that swings across the runway and costs score like any bad
/// item; "Track/VibrationTrigger", a rumble strip that buzzes the phone; "Track/RotatingTile", a turntable that carries
/// the items standing on it round with it.
/// </summary>
public static class TrackPropPieceTemplates
{
    /// <summary>The swing: radians a second and how far to each side of where it is placed.</summary>
    public const float SWING_SPEED = 1.6f;
    public const float SWING_DISTANCE = 2.2f;

    /// <summary>The turntable's diameter, degrees a second, and how far from its middle its items stand.</summary>
    public const float TURNTABLE_SIZE = 6f;
    private const string TURNTABLE_SOUND = "turntable";
    public const float TURNTABLE_SPEED = 40f;
    public const float CARGO_RADIUS = 2f;

    private const float BALL_SCALE = 1.5f;
    private const float BALL_SPIN = 120f;
    private const int RUMBLE_BARS = 5;
    private const int TURNTABLE_TEXTURE_SIZE = 64;
    private const int TURNTABLE_SLICES = 8;

    private static readonly Material[] Rumble =
    [
        new("Rumble white", HeroinePaint.Rgb(1f, 1f, 1f)),
        new("Rumble coral", HeroinePaint.Rgb(1f, 0.45f, 0.4f)),
    ];

    private static readonly Material Hub = new("Turntable hub", HeroinePaint.Rgb(0.95f, 0.8f, 0.35f));
    private static readonly Lazy<Sprite> Slices = new(() => new Sprite("TurntableSlices", TURNTABLE_TEXTURE_SIZE, TURNTABLE_TEXTURE_SIZE,
        pixels => HeroinePaint.Fill(pixels, TURNTABLE_TEXTURE_SIZE, TURNTABLE_TEXTURE_SIZE, SlicePixel)));

    private static readonly Lazy<Material> Disc = new(() => new Material("Turntable", Vector4.One) { MainTexture = Slices.Value });

    /// <summary>A bad item twice the usual size, tumbling, that swings across the runway about where it is placed.</summary>
    public static SceneObject BuildStrafe()
    {
        var root = SceneObject.CreateTemplate("Strafe");
        var strafe = root.AddComponent<Strafe>();
        strafe.speed = SWING_SPEED;
        strafe.distance = SWING_DISTANCE;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.Center = new Vector3(0f, 0.7f * BALL_SCALE, 0f);
        trigger.Radius = 0.45f * BALL_SCALE;
        trigger.IsTrigger = true;
        var item = root.AddComponent<Game.ProgressItemAutoScore>();
        item.ScoreType = Game.ProgressItemAutoScore.Type.BAD;
        item.SetPickUpEffect(ItemBursts.Puff());
        var ball = new SceneObject("Ball", ItemShapes.BobbingView(root.Transform));
        ball.Transform.LocalScale = new Vector3(BALL_SCALE);
        ball.Transform.LocalPosition = new Vector3(0f, 0.7f * BALL_SCALE, 0f);
        var tumble = new SceneObject("Tumble", ball.Transform);
        tumble.Transform.LocalPosition = new Vector3(0f, -0.7f, 0f);
        ball.AddComponent<RotatableObject>().Setup(Vector3.UnitY, BALL_SPIN);
        ItemShapes.SpikyBall(tumble.Transform);
        return root;
    }

    /// <summary>Raised bars across the runway at the origin: a firm buzz as she runs over them.</summary>
    public static SceneObject BuildVibrationTrigger()
    {
        var root = SceneObject.CreateTemplate("VibrationTrigger");
        TrackPieceParts.TriggerAcross(root, 0f, 1f);
        root.AddComponent<VibrationTrigger>().Setup(HapticKind.MediumImpact);
        for (var i = 0; i < RUMBLE_BARS; i++)
        {
            var x = (i - ((RUMBLE_BARS - 1) / 2f)) * 0.22f;
            TrackPieceParts.Mark(root.Transform, "Bar " + i, Meshes.Box, Rumble[i % Rumble.Length],
                new Vector3(x, 0.025f, 0f), new Vector3(0.12f, 0.05f, TrackPieceParts.RUNWAY_WIDTH - 0.2f));
        }
        return root;
    }

    /// <summary>
    /// A turntable centred on the origin with a strawberry and a spiky ball on opposite sides, tagged "Rotatable": at the start it
    /// takes every "Rotatable" item standing on it onto its turning disc, so they sweep across her way.
    /// </summary>
    public static SceneObject BuildRotatingTile()
    {
        var root = SceneObject.CreateTemplate("RotatingTile");
        var disc = new SceneObject("Disc", root.Transform);
        disc.AddComponent<RotatableObject>().Setup(Vector3.UnitY, TURNTABLE_SPEED);
        TrackPieceParts.Mark(disc.Transform, "Top", Meshes.Cylinder, Disc.Value, new Vector3(0f, 0.04f, 0f), new Vector3(TURNTABLE_SIZE, 0.08f, TURNTABLE_SIZE));
        TrackPieceParts.Mark(disc.Transform, "Hub", Meshes.Cylinder, Hub, new Vector3(0f, 0.1f, 0f), new Vector3(0.8f, 0.08f, 0.8f));

        var catcher = new SceneObject("Catcher", root.Transform);
        catcher.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        catcher.Transform.LocalScale = new Vector3(TURNTABLE_SIZE, 2f, TURNTABLE_SIZE);
        catcher.AddComponent<RotatingTileGetObjects>().Setup(disc.Transform);
        TrackPieceParts.TriggerAcross(root, 0f, TURNTABLE_SIZE);
        root.AddComponent<SoundTrigger>().Setup(TURNTABLE_SOUND);

        foreach (var (item, side) in (ReadOnlySpan<(SceneObject, float)>)[(ScoreItemTemplate.BuildGoodItem(), 1f), (ScoreItemTemplate.BuildBadItem(), -1f)])
        {
            item.Tag = RotatingTileGetObjects.ROTATABLE_TAG;
            item.Transform.SetParent(root.Transform, false);
            item.Transform.LocalPosition = new Vector3(0f, 0.08f, side * CARGO_RADIUS);
        }
        return root;
    }

    // Pie slices in two colours round the disc's middle, so its turning shows.
    private static Vector4 SlicePixel(float u, float v)
    {
        var angle = MathF.Atan2(0.5f - v, u - 0.5f);
        var slice = (int)MathF.Floor((angle + MathF.PI) / MathF.Tau * TURNTABLE_SLICES);
        return slice % 2 == 0 ? HeroinePaint.Rgb(0.98f, 0.98f, 1f) : HeroinePaint.Rgb(0.55f, 0.7f, 1f);
    }
}

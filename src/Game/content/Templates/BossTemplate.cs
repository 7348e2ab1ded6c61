using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Feedback;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;

namespace Content.Templates;

/// <summary>
/// "Track/Boss": the boss, facing back down the track (-X) at her, with his three stations' guns: a simple gun
/// that lobs goo where she is heading, a row gun that fires three rows across the runway (each with a gap to run
/// through) and moves him on by itself, and a last station where both fire until she reaches him.
/// "Track/BossBarrage" is the same boss with a heavier arsenal: two lobs a volley, one where she will be and a
/// quick flat one just ahead of her, four quicker rows from the second station, and rows then both lobs from
/// the last. His stations are the level's `_positions`; his `_gates` are the level's "Finishes/BossGates".
/// Standing across the whole runway, he is met by every runner.
/// </summary>
public static class BossTemplate
{
    /// <summary>How much bigger than the mannequin the boss is drawn: about 3.6 units tall, nearly twice her height.</summary>
    public const float SCALE = 2f;

    /// <summary>How far ahead of the heroine the simple guns aim: where she is when the goo lands, at running speed.</summary>
    public const float AIM_AHEAD = 24f;

    /// <summary>How far ahead of her the barrage's quick lob aims: where she is when it lands.</summary>
    public const float QUICK_AIM_AHEAD = 11f;

    private const float SIMPLE_FLIGHT = 3f;
    private const float SIMPLE_DELAY = 3f;
    private const float SIMPLE_HEIGHT = 7f;
    private const float QUICK_FLIGHT = 1.4f;
    private const float QUICK_HEIGHT = 3f;

    // The barrage's pair: the high lob, then the quick one a moment later, then the rest of the volley's wait.
    private const float PAIR_FIRST_DELAY = 0.6f;
    private const float PAIR_SECOND_DELAY = 2.4f;

    private const float ROW_FLIGHT = 1f;
    private const float ROW_HEIGHT = 4f;
    private const float ROW_PAUSE = 1.5f;
    private const float QUICK_ROW_FLIGHT = 0.8f;
    private const float QUICK_ROW_PAUSE = 1f;

    // Rows across the runway (offset to her left, +Z): two thirds of it covered, a gap she can run through.
    private static readonly float[] LeftGap = [-2.2f, -1.1f, 0f];
    private static readonly float[] RightGap = [0f, 1.1f, 2.2f];
    private static readonly float[] MiddleGap = [-2.2f, -1.1f, 1.1f, 2.2f];

    /// <summary>The second station's rows, by distance in front of him: he arrives there about 80 ahead of her.</summary>
    private static readonly (float Ahead, float[] Lanes)[] StationRows = [(60f, LeftGap), (44f, RightGap), (28f, MiddleGap)];

    /// <summary>The last station's rows: they follow a simple shot, when she is still about 110 away.</summary>
    private static readonly (float Ahead, float[] Lanes)[] FinalRows = [(97f, RightGap), (82f, LeftGap), (68f, MiddleGap)];

    /// <summary>The barrage's second station: four rows, 12 apart, coming quicker, so that she zigzags through them.</summary>
    private static readonly (float Ahead, float[] Lanes)[] BarrageRows = [(64f, LeftGap), (52f, RightGap), (40f, MiddleGap), (28f, LeftGap)];

    /// <summary>The barrage's last station: its rows follow the pair of lobs, the other way round from the plain boss's.</summary>
    private static readonly (float Ahead, float[] Lanes)[] BarrageFinalRows = [(97f, LeftGap), (82f, MiddleGap), (68f, RightGap)];

    private static readonly Material HaloCoin = new("Boss halo coin", HeroinePaint.Rgb(1f, 0.8f, 0.2f));
    private static readonly Material DroneBody = new("Spotter body", HeroinePaint.Rgb(0.2f, 0.2f, 0.26f));
    private static readonly Material DroneLamp = new("Spotter lamp", new Vector4(1f, 0.3f, 0.25f, 1f)) { Unlit = true };
    private static readonly Material DroneRotor = new("Spotter rotor", HeroinePaint.Rgb(0.75f, 0.75f, 0.8f));

    public static SceneObject Build() => Build("Boss", static kit => [
        Lob(kit, kit.Guns, "SimpleGun"),
        Rows(kit, kit.Guns, "RowGun", StationRows, ROW_FLIGHT, ROW_PAUSE),
        kit.Multi(kit.Guns, "MultiGun", static (kit, gun) => [Lob(kit, gun, "FinalSimpleGun"), Rows(kit, gun, "FinalRowGun", FinalRows, ROW_FLIGHT, ROW_PAUSE)]),
    ]);

    public static SceneObject BuildBarrage() => Build("BossBarrage", static kit => [
        kit.Multi(kit.Guns, "PairGun", Pair),
        Rows(kit, kit.Guns, "BarrageRowGun", BarrageRows, QUICK_ROW_FLIGHT, QUICK_ROW_PAUSE),
        kit.Multi(kit.Guns, "FinalMultiGun", static (kit, gun) => [.. Pair(kit, gun), Rows(kit, gun, "FinalRowGun", BarrageFinalRows, ROW_FLIGHT, ROW_PAUSE)]),
    ]);

    private static SceneObject Build(string name, Func<BossGunKit, BossGun[]> arsenal)
    {
        var root = SceneObject.CreateTemplate(name);
        var body = root.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var contact = root.AddComponent<BoxCollider>();
        contact.IsTrigger = true;
        contact.Size = new Vector3(1.6f, 4f, 7f);
        contact.Center = new Vector3(0f, 2f, 0f);

        // The figure comes first: the shooter watches the first renderer below the boss.
        var figureHolder = new SceneObject("Figure", root.Transform).Transform;
        figureHolder.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        figureHolder.LocalScale = new Vector3(SCALE, SCALE, SCALE);
        var (animator, muzzle) = BossFigure.Build(figureHolder, BossAnimator.Build());
        BuildHalo(figureHolder);

        var feedback = new SceneObject("ShotFeedback", root.Transform).AddComponent<FeedbackPlayer>();
        var flash = BossEffects.MuzzleFlash(muzzle);
        feedback.Feedbacks.Add(new Game.Boss.ParticlesFeedback { Particles = flash, Duration = 0.1f });
        feedback.Feedbacks.Add(new Game.Boss.AnimatorTriggerFeedback { Animator = animator, Trigger = BossAnimator.SHOOT, Duration = 0.1f });
        var projectile = BossProjectileTemplate.Build().GetComponent<ProjectileOnLandParticles>()!;

        var guns = new SceneObject("Guns", root.Transform).Transform;
        var kit = new BossGunKit(guns, feedback, projectile, muzzle);
        root.AddComponent<BossPhases>().Setup(arsenal(kit));
        root.AddComponent<Shooter>();
        var loot = root.AddComponent<Game.Boss.BossLoot>();
        loot.Setup(CoinTemplate.Build().GetComponent<LootCoin>()!, 50, 14);
        var effects = new SceneObject("DeathEffects", root.Transform).Transform;
        effects.LocalPosition = new Vector3(0f, 1.5f, 0f);
        root.AddComponent<BossDeath>().Setup([BossEffects.Confetti(effects), BossEffects.Smoke(effects)], loot);
        root.AddComponent<BossMovement>();
        BuildSpotter(root.Transform);
        return root;
    }

    private static Game.Boss.SimpleGun Lob(BossGunKit kit, Transform parent, string name)
        => kit.Simple(parent, name, AIM_AHEAD, SIMPLE_DELAY, SIMPLE_FLIGHT, Arc(SIMPLE_HEIGHT));

    private static Game.Boss.RowGun Rows(BossGunKit kit, Transform parent, string name, (float Ahead, float[] Lanes)[] rows, float flight, float pause)
        => kit.Row(parent, name, rows, flight, pause, Arc(ROW_HEIGHT));

    // The barrage's volley: the high lob where she will be, then the quick flat one just ahead of her.
    private static BossGun[] Pair(BossGunKit kit, Transform parent) =>
    [
        kit.Simple(parent, "HighLob", AIM_AHEAD, PAIR_FIRST_DELAY, SIMPLE_FLIGHT, Arc(SIMPLE_HEIGHT)),
        kit.Simple(parent, "QuickLob", QUICK_AIM_AHEAD, PAIR_SECOND_DELAY, QUICK_FLIGHT, Arc(QUICK_HEIGHT)),
    ];

    // Height over the flight: up from the straight line and back down onto the target.
    private static Curve Arc(float height) => new(new CurveKey(0f, 0f, 4f * height, 4f * height), new CurveKey(0.5f, height), new CurveKey(1f, 0f, -4f * height, -4f * height));

    // A ring of coins over his hat, spinning ever faster: what he drops when he goes.
    private static void BuildHalo(Transform figure)
    {
        var halo = new SceneObject("LootHalo", figure);
        halo.Transform.LocalPosition = new Vector3(0f, 2.25f, 0f);
        halo.AddComponent<Game.Boss.LootRotation>().Setup(40f, 6f);
        const int COINS = 6;
        for (var i = 0; i < COINS; i++)
        {
            var angle = i * MathF.Tau / COINS;
            var coin = ItemShapes.Part(halo.Transform, "Coin" + i, Meshes.Cylinder, HaloCoin, new Vector3(MathF.Cos(angle) * 0.32f, 0f, MathF.Sin(angle) * 0.32f), new Vector3(0.13f, 0.015f, 0.13f));
            coin.LocalEulerAngles = new Vector3(90f, -angle * (180f / MathF.PI), 0f);
        }
    }

    // His spotter drone, hovering ahead of her with a red lamp: it is what aims his shots.
    private static void BuildSpotter(Transform root)
    {
        var spotter = new SceneObject("Spotter", root);
        spotter.AddComponent<Game.Boss.BossCharacterOffsetMovement>().Setup(new Vector3(0f, 3.6f, 11f));
        ItemShapes.Part(spotter.Transform, "Body", Meshes.Sphere, DroneBody, Vector3.Zero, new Vector3(0.5f, 0.22f, 0.5f));
        ItemShapes.Part(spotter.Transform, "Lamp", Meshes.Sphere, DroneLamp, new Vector3(0f, -0.12f, 0f), new Vector3(0.18f, 0.18f, 0.18f));
        foreach (var side in (ReadOnlySpan<float>)[-0.38f, 0.38f])
        {
            ItemShapes.Part(spotter.Transform, "Arm", Meshes.Box, DroneBody, new Vector3(side / 2f, 0.04f, 0f), new Vector3(0.38f, 0.04f, 0.06f));
            ItemShapes.Part(spotter.Transform, "Rotor", Meshes.Cylinder, DroneRotor, new Vector3(side, 0.1f, 0f), new Vector3(0.36f, 0.01f, 0.36f)).GetComponent<MeshRenderer>()!.CastShadows = false;
        }
    }
}

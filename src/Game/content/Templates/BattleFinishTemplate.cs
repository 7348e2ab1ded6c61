/*
 * Assembles the battle finale as one template and wires its parts to a single AssBattleSystem.
 * Build makes the system first, because the entry trigger holds a reference to it, then the stage
 * and the rival, and only then calls Setup and SetupShow with the rival, the four line points, the
 * healths and the effects. The heroine's side is +Z and the rival's is -Z throughout, in the
 * points, lanes and neon alike. Positions are measured from STAGE_X along the track and from the
 * stage lift upward, so the scenery follows when the stage is moved.
 */
using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Content.Templates;

/// <summary>
/// "Finishes/Battle": a round stage beyond an entry line, where the heroine and her rival twerk back to back. Each
/// fighter's battle line runs across the track from the middle of the stage (the near end, where a full-sized
/// fighter stands) to the stage's side; light towers and a neon backdrop dress it.
/// </summary>
public static class BattleFinishTemplate
{
    /// <summary>The middle of the stage along +X from the template's origin; the battle's camera settles on it.</summary>
    public const float STAGE_X = 7f;

    /// <summary>
    /// Set against RivalDamages, 100 is used up by 13 of the weakest steps (13 x 8 = 104) or 3 of
    /// the strongest (3 x 45 = 135); weigh the two together when tuning.
    /// </summary>
    public const int PLAYER_HEALTH = 100;
    public const int RIVAL_HEALTH = 120;

    private const float STAGE_RADIUS = 4.5f;
    private const float STAGE_THICKNESS = 0.3f;
    /// <summary>
    /// Distances from the middle across the track, positive for the heroine and negated for the
    /// rival, so both lines stay mirror images. LINE_FAR has to stay under STAGE_RADIUS to keep the
    /// far points on the stage.
    /// </summary>
    private const float LINE_NEAR = 0.45f;
    private const float LINE_FAR = 2.3f;

    /// <summary>The rival's damage for each step it may draw, weakest first.</summary>
    public static readonly IReadOnlyList<int> RivalDamages = [8, 12, 16, 20, 26, 32, 38, 45];

    private static readonly Material Floor = new("Battle floor", HeroinePaint.Rgb(0.2f, 0.14f, 0.3f));
    private static readonly Material Rim = new("Battle rim", HeroinePaint.Rgb(1f, 0.78f, 0.3f));
    /// <summary>
    /// Used for both the lane and the neon strip on the heroine's side, as RivalSide is on the
    /// other, so one change recolours the pair.
    /// </summary>
    private static readonly Material HeroineSide = new("Battle heroine side", HeroinePaint.Rgb(0.3f, 0.75f, 1f)) { Unlit = true };
    private static readonly Material RivalSide = new("Battle rival side", HeroinePaint.Rgb(1f, 0.3f, 0.6f)) { Unlit = true };
    private static readonly Material Steel = new("Battle steel", HeroinePaint.Rgb(0.3f, 0.3f, 0.36f));
    private static readonly Material Lamp = new("Battle lamp", HeroinePaint.Rgb(1f, 0.95f, 0.75f)) { Unlit = true };
    private static readonly Material Beam = new("Battle beam", new Vector4(1f, 0.95f, 0.75f, 0.16f)) { Transparent = true, Unlit = true };
    private static readonly Material Backdrop = new("Battle backdrop", HeroinePaint.Rgb(0.32f, 0.2f, 0.5f));

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("BattleFinish");
        var systemObject = new SceneObject("BattleSystem", root.Transform);
        systemObject.Transform.LocalPosition = new Vector3(STAGE_X, 0f, 0f);
        var system = systemObject.AddComponent<AssBattleSystem>();
        AddEntry(root.Transform, system);
        var lift = FinishTemplates.STAGE_LIFT;
        Stage(root.Transform, lift);

        // The same spot as MaxOpponentPosition below, so the rival starts at the near end of her
        // line; move both together.
        var rival = Rival(root.Transform, new Vector3(STAGE_X, lift, -LINE_NEAR));
        // The four points share a type, so the compiler won't catch a swap: Max is the near end
        // (0.45 from the middle) and Min the far end (2.3), the player's pair before the
        // opponent's.
        system.Setup(
            rival,
            FinishTemplates.Point(root.Transform, "MaxPlayerPosition", new Vector3(STAGE_X, lift, LINE_NEAR)),
            FinishTemplates.Point(root.Transform, "MinPlayerPosition", new Vector3(STAGE_X, lift, LINE_FAR)),
            FinishTemplates.Point(root.Transform, "MaxOpponentPosition", new Vector3(STAGE_X, lift, -LINE_NEAR)),
            FinishTemplates.Point(root.Transform, "MinOpponentPosition", new Vector3(STAGE_X, lift, -LINE_FAR)));
        // Both effects are built under this root at fixed places, the arrival at z = 0.95 and the
        // confetti 4 above the middle, unlike the rival's hit effects, which are templates of
        // their own.
        system.SetupShow(
            PLAYER_HEALTH,
            RIVAL_HEALTH,
            BattleBursts.Spawn(root.Transform, new Vector3(STAGE_X, 1f, LINE_NEAR + 0.5f)),
            BattleBursts.Confetti(root.Transform, new Vector3(STAGE_X, 4f, 0f)));

        // Towers stand at x 3.5 and 10.5, z -5.5 and 5.5: about 6.5 from the middle, clear of the
        // rim's 4.7 radius.
        foreach (var x in (ReadOnlySpan<float>)[STAGE_X - 3.5f, STAGE_X + 3.5f])
        {
            foreach (var z in (ReadOnlySpan<float>)[-5.5f, 5.5f])
                LightTower(root.Transform, new Vector3(x, 0f, z));
        }
        Neon(root.Transform, new Vector3(STAGE_X + 8f, 0f, 0f));
        ShowDressing.Arena(root.Transform, STAGE_X - 5f, STAGE_X + 5f, STAGE_RADIUS + 3.2f);
        return root;
    }

    // The line before the stage: the heroine crossing it starts the battle.
    private static void AddEntry(Transform parent, AssBattleSystem system)
    {
        var entry = new SceneObject("Entry", parent);
        entry.Transform.LocalPosition = new Vector3(FinishTemplates.ENTRY_X, 0f, 0f);
        var trigger = entry.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(0.5f, 3f, 8f);
        // Raised by half the height so the box stands on the ground; it reaches 4 to each side of
        // the middle, and a runner passing outside that would not start the battle.
        trigger.Center = new Vector3(0f, 1.5f, 0f);
        entry.AddComponent<StartBattleTrigger>().BattleSystem = system;
    }

    // A round stage with a gold rim, each fighter's half lit in her colour, a gold line between them.
    private static void Stage(Transform root, float lift)
    {
        // Half a thickness below the lift, which puts the stage's top at the height where the
        // fighters stand. The rim is sunk by 0.01 and the floor is a hair thicker, so their top
        // faces never coincide and flicker.
        var centre = new Vector3(STAGE_X, lift - (STAGE_THICKNESS / 2f), 0f);
        ItemShapes.Part(root, "StageRim", Meshes.Cylinder, Rim, centre - new Vector3(0f, 0.01f, 0f), new Vector3((STAGE_RADIUS * 2f) + 0.4f, STAGE_THICKNESS, (STAGE_RADIUS * 2f) + 0.4f));
        ItemShapes.Part(root, "Stage", Meshes.Cylinder, Floor, centre, new Vector3(STAGE_RADIUS * 2f, STAGE_THICKNESS + 0.002f, STAGE_RADIUS * 2f));
        var mid = (LINE_NEAR + LINE_FAR) / 2f;
        // The extra 1 carries each lane 0.5 past both ends of its line, from -0.05 to 2.8. The two
        // lanes therefore overlap by 0.1 in the middle, exactly the width of MidLine, whose top is
        // higher and hides the overlap.
        var length = LINE_FAR - LINE_NEAR + 1f;
        ItemShapes.Part(root, "HeroineLane", Meshes.Box, HeroineSide, new Vector3(STAGE_X, lift + 0.005f, mid), new Vector3(1.4f, 0.01f, length));
        ItemShapes.Part(root, "RivalLane", Meshes.Box, RivalSide, new Vector3(STAGE_X, lift + 0.005f, -mid), new Vector3(1.4f, 0.01f, length));
        ItemShapes.Part(root, "MidLine", Meshes.Box, Rim, new Vector3(STAGE_X, lift + 0.008f, 0f), new Vector3(STAGE_RADIUS * 1.8f, 0.012f, 0.1f));
    }

    private static RivalAssBattleParticipant Rival(Transform root, Vector3 at)
    {
        var rival = new SceneObject("Rival", root);
        rival.Transform.LocalPosition = at;
        // The half turn sets her back to back with the heroine and also flips her children's
        // offsets: AssPoint's local z of -0.4 lands at -0.45 + 0.4 = -0.05, close to the middle of
        // the stage.
        rival.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        rival.AddComponent<HealthAssBattleParticipant>();
        rival.AddComponent<CharacterBattleCommands>();
        var animator = RivalFigure.Build(rival.Transform);
        animator.SceneObject.AddComponent<ParticipantAnimationEvents>();
        var assPoint = FinishTemplates.Point(rival.Transform, "AssPoint", new Vector3(0f, 0.8f, -0.4f));
        var participant = rival.AddComponent<RivalAssBattleParticipant>();
        // The spread hands over a fresh copy of the shared damages. The three effects have one
        // type, so their order (hit, critical, fall) must be kept by hand.
        participant.Setup([.. RivalDamages], BattleBursts.Hit(), BattleBursts.CriticalHit(), BattleBursts.Fall(), assPoint);
        return participant;
    }

    // A steel mast with a lamp head and a faint beam falling toward the stage.
    private static void LightTower(Transform root, Vector3 at)
    {
        var tower = new SceneObject("LightTower", root).Transform;
        tower.LocalPosition = at;
        ItemShapes.Part(tower, "Mast", Meshes.Cylinder, Steel, new Vector3(0f, 2.5f, 0f), new Vector3(0.18f, 5f, 0.18f));
        ItemShapes.Part(tower, "Foot", Meshes.Box, Steel, new Vector3(0f, 0.1f, 0f), new Vector3(0.8f, 0.2f, 0.8f));
        // Aims from the head at 5.1 down to 0.5 above the stage's middle. For the tower at x 3.5,
        // z 5.5 that is (3.5, -4.6, -5.5), about 8 long before normalizing. A tower must not stand
        // exactly over the middle: the beam's rotation axis below would be a zero vector.
        var toStage = Vector3.Normalize(new Vector3(STAGE_X - at.X, -4.6f, -at.Z));
        var head = ItemShapes.Part(tower, "Head", Meshes.Box, Steel, new Vector3(0f, 5.1f, 0f), new Vector3(0.6f, 0.45f, 0.6f));
        // Turns the head's +Z toward the stage, which is why the lens, its child, sits at local z
        // 0.5, on the front face.
        head.LocalRotation = Engine.Mathematics.Rotations.LookRotation(toStage, Vector3.UnitY);
        ItemShapes.Part(head, "Lens", Meshes.Sphere, Lamp, new Vector3(0f, 0f, 0.5f), new Vector3(0.8f, 0.8f, 0.2f));
        // Moved half its 5.2 length along the aim, so the tip stays at the lamp while the wide end
        // stops in the air short of the stage; change 2.6 and 5.2 together.
        var beam = ItemShapes.Part(tower, "Beam", Meshes.Cone, Beam, new Vector3(0f, 5.1f, 0f) + (toStage * 2.6f), new Vector3(1.6f, 5.2f, 1.6f));
        // The cone's tip (its +Y) points back up at the lamp.
        beam.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, -toStage)), MathF.Acos(Vector3.Dot(Vector3.UnitY, -toStage)));
        // The beam stands for light, so a shadow from it would darken the stage it seems to light.
        foreach (var renderer in beam.SceneObject.GetComponents<MeshRenderer>())
            renderer.CastShadows = false;
    }

    // A dark backdrop beyond the stage with neon strips in the fighters' colours and the battle's title.
    private static void Neon(Transform root, Vector3 at)
    {
        var wall = new SceneObject("Backdrop", root).Transform;
        wall.LocalPosition = at;
        ItemShapes.Part(wall, "Wall", Meshes.Box, Backdrop, new Vector3(0f, 1.8f, 0f), new Vector3(0.3f, 3.6f, 9f));
        // The wall's near face is at -0.15, so the strips and the title at -0.2 stand just in
        // front of it, on the side the heroine comes from.
        ItemShapes.Part(wall, "NeonLeft", Meshes.Box, HeroineSide, new Vector3(-0.2f, 1.8f, 4.2f), new Vector3(0.05f, 3.2f, 0.15f));
        ItemShapes.Part(wall, "NeonRight", Meshes.Box, RivalSide, new Vector3(-0.2f, 1.8f, -4.2f), new Vector3(0.05f, 3.2f, 0.15f));
        ItemShapes.Part(wall, "NeonTop", Meshes.Box, Lamp, new Vector3(-0.2f, 3.5f, 0f), new Vector3(0.05f, 0.12f, 8.6f));
        var title = new SceneObject("Title", wall);
        title.Transform.LocalPosition = new Vector3(-0.2f, 2.2f, 0f);
        // A quarter turn makes the line of text run across the track instead of along it.
        title.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var text = title.AddComponent<TextMesh>();
        text.Text = "TWERK BATTLE";
        text.CharacterSize = 0.6f;
        text.Color = HeroinePaint.Rgb(1f, 0.85f, 0.35f);
        // The title's position is the centre of its text, so other wording stays centred on the
        // wall.
        text.Anchor = TextAnchor.MiddleCenter;
    }
}

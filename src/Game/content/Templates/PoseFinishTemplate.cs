using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using static Content.Templates.FinishTemplates;

namespace Content.Templates;

/// <summary>
/// "Finishes/Pose": a photo stage along +X. Crossing the entry line starts it; she walks down a lit catwalk to its
/// end, where the judge stands beside it under his think bubble; a backdrop with a lit doorway closes the near end
/// and light towers stand at the corners. The pose camera stands beyond the far end and looks back down the catwalk.
/// </summary>
public static class PoseFinishTemplate
{
    private const float STAGE_THICKNESS = 0.1f;
    private const float STAGE_START = 0.1f;
    private const float STAGE_END = 13f;
    private const float STAGE_WIDTH = 8f;
    private const float CATWALK_WIDTH = 1.8f;
    private const float BACKDROP_X = 0.3f;
    private const float WALL_HEIGHT = 3.2f;
    private const float DOOR_WIDTH = 2.6f;
    private const float DOOR_HEIGHT = 2.6f;

    /// <summary>Where the pose camera stands, in the stage's axes; the camera keeps its own offset from the point built here.</summary>
    private static readonly Vector3 CameraSpot = new(15.8f, 2f, -0.7f);

    /// <summary>What the pose camera aims at, in the stage's axes; it aims above its look-at point, which is built below this.</summary>
    private static readonly Vector3 CameraAim = new(9.5f, 0.75f, 0.5f);

    /// <summary>The middle of the mirrored cloud's round body from the middle of its sprite.</summary>
    private static readonly Vector3 CloudMiddle = new(-0.05f, 0.09f, 0f);

    private static readonly Vector4 StageColor = new(0.42f, 0.2f, 0.52f, 1f);
    private static readonly Vector4 CatwalkColor = new(0.98f, 0.88f, 0.94f, 1f);
    private static readonly Vector4 WallColor = new(0.2f, 0.16f, 0.3f, 1f);
    private static readonly Vector4 TrussColor = new(0.7f, 0.72f, 0.78f, 1f);
    private static readonly Vector4 SuitColor = new(0.16f, 0.18f, 0.26f, 1f);
    private static readonly Vector4 TieColor = new(0.8f, 0.15f, 0.25f, 1f);

    private static readonly Material NeonPink = Glow("Pose neon pink", 1f, 0.35f, 0.75f);
    private static readonly Material NeonCyan = Glow("Pose neon cyan", 0.35f, 0.92f, 1f);
    private static readonly Material Bulb = Glow("Pose bulb", 1f, 0.96f, 0.75f);
    private static readonly Material Housing = new("Pose lamp housing", HeroinePaint.Rgb(0.7f, 0.72f, 0.78f));
    private static readonly Material[] WallPanels =
    [
        Glow("Pose panel pink", 0.95f, 0.45f, 0.75f),
        Glow("Pose panel violet", 0.6f, 0.45f, 0.95f),
        Glow("Pose panel blue", 0.4f, 0.65f, 1f),
    ];

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("PoseFinish");
        var stage = root.Transform;
        var finish = root.AddComponent<PoseFinish>();
        AddEntry(stage, finish);
        BuildStage(stage);
        var bulbs = BuildBackdrop(stage);
        root.AddComponent<StageLights>().Setup(BuildLights(stage), null, bulbs);

        finish.PlayerStartPoint = Point(stage, "StartPoint", new Vector3(1.5f, STAGE_LIFT, 0f));
        finish.PlayerStadiumPoint = Point(stage, "StadiumPoint", new Vector3(7.5f, STAGE_LIFT, 0f));
        finish.PlayerFinishPoint = Point(stage, "FinishPoint", new Vector3(8.5f, STAGE_LIFT, 0f));
        finish.CamLookAtPoint = Point(stage, "CamLookAt", CameraAim - CameraControllerTemplate.Chest);
        finish.CamPoint = Point(stage, "CamPoint", CameraSpot - CameraControllerTemplate.FinishPoseOffset);
        finish.Poses = FinishPoseSet.Poses.Value;
        finish.DanceGuy = BuildJudge(stage);
        finish.RightPoseParticles = Confetti(stage);
        return root;
    }

    private static void BuildStage(Transform stage)
    {
        var length = STAGE_END - STAGE_START;
        var middle = (STAGE_START + STAGE_END) / 2f;
        Box(stage, "Stage", new Vector3(middle, STAGE_LIFT - (STAGE_THICKNESS / 2f), 0f), new Vector3(length, STAGE_THICKNESS, STAGE_WIDTH), StageColor);
        var catwalkEnd = 10f;
        var catwalkMiddle = (STAGE_START + catwalkEnd) / 2f;
        var catwalkLength = catwalkEnd - STAGE_START;
        Box(stage, "Catwalk", new Vector3(catwalkMiddle, STAGE_LIFT + 0.005f, 0f), new Vector3(catwalkLength, 0.01f, CATWALK_WIDTH), CatwalkColor);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var strip = ItemShapes.Part(stage, side < 0f ? "EdgeRight" : "EdgeLeft", Meshes.Box, side < 0f ? NeonCyan : NeonPink,
                new Vector3(catwalkMiddle, STAGE_LIFT + 0.02f, side * ((CATWALK_WIDTH / 2f) + 0.05f)), new Vector3(catwalkLength, 0.04f, 0.08f));
            strip.GetComponent<MeshRenderer>()!.CastShadows = false;
        }
        var podium = ItemShapes.Part(stage, "Podium", Meshes.Cylinder, NeonPink, new Vector3(8.5f, STAGE_LIFT + 0.005f, 0f), new Vector3(2.4f, 0.012f, 2.4f));
        podium.GetComponent<MeshRenderer>()!.CastShadows = false;
        Box(stage, "PodiumTop", new Vector3(8.5f, STAGE_LIFT + 0.012f, 0f), new Vector3(1.6f, 0.01f, 1.6f), CatwalkColor);
    }

    // A dark wall across the stage's near end with a lit doorway in the middle that she walks out of, glowing
    // panels and a row of bulbs on its face: the backdrop behind her from the pose camera. Returns the row's two
    // materials, every other bulb's, for the lights to blink.
    private static Material[] BuildBackdrop(Transform stage)
    {
        Material[] row = [new Material(Bulb) { Name = "Pose bulbs" }, new Material(Bulb) { Name = "Pose bulbs between" }];
        var sideWidth = (STAGE_WIDTH / 2f) - (DOOR_WIDTH / 2f);
        var sideMiddle = (DOOR_WIDTH / 2f) + (sideWidth / 2f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var name = side < 0f ? "Right" : "Left";
            Box(stage, "Backdrop" + name, new Vector3(BACKDROP_X, WALL_HEIGHT / 2f, side * sideMiddle), new Vector3(0.3f, WALL_HEIGHT, sideWidth), WallColor);
            var panel = ItemShapes.Part(stage, "Panel" + name, Meshes.Box, WallPanels[side < 0f ? 0 : 1],
                new Vector3(BACKDROP_X + 0.16f, WALL_HEIGHT * 0.5f, side * sideMiddle), new Vector3(0.04f, WALL_HEIGHT * 0.6f, sideWidth - 0.5f));
            panel.GetComponent<MeshRenderer>()!.CastShadows = false;
            var star = ItemShapes.Part(stage, "Star" + name, Meshes.Sphere, Bulb,
                new Vector3(BACKDROP_X + 0.2f, WALL_HEIGHT * 0.5f, side * sideMiddle), new Vector3(0.06f, 0.5f, 0.5f));
            star.GetComponent<MeshRenderer>()!.CastShadows = false;
            var post = ItemShapes.Part(stage, "DoorFrame" + name, Meshes.Box, NeonPink,
                new Vector3(BACKDROP_X + 0.16f, DOOR_HEIGHT / 2f, side * ((DOOR_WIDTH / 2f) + 0.05f)), new Vector3(0.06f, DOOR_HEIGHT, 0.1f));
            post.GetComponent<MeshRenderer>()!.CastShadows = false;
        }
        var headerHeight = WALL_HEIGHT - DOOR_HEIGHT;
        Box(stage, "BackdropHeader", new Vector3(BACKDROP_X, DOOR_HEIGHT + (headerHeight / 2f), 0f), new Vector3(0.3f, headerHeight, DOOR_WIDTH), WallColor);
        var lintel = ItemShapes.Part(stage, "DoorFrameTop", Meshes.Box, NeonPink,
            new Vector3(BACKDROP_X + 0.16f, DOOR_HEIGHT, 0f), new Vector3(0.06f, 0.1f, DOOR_WIDTH + 0.2f));
        lintel.GetComponent<MeshRenderer>()!.CastShadows = false;
        var top = ItemShapes.Part(stage, "BackdropTop", Meshes.Box, NeonCyan, new Vector3(BACKDROP_X, WALL_HEIGHT + 0.05f, 0f), new Vector3(0.34f, 0.1f, STAGE_WIDTH));
        top.GetComponent<MeshRenderer>()!.CastShadows = false;
        const int bulbs = 9;
        for (var i = 0; i < bulbs; i++)
        {
            var z = -STAGE_WIDTH * 0.45f + (STAGE_WIDTH * 0.9f * i / (bulbs - 1));
            ItemShapes.Part(stage, "Bulb" + (i + 1), Meshes.Sphere, row[i % row.Length], new Vector3(BACKDROP_X + 0.2f, WALL_HEIGHT - 0.2f, z), new Vector3(0.14f, 0.14f, 0.14f))
                .GetComponent<MeshRenderer>()!.CastShadows = false;
        }
        return row;
    }

    // Light towers at the stage's corners, each with a lamp head turned to the podium on a pivot that sweeps it.
    private static Transform[] BuildLights(Transform stage)
    {
        var pivots = new List<Transform>();
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(BACKDROP_X + 0.8f, -3.4f), (BACKDROP_X + 0.8f, 3.4f), (STAGE_END - 0.4f, -3.4f), (STAGE_END - 0.4f, 3.4f)])
        {
            var name = "Tower" + (x < 5f ? "Near" : "Far") + (z < 0f ? "Right" : "Left");
            Box(stage, name, new Vector3(x, 2.2f, z), new Vector3(0.16f, 4.4f, 0.16f), TrussColor);
            var pivot = new SceneObject(name + "Sweep", stage).Transform;
            pivot.LocalPosition = new Vector3(x, 4.3f, z);
            pivots.Add(pivot);
            var head = new SceneObject(name + "Lamp", pivot).Transform;
            head.LocalRotation = Engine.Mathematics.Rotations.LookRotation(new Vector3(8.5f, 0f, 0f) - pivot.LocalPosition);
            ItemShapes.Part(head, "Housing", Meshes.Cylinder, Housing, Vector3.Zero, new Vector3(0.45f, 0.25f, 0.45f))
                .LocalEulerAngles = new Vector3(90f, 0f, 0f);
            ItemShapes.Part(head, "Bulb", Meshes.Sphere, Bulb, new Vector3(0f, 0f, 0.13f), new Vector3(0.36f, 0.36f, 0.06f))
                .GetComponent<MeshRenderer>()!.CastShadows = false;
        }
        return [.. pivots];
    }

    // The judge stands beside the catwalk's end looking down it, his think bubble over his head.
    private static DanceGuy BuildJudge(Transform stage)
    {
        var judge = new SceneObject("Judge", stage);
        judge.Transform.LocalPosition = new Vector3(10.4f, STAGE_LIFT, 1.6f);
        judge.Transform.LocalEulerAngles = new Vector3(0f, -100f, 0f);
        JudgeFigure.Build(judge.Transform, SuitColor, TieColor, JudgeAnimator.Judge());
        var guy = judge.AddComponent<DanceGuy>();
        guy.ThinkBubble = BuildBubble(judge.Transform);
        return guy;
    }

    /// <summary>
    /// The bubble up beside his head, on the heroine's side, on a holder that keeps it turned to the camera: a cloud, the disc that takes the
    /// pose's colour and the icon, each a little nearer the viewer than the one before.
    /// </summary>
    private static PoseThinkBubble BuildBubble(Transform judge)
    {
        var facing = new SceneObject("BubbleFacing", judge);
        facing.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        // Turned half round: the sprites show their face along -Z.
        facing.AddComponent<Game.LookAtCameraObject>().Setup(new Vector3(0f, 180f, 0f));
        var holder = new SceneObject("ThinkBubble", facing.Transform);
        holder.Transform.LocalPosition = new Vector3(-0.6f, 0.6f, 0f);
        var bubble = holder.AddComponent<PoseThinkBubble>();
        // The cloud is mirrored so that its trail runs down to his head on its right.
        bubble.BubbleSprite = Sprite(holder.Transform, "Cloud", PoseIcons.Cloud.Value, new Vector2(1.2f, 1.2f), 0f, Vector3.Zero);
        bubble.BubbleSprite.FlipX = true;
        bubble.BackgroundSprite = Sprite(holder.Transform, "Background", PoseIcons.Disc.Value, new Vector2(0.66f, 0.66f), -0.02f, CloudMiddle);
        bubble.PoseSprite = Sprite(holder.Transform, "Pose", null, new Vector2(0.56f, 0.56f), -0.04f, CloudMiddle);
        bubble.Questionmark = PoseIcons.Questionmark.Value;
        bubble.Poses = FinishPoseSet.Poses.Value;
        var idle = holder.AddComponent<AnimateUIElement>();
        idle.ToRotate = true;
        idle.RotationDegree = 4f;
        idle.ToScale = true;
        idle.SizeChange = 0.04f;
        idle.ScaleSpeed = 3f;
        return bubble;
    }

    /// <summary>A burst of gold and pink over the podium for a pose the judge wanted.</summary>
    private static ParticleSystem Confetti(Transform stage)
    {
        var holder = new SceneObject("RightPoseConfetti", stage);
        holder.Transform.LocalPosition = new Vector3(8.5f, 2.4f, 0f);
        var particles = new OneShotBurst(40, 1.2f, 3.5f, 0.12f) { Gravity = 0.5f, Radius = 0.3f }.AddTo(holder);
        var colours = new Gradient();
        colours.ColorKeys.Add(new GradientColorKey(new Vector3(1f, 0.85f, 0.3f), 0f));
        colours.ColorKeys.Add(new GradientColorKey(new Vector3(1f, 0.4f, 0.7f), 1f));
        colours.AlphaKeys.Add(new GradientAlphaKey(1f, 0.7f));
        colours.AlphaKeys.Add(new GradientAlphaKey(0f, 1f));
        particles.ColorOverLifetime = colours;
        particles.SharedMaterial = new Material("Pose confetti", Vector4.One) { Transparent = true, Unlit = true };
        return particles;
    }

    private static SpriteRenderer Sprite(Transform parent, string name, Sprite? sprite, Vector2 size, float towardViewer, Vector3 offset)
    {
        var holder = new SceneObject(name, parent);
        holder.Transform.LocalPosition = offset + new Vector3(0f, 0f, towardViewer);
        var renderer = holder.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.CastShadows = false;
        return renderer;
    }

    private static Material Glow(string name, float r, float g, float b) => new(name, HeroinePaint.Rgb(r, g, b)) { Unlit = true };
}

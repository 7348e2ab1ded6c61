using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>The finish templates: the dance stage with its judge, the plain finish line and the security gate.</summary>
public static class FinishTemplates
{
    /// <summary>Where along the dance finish (+X from its origin) the heroine crossing starts it: before her walk to the stage begins.</summary>
    public const float ENTRY_X = -2f;

    /// <summary>Height of the stage's top above the runway's, so the two faces never fight in the depth buffer.</summary>
    public const float STAGE_LIFT = 0.02f;

    private const float STAGE_THICKNESS = 0.1f;

    private static readonly Vector4 StageColor = new(0.55f, 0.3f, 0.65f, 1f);
    private static readonly Vector4 SuitColor = new(0.16f, 0.18f, 0.26f, 1f);
    private static readonly Vector4 TieColor = new(0.8f, 0.15f, 0.25f, 1f);
    private static readonly Vector4 LineColor = new(1f, 1f, 1f, 1f);
    private static readonly Vector4 GateFrameColor = new(0.25f, 0.27f, 0.32f, 1f);
    private static readonly Vector4 ScannerColor = new(0.3f, 0.85f, 1f, 1f);

    /// <summary>
    /// A stage along +X: the heroine walks in from its near end to the podium, the judge waits beyond; crossing the
    /// entry line before the stage starts the finish.
    /// </summary>
    public static SceneObject BuildDance() => BuildStage<DanceFinish>("DanceFinish", StageColor).SceneObject;

    /// <summary>The dance stage with <typeparamref name="T"/> as its finish, for the finishes that play on it.</summary>
    internal static T BuildStage<T>(string name, Vector4 stageColor)
        where T : DanceFinish, new()
    {
        var root = SceneObject.CreateTemplate(name);
        var finish = root.AddComponent<T>();
        AddEntry(root.Transform, finish);
        Box(root.Transform, "Stage", new Vector3(7f, STAGE_LIFT - (STAGE_THICKNESS / 2f), 0f), new Vector3(10f, STAGE_THICKNESS, 8f), stageColor);
        finish.PlayerStartPoint = Point(root.Transform, "StartPoint", new Vector3(2f, STAGE_LIFT, 0f));
        finish.PlayerStadiumPoint = Point(root.Transform, "StadiumPoint", new Vector3(7f, STAGE_LIFT, 0f));
        finish.PlayerFinishPoint = Point(root.Transform, "FinishPoint", new Vector3(8f, STAGE_LIFT, 0f));

        var judge = new SceneObject("Judge", root.Transform);
        judge.Transform.LocalPosition = new Vector3(10.5f, STAGE_LIFT, 0f);
        judge.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        JudgeFigure.Build(judge.Transform, SuitColor, TieColor, JudgeAnimator.Judge());
        finish.DanceGuy = judge.AddComponent<DanceGuy>();
        ShowDressing.Arena(root.Transform, 3f, 11.5f, 6.6f, backX: 13.8f, backWidth: 11f);
        return finish;
    }

    /// <summary>A line across the track whose trigger wins the level.</summary>
    public static SceneObject BuildFinishTrigger()
    {
        var root = SceneObject.CreateTemplate("FinishTrigger");
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1f, 3f, 6f);
        trigger.Center = new Vector3(0f, 1.5f, 0f);
        root.AddComponent<Game.FinishTrigger>();
        Box(root.Transform, "Line", new Vector3(0f, 0.03f, 0f), new Vector3(0.6f, 0.06f, 6f), LineColor);
        return root;
    }

    /// <summary>
    /// A scanner arch across the track that checks her score as she runs through: enough and she runs on, too
    /// little and the level is lost there.
    /// </summary>
    public static SceneObject BuildSecurityGate()
    {
        var root = SceneObject.CreateTemplate("SecurityGate");
        var check = root.AddComponent<Game.FinishLevels.SecurityCheck>();
        check.ContinueWalk = true;
        AddEntry(root.Transform, check);
        foreach (var side in (ReadOnlySpan<float>)[-3.2f, 3.2f])
            Box(root.Transform, side < 0f ? "PostLeft" : "PostRight", new Vector3(0f, 1.6f, side), new Vector3(0.4f, 3.2f, 0.4f), GateFrameColor);
        Box(root.Transform, "Beam", new Vector3(0f, 3.35f, 0f), new Vector3(0.5f, 0.3f, 6.8f), GateFrameColor);
        Box(root.Transform, "Scanner", new Vector3(0f, 3.15f, 0f), new Vector3(0.2f, 0.1f, 6f), ScannerColor);
        return root;
    }

    /// <summary>The trigger line before a stage: the heroine crossing it starts the finish and settles the level's sky.</summary>
    internal static void AddEntry(Transform parent, VantleFinish finish)
    {
        var entry = new SceneObject("Entry", parent);
        entry.Transform.LocalPosition = new Vector3(ENTRY_X, 0f, 0f);
        var trigger = entry.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(0.5f, 3f, 8f);
        trigger.Center = new Vector3(0f, 1.5f, 0f);
        entry.AddComponent<CharacterTriggerEvents>().OnEnter.Persistent.Add(new PersistentListener(finish, nameof(VantleFinish.Init)));
        entry.AddComponent<Game.FinalizeTendencyTrigger>();
    }

    internal static Transform Point(Transform parent, string name, Vector3 position)
    {
        var point = new SceneObject(name, parent);
        point.Transform.LocalPosition = position;
        return point.Transform;
    }

    internal static Transform Box(Transform parent, string name, Vector3 position, Vector3 scale, Vector4 color)
    {
        var box = new SceneObject(name, parent);
        box.Transform.LocalPosition = position;
        box.Transform.LocalScale = scale;
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Box;
        renderer.SharedMaterial = new Material(name, color);
        return box.Transform;
    }
}
